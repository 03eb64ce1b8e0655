using DrawDotGame;
using Playroom.App;
using Playroom.Games.CorrectSide;
using Playroom.Hub;
using Playroom.Kit;
using Playroom.Players;
using Playroom.Players.ArcadeMazesToys;
using Playroom.Players.AttentionMemory;
using Vornakit;

namespace Playroom.WindowCheck;

/// <summary>
/// How the real app reaches a screen to be left alone: its options, the preferences it starts with, and the clicks,
/// of which the last cue is the screen itself, with nothing to click.
/// </summary>
sealed record IdleRoute(string Way, string[] Options, Dictionary<string, object> Preferences, List<Cue> Cues, Cue? Ad);

sealed partial class Rehearsal
{
    public const string FirstLaunch = "first launch";
    public const string Menu = "menu";
    public const string CategoryPage = "category page";
    public const string Settings = "settings";
    public const string ParentsPad = "parents' pad";
    public const string ParentsArea = "parents' area";

    /// <summary>The word that picks out the first levels, whose screens are named by their scene alone.</summary>
    public const string FirstLevels = "level";

    const string Tutorial = "tutorial ";
    const string Help = "help ";

    /// <summary>A timed game, whose first level is won by clicks; the full-screen ad comes up over the next one.</summary>
    public const string SheetOverGame = "sheet over CorrectSide";

    /// <summary>Draw to Meet's second level after a line that leaves both balls lying apart.</summary>
    public const string StuckBalls = "stuck DrawGame";

    const string AdultYear = "1990";

    /// <summary>Seconds of play after which full-screen ads are shown: past the phase without them.</summary>
    const int PlayedWithAds = 300;

    /// <summary>The line on Draw to Meet's second level, in world units: it falls on the ledge beside the pink ball.</summary>
    static readonly (Vector2 From, Vector2 To) StuckLine = (new(-2.2f, 0.9f), new(-1.4f, 0.9f));

    static IEnumerable<string> GameScenes =>
        PlayroomApp.SceneNames.Except([HubScenes.StudioSplash, HubScenes.Splash, HubScenes.MainMenu]);

    static IEnumerable<string> WithTutorials =>
        Autoplayer.All.Where(player => !player.IsToy).Select(player => player.Scene).Intersect(GameScenes);

    /// <summary>
    /// The hub's screens, every game's first level (named by its scene), every game's first tutorial left alone and its
    /// help opened in play, a sheet over a game, and a board where nothing is left but a hint.
    /// </summary>
    public static IReadOnlyList<string> IdleScreens { get; } =
    [
        FirstLaunch,
        Menu,
        CategoryPage,
        Settings,
        ParentsPad,
        ParentsArea,
        .. GameScenes,
        .. WithTutorials.Select(scene => Tutorial + scene),
        .. WithTutorials.Select(scene => Help + scene),
        SheetOverGame,
        StuckBalls,
    ];

    /// <summary>A word picks the screens whose names hold it; <see cref="FirstLevels"/> also picks every first level.</summary>
    public static bool Picks(string word, string screen) =>
        screen.Contains(word) || word == FirstLevels && GameScenes.Contains(screen);

    public static IdleRoute ToIdle(string screen, int width, int height)
    {
        var size = new Vector2(width, height);
        var onboardingSeen = new Dictionary<string, object> { [OnboardingController.SeenKey] = 1 };
        return screen switch
        {
            FirstLaunch => FromLaunch(
                "launched from an empty data folder, no click",
                [],
                (session, _) => session.WaitUntil(() => session.Shows("Onboarding"))
            ),
            Menu => FromLaunch("launched with the onboarding seen, no click", onboardingSeen, ToMenu),
            CategoryPage => FromLaunch(
                $"launched with the onboarding seen, a click on {Category.Memory}",
                onboardingSeen,
                (session, rehearsal) =>
                {
                    ToMenu(session, rehearsal);
                    rehearsal.Tap(nameof(Category.Memory));
                }
            ),
            Settings => FromLaunch(
                "launched with the onboarding seen, a click on the settings button",
                onboardingSeen,
                (session, rehearsal) =>
                {
                    ToMenu(session, rehearsal);
                    rehearsal.Tap("Settings");
                }
            ),
            ParentsPad => FromLaunch(
                "launched with the onboarding seen, a click on the parents' button",
                onboardingSeen,
                (session, rehearsal) =>
                {
                    ToMenu(session, rehearsal);
                    rehearsal.Tap("Parents");
                }
            ),
            ParentsArea => FromLaunch(
                $"launched with the onboarding seen, clicks on the parents' button and the year {AdultYear} on the pad",
                onboardingSeen,
                (session, rehearsal) =>
                {
                    ToMenu(session, rehearsal);
                    rehearsal.Tap("Parents");
                    // Only the typed year is watched: the menu behind the pad moves by the clock, and a key's
                    // change is small beside it.
                    var year = session.Find<ParentalController>().solution.Parent!;
                    foreach (var digit in AdultYear)
                        rehearsal.NoteWithin($"Digit{digit}", year, () => session.Tap(session.Find($"Digit{digit}")));
                }
            ),
            SheetOverGame => FromLaunch(
                $"launched with the onboarding seen and {PlayedWithAds} s played, clicks on {Category.Focus}, "
                    + $"{Game.CorrectSide}, the tutorial's button and the right answers of the first level; the ad "
                    + "that comes up over the second level is left open",
                new(onboardingSeen) { [AdsManager.PLAYED_TIME_PPKEY] = PlayedWithAds },
                (session, rehearsal) =>
                {
                    ToMenu(session, rehearsal);
                    rehearsal.Tap(nameof(Category.Focus));
                    rehearsal.Tap(nameof(Game.CorrectSide));
                    rehearsal.Tap("CloseTutorial");
                    rehearsal.WinCorrectSide();
                    session.WaitUntil(() => session.FullScreenAd != null);
                    rehearsal.keepsAds = true;
                }
            ),
            StuckBalls => StuckOnDrawToMeet(),
            _ when screen.StartsWith(Tutorial) => TutorialAlone(screen[Tutorial.Length..]),
            _ when screen.StartsWith(Help) => HelpInPlay(screen[Help.Length..]),
            _ => GameAlone(screen),
        };

        IdleRoute FromLaunch(string way, Dictionary<string, object> preferences, Action<Session, Rehearsal> reach)
        {
            var store = new Preferences();
            foreach (var (key, value) in preferences)
                if (value is int number)
                    store.SetInt(key, number);
            using var session = Session.Launch(
                new()
                {
                    Seed = Desk.Seed,
                    WindowSize = size,
                    Preferences = store,
                }
            );
            session.ClosesAds = false;
            var rehearsal = new Rehearsal(session);
            reach(session, rehearsal);
            rehearsal.Note(screen, height * 7 / 8, () => { });
            if (rehearsal.keepsAds)
            {
                session.Wait(2);
                rehearsal.cues[^1] = rehearsal.CloseButton(session.FullScreenAd!, rehearsal.cues[^1].Name);
            }
            return new(way, [], preferences, rehearsal.cues, rehearsal.ad);
        }

        IdleRoute GameAlone(string scene)
        {
            var (session, rehearsal) = Alone(scene);
            using var _ = session;
            var clicks = rehearsal.PassTutorial();
            rehearsal.Note(scene, height * 7 / 8, () => { });
            return new($"--scene {scene}, {clicks}", ["--scene", scene], [], rehearsal.cues, null);
        }

        IdleRoute TutorialAlone(string scene)
        {
            var (session, rehearsal) = Alone(scene);
            using var _ = session;
            session.WaitUntil(() => session.All<TutorialCard>().Length > 0);
            rehearsal.Note(screen, height * 7 / 8, () => { });
            return new($"--scene {scene}, no click", ["--scene", scene], [], rehearsal.cues, null);
        }

        IdleRoute HelpInPlay(string scene)
        {
            var (session, rehearsal) = Alone(scene);
            using var _ = session;
            var clicks = rehearsal.PassTutorial();
            var help = session.Find<TopBar>().Help;
            session.WaitUntil(() => help.IsLive);
            rehearsal.Tap(help, "the help button");
            session.WaitUntil(() => session.All<TutorialCard>().Length > 0);
            rehearsal.Note(screen, height * 7 / 8, () => { });
            return new(
                $"--scene {scene}, {clicks}, then on the help button",
                ["--scene", scene],
                [],
                rehearsal.cues,
                null
            );
        }

        IdleRoute StuckOnDrawToMeet()
        {
            const string scene = "DrawGame";
            var (session, rehearsal) = Alone(scene, level: 1);
            using var _ = session;
            var clicks = rehearsal.PassTutorial();
            var game = GameManager.Instance!;
            rehearsal.NoteStroke("the line", StuckLine.From, StuckLine.To);
            DrawGamePlayer.Settle(session, timeout: 20);
            var ballsLieStill = game.pinkBallRigid.Velocity.Length() + game.blueBallRigid.Velocity.Length() < 0.005f;
            if (game.win || game.gameOver || game.pinkBallRigid.Kind != BodyKind.Dynamic || !ballsLieStill)
                throw new PlayException($"{scene}: the line did not leave the balls stuck");
            // What changed is the line, which the window draws from its own pointer events, a little otherwise.
            rehearsal.Note(screen, height * 7 / 8, () => { });
            rehearsal.cues[^1] = rehearsal.cues[^1] with { Share = 0.5 };
            return new(
                $"--scene {scene} --level 2, {clicks}, then a line dragged on the ledge left of the pink ball",
                ["--scene", scene, "--level", "2"],
                [],
                rehearsal.cues,
                null
            );
        }

        (Session, Rehearsal) Alone(string scene, int level = 0)
        {
            var session = Session.Alone(scene, level, new() { Seed = Desk.Seed, WindowSize = size });
            session.ClosesAds = false;
            return (session, new Rehearsal(session));
        }

        static void ToMenu(Session session, Rehearsal _) => session.WaitUntil(() => session.Shows("HomePage"));
    }

    /// <summary>Clicks through the first tutorial, if there is one, and says how many clicks it took.</summary>
    string PassTutorial()
    {
        var taps = 0;
        for (; session.All<TutorialCard>() is [var card, ..]; taps++)
            Tap(card.WayOn, "the tutorial's button");
        return taps switch
        {
            0 => "no tutorial",
            1 => "a click on the tutorial's button",
            _ => $"{taps} clicks on the tutorial's buttons",
        };
    }

    /// <summary>Juice Machines' level, answered rightly round after round until it ends.</summary>
    void WinCorrectSide()
    {
        // Only the round dots are watched, since the clock below them reads differently in every run.
        var barBottom = session.Stage.Camera.WorldToWindow(session.Find<TopBar>().WorldBounds.Min).Y;
        while (CS_GameManager.Instance!.inGameStatus_ != CS_InGameStatus.EndAnimation)
            Note("an answer", (int)barBottom, () => CorrectSidePlayer.Answer(session, rightly: true));
    }

    /// <summary>
    /// As <see cref="Note(string, int, Action)"/> for a straight line drawn at a child's speed: pressed, moved a
    /// frame at a time, and lifted.
    /// </summary>
    void NoteStroke(string name, Vector2 from, Vector2 to)
    {
        const float pencilSpeed = 4;
        var frames = (int)MathF.Ceiling(Vector2.Distance(from, to) / pencilSpeed / Session.FrameTime);
        var places = Enumerable.Range(0, frames + 1).Select(frame => Vector2.Lerp(from, to, (float)frame / frames));
        Note(
            name,
            height * 7 / 8,
            () =>
            {
                session.Press(from);
                session.Step();
                session.MoveTo(to, frames * Session.FrameTime);
                session.Release();
            }
        );
        cues[^1] = cues[^1] with { Stroke = [.. places.Select(session.Stage.Camera.WorldToWindow)] };
    }

    /// <summary>Where a click lands on a node of a scene started alone, in the window's pixels.</summary>
    public static (int X, int Y) PlaceOf(string scene, string node, int width, int height)
    {
        using var session = Session.Alone(scene, options: new() { Seed = Desk.Seed, WindowSize = new(width, height) });
        session.Step();
        session.Tap(session.Find(node));
        var place = session.Stage.Camera.WorldToWindow(session.Finger);
        return ((int)place.X, (int)place.Y);
    }

    /// <summary>As <see cref="Note(string, int, Action)"/>, with the landmarks taken within a node's bounds on the screen only.</summary>
    void NoteWithin(string name, Node area, Action tap)
    {
        var (corner, far) = (
            session.Stage.Camera.WorldToWindow(area.WorldBounds.Min),
            session.Stage.Camera.WorldToWindow(area.WorldBounds.Max)
        );
        var (left, right) = ((int)MathF.Min(corner.X, far.X), (int)MathF.Max(corner.X, far.X));
        var (top, bottom) = ((int)MathF.Min(corner.Y, far.Y), (int)MathF.Max(corner.Y, far.Y));
        Note(name, (left, top, right, bottom), tap);
    }
}
