using Playroom.Games.CorrectSide;
using Playroom.Hub;
using Playroom.Kit;
using Playroom.Players;
using Playroom.Players.AttentionMemory;
using SkiaSharp;

namespace Playroom.WindowCheck;

/// <summary>Where to click, and the pixels by which to tell that the moment has come.</summary>
sealed record Cue(string Name, (int Index, int Color)[] Landmarks, Vector2 Place)
{
    public bool ShowsIn(int[] pixels) =>
        Landmarks.Count(mark => AreAlike(pixels[mark.Index], mark.Color)) > 0.8 * Landmarks.Length;

    /// <summary>Loose enough for the small differences between drawing with GL and on the CPU.</summary>
    public static bool AreAlike(int a, int b)
    {
        return Gap(0) + Gap(8) + Gap(16) < 40;

        int Gap(int shift) => Math.Abs((a >> shift & 255) - (b >> shift & 255));
    }
}

/// <summary>
/// Wins a level without a window and notes every tap. The real app, given the same seed, deals the same level, so the
/// same clicks win there.
/// </summary>
sealed class Rehearsal(Session session)
{
    readonly List<Cue> cues = [];
    int[] before = new int[Desk.Width * Desk.Height];

    /// <summary>From a first launch to the end of the first level of Juice Machines.</summary>
    public static List<Cue> FirstWin()
    {
        using var session = Session.Launch(new() { Seed = Desk.Seed, WindowSize = new(Desk.Width, Desk.Height) });
        var rehearsal = new Rehearsal(session);
        session.WaitUntil(() => session.Shows("Onboarding"));
        while (session.Shows("Onboarding"))
            rehearsal.Tap("Next");
        rehearsal.Tap(nameof(Category.Focus));
        rehearsal.Tap(nameof(Game.CorrectSide));
        rehearsal.Tap("CloseTutorial");
        // Only the round dots are watched, since the clock below them reads differently in every run.
        var barBottom = session.Stage.Camera.WorldToWindow(session.Find<TopBar>().WorldBounds.Min).Y;
        while (CS_GameManager.Instance!.inGameStatus_ != CS_InGameStatus.EndAnimation)
            rehearsal.Note("an answer", (int)barBottom, () => CorrectSidePlayer.Answer(session, rightly: true));
        return rehearsal.cues;
    }

    void Tap(string name) => Note(name, Desk.Height, () => session.Tap(session.Find(name)));

    /// <summary>The landmarks are the pixels in the top rows that have changed since the last tap and now stand still.</summary>
    void Note(string name, int rows, Action tap)
    {
        var looks = new List<int[]>();
        for (var i = 0; i < 4; i++)
        {
            session.Wait(0.6f);
            looks.Add(Look());
        }
        var now = looks[^1];
        var landmarks = Enumerable
            .Range(0, rows * Desk.Width)
            .Where(i => !Cue.AreAlike(now[i], before[i]) && looks.All(look => look[i] == now[i]))
            .Select(i => (i, now[i]))
            .ToArray();
        before = now;
        tap();
        cues.Add(
            new($"{name} (click {cues.Count + 1})", landmarks, session.Stage.Camera.WorldToWindow(session.Finger))
        );
        session.Wait(1.2f);
    }

    int[] Look()
    {
        using var image = session.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Array.ConvertAll(bitmap.Pixels, color => (int)((uint)color & 0xFFFFFF));
    }
}
