/*
 * Stacks the mascot in a bobbing air bubble and hangs a hidden sign above him. The game manager
 * and the tutorial call SayLook and SayTap as the turn changes; both hand a picture and a colour
 * to Say, and SayNothing hides the sign again.
 */
namespace Playroom.Games.TapColors;

/// <summary>Fumbi in an air bubble, amid the shells. His sign says whose turn it is: eyes for looking, a hand for tapping.</summary>
public sealed class TC_Diver : Node
{
    readonly Character fumbi = new(Mascot.Fumbi, 84) { Y = -39 };
    readonly Image icon = new(Pic.Eyes, 27);
    readonly Disc sign;

    public TC_Diver()
    {
        fumbi.Shadow.Active = false;
        Add(new Disc(Color.White.WithAlpha(0.3f), 104));
        Add(fumbi);
        Add(new Image(Picture.Load("art/TC/bubble"), 108) { Still = true });
        sign = Add(
            new Disc(Theme.Cream, 42)
            {
                Y = -56,
                Active = false,
                Children = [new Disc(Color.White, 44) { RingWidth = 3 }, icon],
            }
        );
        icon.Animate().Pulse(0.16f, 0.9f).Loop();
        Animate().Bob(4, 3).Loop();
    }

    public void SayLook() => Say(Pic.Eyes, Theme.Sun);

    public void SayTap()
    {
        Say(Pic.BackhandIndexPointingUp, Theme.Good);
        fumbi.Wave();
    }

    public void SayNothing() => sign.Active = false;

    void Say(Picture picture, Color color)
    {
        (icon.Picture, sign.Color, sign.Active) = (picture, color, true);
        // Pops at each call, so a sign that is already up still marks a new turn.
        sign.Animate("pop").PopIn();
    }
}
