namespace Playroom.Games.IzdaDcha;

/// <summary>A kind of gift: the picture on its tag, what it asks for, and whether it is wrapped in the left side's colour.</summary>
public sealed record LR_Kind(Picture Sprite, LR_Answer Orden, bool ColorIzq)
{
    /// <summary>In the order in which the levels bring them in.</summary>
    public static IReadOnlyList<LR_Kind> All { get; } =
    [
        new(Tag("left", painter => Sign(painter, Icons.Left)), LR_Answer.Left, true),
        new(Tag("right", painter => Sign(painter, Icons.Right)), LR_Answer.Right, false),
        new(Tag("tap", Finger), LR_Answer.Tap, true),
        new(Tag("both", painter => Sign(painter, Icons.Sideways, 76)), LR_Answer.Both, false),
        new(Tag("wait", painter => painter.Picture(Pic.HourglassNotDone, default, 76)), LR_Answer.Wait, true),
        // The wrapping shows through the balloon: the gift is for the child who holds one of that colour.
        new(Picture.Load("art/LR/balloon-tag"), LR_Answer.Left, true),
        new(Picture.Load("art/LR/balloon-tag"), LR_Answer.Right, false),
        new(Tag("left-twice", painter => Twice(painter, Icons.Left)), LR_Answer.LeftTwice, true),
        new(Tag("right-twice", painter => Twice(painter, Icons.Right)), LR_Answer.RightTwice, false),
        // A face says whom the gift is for, although it is wrapped in the other child's colour.
        new(Tag("girl", painter => LR_Child.PaintFace(painter, LR_Child.Girl)), LR_Answer.Left, false),
        new(Tag("boy", painter => LR_Child.PaintFace(painter, LR_Child.Boy)), LR_Answer.Right, true),
    ];

    static Picture Tag(string name, Action<Painter> paint) =>
        Picture.FromPainter(
            $"LR/{name}-tag",
            new(100, 100),
            painter =>
            {
                painter.Circle(default, 50, Color.White);
                paint(painter);
            }
        );

    static void Sign(Painter painter, Picture icon, float size = 68, float y = 0) =>
        painter.Picture(icon, Rect.Around(new(0, y), new(size)), Theme.Ink);

    static void Twice(Painter painter, Picture icon)
    {
        Sign(painter, icon, 48, y: 20);
        Sign(painter, icon, 48, y: -20);
    }

    static void Finger(Painter painter)
    {
        painter.Ring(new(-6, 20), 18, Theme.Red, 5);
        painter.Circle(new(-6, 20), 9, Theme.Red);
        painter.Picture(Pic.BackhandIndexPointingUp, new(1, -9), 66);
    }
}
