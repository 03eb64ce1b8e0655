/*
 * Describes one level: its pads, its number of phases, the colours to repeat and the score for the
 * taps. Parse makes levels from table rows and PastTheTable makes those beyond. CreateSequence
 * must run before sequence_ is of use, as it is empty until then.
 */
using static Playroom.Games.TapColors.TC_GameColors;

namespace Playroom.Games.TapColors;

public enum TC_GameColors
{
    Yellow,
    Green,
    Cyan,
    Blue,
    Purple,
    Pink,
    Red,
    Orange,
}

/// <summary>The value is the number of pads.</summary>
public enum TC_PanelModes
{
    PANEL_4 = 4,
    PANEL_6 = 6,
    PANEL_8 = 8,
}

/// <param name="maxPhase_">The number of phases, and so the length of the whole sequence.</param>
public sealed record TC_Level(string code_, TC_PanelModes panelMode_, int maxPhase_) : Level(code_)
{
    public TC_GameColors[] colors_ { get; } = PadsOf(panelMode_);

    /// <summary>Phase k plays the first k of these.</summary>
    public TC_GameColors[] sequence_ { get; private set; } = [];

    /// <summary>
    /// Ring order, clockwise from the top left, which the layout and the running light both rely
    /// on.
    /// </summary>
    public static TC_GameColors[] PadsOf(TC_PanelModes mode) =>
        mode switch
        {
            TC_PanelModes.PANEL_8 => [Yellow, Orange, Red, Pink, Purple, Blue, Cyan, Green],
            TC_PanelModes.PANEL_6 => [Yellow, Orange, Red, Purple, Blue, Green],
            _ => [Yellow, Red, Blue, Green],
        };

    public static TC_Level Parse(LevelRow row) =>
        row.Int(2) >= 1
            ? new(row.Code, (TC_PanelModes)row.Int(1), row.Int(2))
            : throw new FormatException("A level needs a phase.");

    /// <summary>
    /// Levels below 60 get 16 phases, 60 gets 30 and 90 gets 44, as the whole division drops the
    /// rest.
    /// </summary>
    public static TC_Level PastTheTable(int number) =>
        new(number.ToString(), TC_PanelModes.PANEL_8, 16 + 14 * Math.Max(0, (number - 30) / 30))
        {
            status_ = LevelStatus.Unlocked,
        };

    /// <summary>
    /// Draws with replacement, so a colour may come twice in a row.
    /// </summary>
    public void CreateSequence(Random random) => sequence_ = random.GetItems(colors_, maxPhase_);

    /// <summary>
    /// Phase k takes k taps: three phases need 1 + 2 + 3 = 6, and 4 right ones give 400 / 6 = 66.
    /// </summary>
    public int Score(int correctTaps) => correctTaps * 100 / (maxPhase_ * (maxPhase_ + 1) / 2);
}
