/*
 * Assembles a child from a body picture with separate eyes, mouth, arms and balloon, and plays its
 * two reactions. LR_GameManager and LR_Demo set them off through Animator. Each goes through
 * React, which changes the face at once, swings the free arm, and later puts both back unless the
 * game has ended. The side, -1 or 1, mirrors the positions and angles.
 */
namespace Playroom.Games.IzdaDcha;

/// <summary>A child at the party, holding a balloon. It stands on its position, and is 200 units high.</summary>
public sealed class LR_Child : Node
{
    /// <summary>
    /// PaintFace uses these two places as well, so the portrait and the live child keep the same
    /// face.
    /// </summary>
    static readonly Vector2 EyesAt = new(0, 114);
    static readonly Vector2 MouthAt = new(0, 94);

    readonly Image eyes = new(Feature("eyes"), 52) { Position = EyesAt };
    readonly Image mouth = new(Feature("smile"), 22) { Position = MouthAt };
    readonly Image freeArm;
    readonly int side;

    /// <param name="side">-1 for the girl on the left, 1 for the boy on the right.</param>
    public LR_Child(int side)
    {
        this.side = side;
        var figure = new Character(side < 0 ? Girl : Boy, 200);
        figure.Shadow.Scale = 0.6f;
        var skin = Color.Hex(side < 0 ? 0xCE8F62 : 0xFFD5B3);
        // The free arm is on the side away from the balloon, towards the other child, hence -side.
        // React uses the same sign.
        freeArm = Arm(skin, -side, 25);
        // The pivot at the bottom makes the balloon sway about the point where the cord ends, so
        // the two stay joined.
        Balloon = new(Picture.Load("art/LR/balloon"), 96) { Pivot = Anchors.Bottom, Position = new(side * 14, 208) };
        Balloon.Animate().Sway(7, 3.1f).Loop(Stage.Whimsy.NextSingle());
        var cord = new Line(Theme.Cream, 2.5f) { Points = [new(side * 52, 74), new(side * 46, 150), Balloon.Position] };
        figure.Body.Add(
            new Node { Anchor = Anchors.Bottom, Children = [cord, Balloon, Arm(skin, side, 80), freeArm, eyes, mouth] }
        );
        // The loop's argument is 0.1 for the girl and 0.7 for the boy, which keeps them from
        // blinking together.
        eyes.Animate().Wait(3.4f).ScaleTo(new Vector2(1, 0.1f), 0.07f).ScaleTo(1, 0.1f).Loop(0.4f + side * 0.3f);
        Add(figure);
        Animator = Attach(
            new Animator
            {
                ["Trigger"] = timeline => React(timeline.Call(() => figure.Cheer()), "eyes-happy", "smile", 125),
                ["Sad"] = timeline => React(timeline.Call(() => figure.Droop()), "eyes-sad", "frown", 12),
            }
        );
    }

    public static Picture Girl => Picture.Load("art/LR/girl");
    public static Picture Boy => Picture.Load("art/LR/boy");

    public Image Balloon { get; }

    /// <summary>"Trigger" cheers, and "Sad" droops.</summary>
    public Animator Animator { get; }

    /// <summary>A portrait in a circle 100 across.</summary>
    public static void PaintFace(Painter painter, Picture child)
    {
        // A corner radius of half the 94 sides turns the clipping box into a circle.
        painter.BeginClip(Rect.Around(default, new(94)), 47);
        using (painter.At(new(0, -98), scale: 0.82f))
        {
            painter.Picture(child, new(0, 100), 200);
            painter.Picture(Feature("eyes"), EyesAt, 52);
            painter.Picture(Feature("smile"), MouthAt, 22);
        }
        painter.EndClip();
    }

    static Picture Feature(string name) => Picture.Load($"art/mascots/{name}");

    static Image Arm(Color skin, int side, float raised) =>
        new(Feature("arm").Painted(skin), 44)
        {
            Pivot = new(0.5f, 0.85f),
            Position = new(side * 22, 76),
            Rotation = side * raised,
        };

    void React(Timeline timeline, string look, string lips, float arm)
    {
        (eyes.Picture, mouth.Picture) = (Feature(look), Feature(lips));
        // The arm takes 0.2 seconds and rests for 0.9, so the look lasts about 1.1 seconds.
        timeline.On(freeArm).RotateTo(-side * arm, 0.2f, Ease.OutBack).Wait(0.9f);
        timeline.Call(() =>
        {
            // Once the game has ended, the last look and arm stay as they are.
            if (VictoryController.Instance.HasEnded)
                return;
            (eyes.Picture, mouth.Picture) = (Feature("eyes"), Feature("smile"));
            // 25 is the resting angle given in the constructor; change the two together.
            freeArm.Animate().RotateTo(-side * 25, 0.2f);
        });
    }
}
