namespace Playroom.Kit;

/// <summary>Eight well-separated colours, each with a shape that says the same to a child who cannot tell them apart.</summary>
public static class Emblems
{
    static readonly string[] Shapes = ["heart", "square", "star", "triangle", "moon", "circle", "flower", "diamond"];

    /// <summary>Red, blue, yellow, green, violet, orange, pink and turquoise.</summary>
    public static readonly IReadOnlyList<Color> Colors =
    [
        Color.Hex(0xF04848),
        Color.Hex(0x3D82F5),
        Color.Hex(0xFFD633),
        Color.Hex(0x3DB854),
        Color.Hex(0x8E5BE8),
        Color.Hex(0xFF9426),
        Color.Hex(0xFF9CCB),
        Color.Hex(0x45DCE0),
    ];

    /// <summary>The shape that goes with a colour, painted in that colour unless another is given.</summary>
    public static Picture Of(int index, Color? paint = null) =>
        Picture.Load($"art/emblems/{Shapes[index]}").Painted(paint ?? Colors[index]);
}
