namespace Playroom.Kit;

/// <summary>
/// Somebody who stands by, idles and reacts: one of the mascots, or any picture. The node's position is at the feet.
/// </summary>
public sealed class Character : Node
{
    const float RigSize = MascotRig.Side;

    readonly MascotRig? rig;
    readonly Func<MascotRig.Mood, Picture>? pictureFor;

    public Character(Mascot mascot, float height)
        : this(new MascotRig(mascot), height) { }

    public Character(Picture picture, float height)
        : this(new Image(picture, RigSize) { Pivot = Anchors.Bottom }, height) { }

    /// <summary>Somebody drawn once for each mood, on pictures of one size.</summary>
    public Character(Picture calm, Picture happy, Picture sad, float height)
        : this(calm, height) =>
        pictureFor = mood =>
            mood == MascotRig.Mood.Happy ? happy
            : mood == MascotRig.Mood.Sad ? sad
            : calm;

    Character(Node body, float height)
    {
        (Size, Pivot, Body, rig) = (new(height * 0.8f, height), Anchors.Bottom, body, body as MascotRig);
        Shadow = new Disc(Theme.Shadow) { Size = new(140, 22), Y = 4 };
        Add(
            new Node
            {
                Anchor = Anchors.Bottom,
                Scale = height / RigSize,
                Children = [Shadow, body],
            }
        );
        body.Animate().Pulse(0.025f, 2.2f).And.Sway(1.5f, 2.2f).Loop(Stage.Whimsy.NextSingle());
    }

    /// <summary>What moves: 200 units high, its origin at the feet. Add a hat or a tool to it.</summary>
    public Node Body { get; }

    /// <summary>Hide it for somebody who floats.</summary>
    public Node Shadow { get; }

    /// <summary>Jumps for joy with raised arms.</summary>
    /// <param name="stays">Goes on until the next move, as at the end of a level.</param>
    public void Cheer(bool stays = false)
    {
        var move = Begin(MascotRig.Mood.Happy, leftArm: 140, rightArm: 140);
        move.Hop(36, 0.38f).Squash(0.1f, 0.16f).Hop(22, 0.32f).Squash(0.1f, 0.3f);
        End(move, stays);
    }

    /// <summary>Sinks a little, sadly.</summary>
    public void Droop(bool stays = false)
    {
        var move = Begin(MascotRig.Mood.Sad, leftArm: 8, rightArm: 8);
        Body.Animate("posture").ScaleTo(new Vector2(1.05f, 0.9f), 0.25f);
        End(move.Sway(5, 1.2f), stays);
    }

    public void Wave(bool stays = false)
    {
        var move = Begin(MascotRig.Mood.Calm, MascotRig.RestingArm, rightArm: 130);
        End(move.On(rig?.RightArm ?? Body).Sway(18, 0.55f).Sway(18, 0.55f).Sway(12, 0.55f), stays);
    }

    /// <summary>One step to each side.</summary>
    public void Dance(bool stays = false)
    {
        var move = Begin(MascotRig.Mood.Happy, leftArm: 120, rightArm: 70);
        End(move.Sway(10, 0.7f).And.Hop(16, 0.35f).At(0.35f).Hop(16, 0.35f), stays);
    }

    public void Idle() => Begin(MascotRig.Mood.Calm, MascotRig.RestingArm, MascotRig.RestingArm);

    Timeline Begin(MascotRig.Mood mood, float leftArm, float rightArm)
    {
        rig?.Show(mood, leftArm, rightArm);
        if (pictureFor != null)
            ((Image)Body).Picture = pictureFor(mood);
        Body.Animate("posture").ScaleTo(1, 0.2f);
        return Body.Animate("move");
    }

    void End(Timeline move, bool stays)
    {
        if (stays)
            move.Loop();
        else
            move.Call(Idle);
    }
}
