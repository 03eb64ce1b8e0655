namespace Playroom.Games.Frame;

public static class ScoreTexts
{
    public static string Score(int score) => $"{score}/100";

    /// <summary>Whole seconds as 01:05, and as 60'+ from an hour on.</summary>
    public static string Time(int seconds) => seconds >= 3600 ? "60'+" : $"{seconds / 60:00}:{seconds % 60:00}";
}

/// <summary>A level's clock. Its text is made only when the second changes.</summary>
public sealed class ClockPill() : InfoPill(Pic.Stopwatch, ScoreTexts.Time(0))
{
    int shown;

    /// <param name="warns">For a clock that runs down: it turns red and beats through the last five seconds.</param>
    public void Show(float seconds, bool warns = true)
    {
        var whole = Math.Max(0, (int)seconds);
        if (whole == shown)
            return;
        shown = whole;
        Label.Text = ScoreTexts.Time(whole);
        Label.Color = warns && whole < 5 ? Theme.Bad : Theme.Ink;
        if (warns && whole < 5)
            Animate("beat").Pulse();
    }
}
