/*
 * Switches the pads of one ring by colour, all together or as a running light. TurnOn and TurnOff
 * pass through Switch, which looks up the pad and hands it back, so that the caller of TurnOn can
 * make it sing.
 */
namespace Playroom.Games.TapColors;

/// <summary>The ring of pads.</summary>
public sealed class TC_GamePanel(IReadOnlyList<TC_ColorButtonScript> pads) : Behaviour
{
    const float discoLightTIme_ = 0.2f;

    public required CountdownRing TimeBar { get; init; }

    /// <summary>
    /// An undefined colour lights Yellow here, while TurnOff ignores one.
    /// </summary>
    public TC_ColorButtonScript TurnOn(TC_GameColors color) =>
        Switch(Enum.IsDefined(color) ? color : TC_GameColors.Yellow, on: true);

    public void TurnOff(TC_GameColors color)
    {
        if (Enum.IsDefined(color))
            Switch(color, on: false);
    }

    public void TurnAllOn()
    {
        foreach (var pad in pads)
            pad.TurnOn();
    }

    public void TurnAllOff()
    {
        foreach (var pad in pads)
            pad.TurnOff();
    }

    /// <summary>A light runs round the ring until the scene ends.</summary>
    public void Discoteque(TC_PanelModes panelMode) => StartRoutine(TurnOnRandomDiscoLight(TC_Level.PadsOf(panelMode)));

    IEnumerable<Wait> TurnOnRandomDiscoLight(TC_GameColors[] availableColors_)
    {
        // Has no end of its own; after the last colour the remainder takes the index back to 0.
        for (var discoIndex_ = 0; ; discoIndex_ = (discoIndex_ + 1) % availableColors_.Length)
        {
            TurnOn(availableColors_[discoIndex_]);
            yield return Wait.Seconds(discoLightTIme_);
            TurnOff(availableColors_[discoIndex_]);
        }
    }

    TC_ColorButtonScript Switch(TC_GameColors color, bool on)
    {
        // Throws when the ring lacks the colour, such as Pink among four pads.
        var pad = pads.First(each => each.color_ == color);
        if (on)
            pad.TurnOn();
        else
            pad.TurnOff();
        return pad;
    }
}
