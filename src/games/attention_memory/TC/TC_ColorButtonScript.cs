/*
 * Lights, darkens and sounds one pad, and turns the child's touches into presses of its colour. A
 * press is taken only while the game manager accepts taps; it sings, reports the colour and then
 * starts a timed light, which a release may cut short. The shell's picture doubles as the lit
 * state, and TurnOn and TurnOff change it by swapping that picture.
 */
namespace Playroom.Games.TapColors;

/// <summary>One pad: a shell that sleeps while it is dark, and wakes and sings when it lights.</summary>
public sealed class TC_ColorButtonScript(TC_GameColors color) : Behaviour
{
    const float colorPressLightTime_ = 0.2f;

    bool isPressed_;

    public TC_GameColors color_ { get; } = color;

    /// <summary>Its note.</summary>
    public required AudioClip clip_ { get; init; }
    public required Picture imageOnSP { get; init; }
    public required Picture imageOffSP { get; init; }
    public required Image Shell { get; init; }
    public required Node Glow { get; init; }

    public bool IsLit => Shell.Picture == imageOnSP;

    public void TurnOn()
    {
        Shell.Picture = imageOnSP;
        Shell.Repaint();
        Shell.Animate("light").Squash(0.14f);
        Glow.StopAnimation();
        Glow.Opacity = 1;
    }

    /// <summary>The glow lingers a moment, so that even the briefest tap is seen.</summary>
    public void TurnOff()
    {
        Shell.Picture = imageOffSP;
        Shell.Repaint();
        Glow.Animate("fade").FadeTo(0, 0.25f);
    }

    /// <summary>Musical notes rise from the shell.</summary>
    public void ShowNotes() =>
        Effects.Play(
            Node.WorldBounds.At(0.5f, 0.9f),
            1,
            new()
            {
                Picture = Picture.Load("art/TC/note"),
                Burst = 3,
                Spread = 110,
                Speed = (80, 130),
                Drag = 1.5f,
                Diameter = (18, 26),
                Spin = 0,
                EndScale = 1,
            }
        );

    public void Sing()
    {
        Sounds.Play(clip_);
        ShowNotes();
    }

    public void PointerDown()
    {
        if (TC_GameManager.Instance is not { AcceptsTaps: true } game)
            return;
        Sing();
        // The report may end the level, and so close AcceptsTaps, before the light starts below.
        game.PressColor(color_);
        isPressed_ = true;
        StartRoutine(TurnOnByPlayer());
    }

    public void PointerUp()
    {
        if (TC_GameManager.Instance is not { AcceptsTaps: true } || !isPressed_)
            return;
        isPressed_ = false;
        // Cancels the timed TurnOff that is still waiting after a quick tap, so the fade isn't
        // started again later.
        StopRoutines();
        TurnOff();
    }

    /// <summary>
    /// The timer darkens the pad even when the release won't: after a tap that ends the level,
    /// PointerUp returns early.
    /// </summary>
    IEnumerable<Wait> TurnOnByPlayer()
    {
        TurnOn();
        yield return Wait.Seconds(colorPressLightTime_);
        TurnOff();
    }
}
