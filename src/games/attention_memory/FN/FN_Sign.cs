namespace Playroom.Games.FindNew;

/// <summary>The instruction, on a board that hangs from the ceiling. Its picture says the same as its words.</summary>
public sealed class FN_Sign : Tile
{
    readonly Image icon;
    readonly Label instructionsText;
    readonly float width;

    public FN_Sign(float width)
        : base(Theme.Grape)
    {
        this.width = width;
        (Size, Radius, Active) = (new(width, 42), 14, false);
        foreach (var x in (float[])[-0.27f * width, 0.27f * width])
        {
            Add(new Line(Theme.Wood.Darker(), 3) { Points = [new(x, 19), new(x, 400)] });
            Add(new Disc(Theme.Sun, 8) { Position = new(x, 19) });
        }
        icon = Add(new Image(Pic.Eyes, 28) { Anchor = Anchors.Left, X = 25 });
        icon.Animate().Pulse(0.16f, 0.9f).Loop();
        instructionsText = Add(new Label("", 20, Color.White));
    }

    /// <summary>The countdown stands at the right end while the toys are shown.</summary>
    public void SayRemember() => Say(Pic.Eyes, "FindNew.remember", besideCountdown: true);

    /// <summary>The words take the room that the countdown leaves: they are long in some languages.</summary>
    public void SayTap() => Say(Pic.BackhandIndexPointingUp, "FindNew.tap", besideCountdown: false);

    void Say(Picture picture, string code, bool besideCountdown)
    {
        (instructionsText.Size, instructionsText.X) = besideCountdown
            ? (new Vector2(width - 92, 28), 0f)
            : (new Vector2(width - 60, 28), 16f);
        (icon.Picture, instructionsText.Text, Active, Opacity) = (picture, Localized.Text(code), true, 1);
        Animate("swing").Wiggle(2.5f, 0.9f);
    }
}
