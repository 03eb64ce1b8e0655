namespace Playroom.Games.Domino;

/// <summary>The panel of a window. What is put on it is measured in the shell's units.</summary>
public sealed class Card : Panel
{
    /// <param name="title">A code of the text table.</param>
    public Card(string title, params Node[] content)
        : base(new(250, 280))
    {
        Scale = DM_Scene.Unit;
        var heading = Localized.Label(title, 22, Theme.Ink, new(220, 54));
        heading.Y = 104;
        Children = [heading, .. content];
    }

    public static Label Number(float fontSize, float x, float y) =>
        new("", fontSize, Theme.Ink) { Position = new(x, y) };

    /// <summary>The green button on a card's lower edge.</summary>
    public static RoundButton WayOut(Picture icon, Action click) =>
        new(Theme.Good, icon, click, 56) { Size = new(110, 56), Y = -136 };
}
