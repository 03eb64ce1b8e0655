namespace Playroom.Games.Frame;

/// <summary>A red glow round the window's edges after a wrong move. The game fades it with <see cref="UpdateFR"/>.</summary>
public sealed class RedFlash : Node
{
    const int Bands = 5;
    const float BandWidth = 6;

    public RedFlash() => (CoversWindow, Color) = (true, new(1, 0, 0, 0));

    /// <summary>The fade's speed, in alpha a second.</summary>
    public float velFrameRojo { get; init; } = 2;

    /// <param name="blocksTouches">The board cannot be touched until the flash has nearly gone.</param>
    public void Flash(bool blocksTouches = true) => (Color, CatchesTouches) = (new(1, 0, 0), blocksTouches);

    public void Clear() => (Color, CatchesTouches) = (Color.WithAlpha(0), false);

    public void UpdateFR()
    {
        Color = Color.WithAlpha(MathF.Max(0, Color.A - Stage.DeltaTime * velFrameRojo));
        CatchesTouches &= Color.A >= 0.1f;
    }

    protected override void Draw(Painter painter)
    {
        for (var band = 0; band < Bands && Color.A > 0; band++)
        {
            var glow = Color.WithAlpha(Color.A * 0.1f * (Bands - band));
            painter.BoxOutline(Bounds.Grown(-(band + 0.5f) * BandWidth), glow, BandWidth);
        }
    }
}
