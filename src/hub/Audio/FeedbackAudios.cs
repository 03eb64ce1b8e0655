/*
 * Picks and plays a random line for each character chosen in celebType, then raises Spoke so that
 * others can react. The two public Play methods go through the speakers in a fixed order and leave
 * the choice to Speak. Praise and consolation each remember their last pick separately. The lines
 * start within one call, so several speakers talk at the same time.
 */
namespace Playroom.Hub;

/// <summary>A scene's spoken praise and consolation: one line from each of its characters.</summary>
public sealed class FeedbackAudios(FeedbackAudios.CelebType speakers = FeedbackAudios.CelebType.Fumbi) : Behaviour
{
    /// <summary>
    /// Each value is a bit of its own, so a scene can combine speakers: Loro | Rata is 4 + 8 = 12.
    /// </summary>
    [Flags]
    public enum CelebType
    {
        Fumbi = 1,

        /// <summary>The pig.</summary>
        Puerco = 2,

        /// <summary>The parrot.</summary>
        Loro = 4,

        /// <summary>The rat.</summary>
        Rata = 8,
    }

    public CelebType celebType = speakers;
    public IReadOnlyList<AudioClip> positiveFumbiFeedback = Voices.Praise(Mascot.Fumbi);
    public IReadOnlyList<AudioClip> negativeFumbiFeedback = Voices.Console(Mascot.Fumbi);
    public IReadOnlyList<AudioClip> positivePuercoFeedback = Voices.Praise(Mascot.Pig);
    public IReadOnlyList<AudioClip> negativePuercoFeedback = Voices.Console(Mascot.Pig);
    public IReadOnlyList<AudioClip> positiveLoroFeedback = Voices.Praise(Mascot.Parrot);
    public IReadOnlyList<AudioClip> negativeLoroFeedback = Voices.Console(Mascot.Parrot);
    public IReadOnlyList<AudioClip> positiveRataFeedback = Voices.Praise(Mascot.Rat);
    public IReadOnlyList<AudioClip> negativeRataFeedback = Voices.Console(Mascot.Rat);

    /// <summary>
    /// No line has index -1, so the first pick is free.
    /// </summary>
    int prevRandPos = -1;
    int prevRandNeg = -1;

    public static FeedbackAudios Instance =>
        Stage.Current.Instance<FeedbackAudios>()
        ?? throw new InvalidOperationException("The scene has no FeedbackAudios.");

    /// <summary>True for praise. Characters on the screen react to it.</summary>
    public event Action<bool>? Spoke;

    public void PlayPositiveFeedback()
    {
        Speak(CelebType.Fumbi, positiveFumbiFeedback, ref prevRandPos);
        Speak(CelebType.Loro, positiveLoroFeedback, ref prevRandPos);
        Speak(CelebType.Puerco, positivePuercoFeedback, ref prevRandPos);
        Speak(CelebType.Rata, positiveRataFeedback, ref prevRandPos);
        Spoke?.Invoke(true);
    }

    public void PlayNegativeFeedback()
    {
        Speak(CelebType.Fumbi, negativeFumbiFeedback, ref prevRandNeg);
        Speak(CelebType.Loro, negativeLoroFeedback, ref prevRandNeg);
        Speak(CelebType.Puerco, negativePuercoFeedback, ref prevRandNeg);
        Speak(CelebType.Rata, negativeRataFeedback, ref prevRandNeg);
        Spoke?.Invoke(false);
    }

    protected override void OnCreate() => Stage.Register(this);

    void Speak(CelebType speaker, IReadOnlyList<AudioClip> lines, ref int previous)
    {
        if (!celebType.HasFlag(speaker))
            return;
        int line;
        // Draws again until the index differs from the last one. With a single line that could
        // never happen, so the count ends the loop after one draw.
        do line = Stage.Whimsy.Range(0, lines.Count);
        while (line == previous && lines.Count > 1);
        previous = line;
        Sounds.Play(lines[line]);
    }
}
