/*
 * Builds a mascot from separate pictures and poses it by mood. The constructor picks the colour,
 * arm, crown and mouth for the mascot, places the parts in a square of Side units with the origin
 * at the feet, and starts the endless sway and blink. Show then swaps the face pictures and turns
 * the limbs; Character calls it at the start of each move and scales the rig to the wanted height.
 */
namespace Playroom.Kit;

/// <summary>The parts of Fumbi or one of his friends. All four share one build, and so one set of moves.</summary>
sealed class MascotRig : Node
{
    public const float Side = 200;
    public const float RestingArm = 28;

    public enum Mood
    {
        Calm,
        Happy,
        Sad,
    }

    readonly Image leftArm;
    readonly Image top;
    readonly Image eyes;
    readonly Image mouth;
    readonly bool hasBeak;

    public MascotRig(Mascot mascot)
    {
        var (limbs, arm, crown, mouthY, mouthSize) = mascot switch
        {
            Mascot.Parrot => (Color.Hex(0x3AA648), "wing", "crest", 76, 38),
            Mascot.Pig => (Color.Hex(0xF793AB), "arm", "tuft", 58, 26),
            Mascot.Rat => (Color.Hex(0x8F89B8), "arm", "tuft", 66, 25),
            _ => (Color.Hex(0x22A99E), "arm", "sprout", 69, 38),
        };
        hasBeak = mascot == Mascot.Parrot;
        leftArm = Add(Arm(side: -1));
        RightArm = Add(Arm(side: 1));
        top = Add(new Image(Part(crown).Painted(limbs), 56) { Pivot = Anchors.Bottom, Y = 146 });
        // The body's picture is named after the enum member in lower case, so Mascot.Pig loads
        // art/mascots/pig, and renaming a member means renaming its art.
        Add(new Image(Part(mascot.ToString().ToLowerInvariant()), Side) { Pivot = Anchors.Bottom });
        eyes = Add(new Image(Part("eyes"), 80) { Y = 102 });
        mouth = Add(new Image(Part(hasBeak ? "beak" : "smile"), mouthSize) { Y = mouthY });

        // A random start keeps mascots shown together from swaying and blinking in step.
        var phase = Stage.Whimsy.NextSingle();
        top.Animate().Sway(9, 2.6f).Loop(phase);
        eyes.Animate().Wait(3.2f).ScaleTo(new Vector2(1, 0.1f), 0.07f).ScaleTo(1, 0.1f).Loop(phase * 0.9f);

        Image Arm(int side) =>
            new(Part(arm).Painted(limbs), 58)
            {
                Pivot = new(0.5f, 0.85f),
                Position = new(side * 53, 82),
                Rotation = side * RestingArm,
                ScaleXY = new(side, 1),
            };
    }

    public Image RightArm { get; }

    /// <summary>Arm angles count outward from hanging straight down.</summary>
    public void Show(Mood mood, float left, float right)
    {
        eyes.Picture = Part(
            mood == Mood.Happy ? "eyes-happy"
            : mood == Mood.Sad ? "eyes-sad"
            : "eyes"
        );
        if (!hasBeak)
            mouth.Picture = Part(mood == Mood.Sad ? "frown" : "smile");
        var posture = Animate("limbs");
        // Positive rotation is counter-clockwise, which is outward only for the right arm, so the
        // left angle is negated: the 140 from Cheer becomes -140 here.
        posture.On(leftArm).RotateTo(-left, 0.25f, Ease.OutBack);
        posture.And.On(RightArm).RotateTo(right, 0.25f, Ease.OutBack);
        posture.And.On(top).RotateTo(mood == Mood.Sad ? -55 : 0, 0.3f);
        posture.And.On(mouth).ScaleTo(mood == Mood.Happy ? 1.15f : 1, 0.2f);
    }

    static Picture Part(string name) => Picture.Load($"art/mascots/{name}");
}
