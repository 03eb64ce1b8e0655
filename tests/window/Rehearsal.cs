using Playroom.Games.CorrectSide;
using Playroom.Hub;
using Playroom.Kit;
using Playroom.Players;
using Playroom.Players.AttentionMemory;
using SkiaSharp;
using Vornakit.Local;

namespace Playroom.WindowCheck;

/// <summary>
/// Where to click, and the pixels by which to tell that the moment has come: more than a share of them in place. A cue
/// with a stroke is a drag through its places, one a frame, in place of the click.
/// </summary>
sealed record Cue(string Name, (int Index, int Color)[] Landmarks, Vector2 Place)
{
    public Vector2[]? Stroke { get; init; }
    public double Share { get; init; } = 0.8;

    public bool ShowsIn(int[] pixels) =>
        Landmarks.Count(mark => AreAlike(pixels[mark.Index], mark.Color)) > Share * Landmarks.Length;

    /// <summary>Loose enough for the small differences between drawing with GL and on the CPU.</summary>
    public static bool AreAlike(int a, int b)
    {
        return Gap(0) + Gap(8) + Gap(16) < 40;

        int Gap(int shift) => Math.Abs((a >> shift & 255) - (b >> shift & 255));
    }
}

/// <summary>What the tour of every game clicks through; the menu's home page shows at each of the checkpoints.</summary>
sealed record TourScript(List<Cue> Cues, List<int> Checkpoints, Cue? Ad);

/// <summary>
/// Plays through the app without a window and notes every tap. The real app, given the same seed, deals the same
/// levels and shows the same screens, so the same clicks have the same effect there.
/// </summary>
sealed partial class Rehearsal(Session session)
{
    readonly List<Cue> cues = [];
    readonly int width = (int)session.Stage.Screen.WindowSize.X;
    readonly int height = (int)session.Stage.Screen.WindowSize.Y;
    int[] before = new int[(int)(session.Stage.Screen.WindowSize.X * session.Stage.Screen.WindowSize.Y)];
    Cue? ad;

    /// <summary>A full-screen ad that comes up is left open: the screen to be reached is under it.</summary>
    bool keepsAds;

    /// <summary>From a first launch to the end of the first level of Juice Machines.</summary>
    public static List<Cue> FirstWin()
    {
        using var session = Session.Launch(new() { Seed = Desk.Seed, WindowSize = new(Desk.Width, Desk.Height) });
        var rehearsal = new Rehearsal(session);
        rehearsal.PassOnboarding();
        rehearsal.Tap(nameof(Category.Focus));
        rehearsal.Tap(nameof(Game.CorrectSide));
        rehearsal.Tap("CloseTutorial");
        // Only the round dots are watched, since the clock below them reads differently in every run.
        var barBottom = session.Stage.Camera.WorldToWindow(session.Find<TopBar>().WorldBounds.Min).Y;
        while (CS_GameManager.Instance!.inGameStatus_ != CS_InGameStatus.EndAnimation)
            rehearsal.Note("an answer", (int)barBottom, () => CorrectSidePlayer.Answer(session, rightly: true));
        return rehearsal.cues;
    }

    /// <summary>
    /// From a first launch, every game of the menu opened, its tutorial closed and left by its home button, category
    /// by category, for so many rounds; the last cue is the menu, with nothing to click.
    /// </summary>
    public static TourScript EveryGame(int rounds, int width, int height)
    {
        using var session = Session.Launch(new() { Seed = Desk.Seed, WindowSize = new(width, height) });
        session.ClosesAds = false;
        var rehearsal = new Rehearsal(session);
        rehearsal.PassOnboarding();
        var checkpoints = new List<int> { rehearsal.cues.Count };
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var category in Catalogue.Entries().GroupBy(entry => entry.category))
            {
                rehearsal.Tap(category.Key.ToString());
                foreach (var entry in category)
                {
                    var scene = Autoplayer.All.Single(player => player.Game == entry.GameName).Scene;
                    rehearsal.Tap(entry.GameName.ToString());
                    session.WaitUntil(() => session.Scene == scene);
                    session.Step();
                    while (session.All<TutorialCard>() is [var card, ..])
                        rehearsal.Tap(card.WayOn, "the tutorial's button");
                    // Only the bar is watched: boards move, and some deal by the clock.
                    var bar = session.Find<TopBar>();
                    var barBottom = session.Stage.Camera.WorldToWindow(bar.WorldBounds.Min).Y;
                    rehearsal.Note($"home from {scene}", (int)barBottom, () => session.Tap(bar.Home));
                }
                rehearsal.Tap("Home");
            }
            checkpoints.Add(rehearsal.cues.Count);
        }
        rehearsal.Note("the menu", rehearsal.height, () => { });
        return new(rehearsal.cues, checkpoints, rehearsal.ad);
    }

    void PassOnboarding()
    {
        session.WaitUntil(() => session.Shows("Onboarding"));
        while (session.Shows("Onboarding"))
            Tap("Next");
    }

    void Tap(string name) => Tap(session.Find(name), name);

    /// <summary>A banner may come and go at the bottom, so no landmark is taken there.</summary>
    void Tap(Node node, string name) => Note(name, height * 7 / 8, () => session.Tap(node));

    /// <summary>The landmarks are the pixels in the top rows that have changed since the last tap and now stand still.</summary>
    void Note(string name, int rows, Action tap) => Note(name, (0, 0, width, rows), tap);

    /// <summary>The landmarks are the pixels within an area that have changed since the last tap and now stand still.</summary>
    void Note(string name, (int Left, int Top, int Right, int Bottom) area, Action tap)
    {
        CloseAd();
        var looks = new List<int[]>();
        for (var i = 0; i < 4; i++)
        {
            session.Wait(0.6f);
            looks.Add(Look());
        }
        var now = looks[^1];
        var landmarks = Enumerable
            .Range(area.Top, area.Bottom - area.Top)
            .SelectMany(y => Enumerable.Range(area.Left, area.Right - area.Left).Select(x => y * width + x))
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

    /// <summary>A full-screen ad that has come up is closed; the first one gives the cue, its close button's pixels.</summary>
    void CloseAd()
    {
        if (keepsAds || session.FullScreenAd is not { } shown)
            return;
        session.Wait(1);
        ad ??= CloseButton(shown, "the ad's close button");
        session.CloseAd();
    }

    /// <summary>
    /// The middle of the ad's round close button only, whatever colour the ad around it has: every ad has it, and
    /// which of them comes up is not the same from run to run.
    /// </summary>
    Cue CloseButton(FullScreenHouseAd shown, string name)
    {
        var button = shown.Node.Find(FullScreenHouseAd.CloseButtonName)!.WorldBounds;
        var (corner, far) = (
            session.Stage.Camera.WorldToWindow(button.Min),
            session.Stage.Camera.WorldToWindow(button.Max)
        );
        var (middle, reach) = ((corner + far) / 2, Vector2.Abs(far - corner) * 0.3f);
        var (left, right) = ((int)(middle.X - reach.X), (int)(middle.X + reach.X));
        var (top, bottom) = ((int)(middle.Y - reach.Y), (int)(middle.Y + reach.Y));
        var now = Look();
        var landmarks = Enumerable
            .Range(top, bottom - top)
            .SelectMany(y => Enumerable.Range(left, right - left).Select(x => y * width + x))
            .Select(i => (i, now[i]))
            .ToArray();
        return new(name, landmarks, middle);
    }

    int[] Look()
    {
        using var image = session.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Array.ConvertAll(bitmap.Pixels, color => (int)((uint)color & 0xFFFFFF));
    }
}
