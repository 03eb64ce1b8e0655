namespace Playroom.Games.Shapeline;

/// <param name="Side">In the picture's own units. All pictures fill the page, so a larger one is traced more finely and gets more dots.</param>
public sealed record SH_Picture(Picture Picture, float Side)
{
    /// <summary>One for each level, from few dots to many.</summary>
    public static IReadOnlyList<SH_Picture> All { get; } =
    [
        new(Pic.Tent, 0.7f),
        new(Pic.CheeseWedge, 0.9f),
        new(Pic.Pencil, 0.8f),
        new(Pic.Pear, 0.95f),
        new(Pic.GemStone, 1.8f),
        new(Pic.Rainbow, 0.95f),
        new(Pic.Cupcake, 1),
        new(Pic.Sailboat, 0.7f),
        new(Pic.Watermelon, 1.6f),
        new(Pic.Star, 0.9f),
        new(Pic.DeliveryTruck, 0.7f),
        new(Pic.Turtle, 0.75f),
        new(Pic.Automobile, 1),
        new(Pic.Teapot, 0.7f),
        new(Pic.RabbitFace, 0.75f),
        new(Pic.RedHeart, 1.15f),
        new(Pic.Ghost, 0.75f),
        new(Pic.Unicorn, 0.7f),
        new(Pic.SpoutingWhale, 0.7f),
        new(Pic.Fox, 1.7f),
        new(Pic.Candy, 1.25f),
        new(Pic.Pineapple, 0.75f),
        new(Pic.TRex, 0.7f),
        new(Pic.PigFace, 1.4f),
        new(Pic.Lotus, 0.7f),
        new(Pic.Panda, 1.6f),
        new(Pic.Hamster, 1.1f),
        new(Pic.PuzzlePiece, 0.75f),
        new(Pic.Blossom, 0.7f),
        new(Pic.SunWithFace, 2.45f),
    ];
}
