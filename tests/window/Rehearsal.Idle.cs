using Playroom.App;
using Playroom.Hub;
using Playroom.Kit;
using Playroom.Players;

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
    public const string ParentsArea = "parents' area";

    const string AdultYear = "1990";

    /// <summary>The hub's screens, then every scene of a game, by name.</summary>
    public static IReadOnlyList<string> IdleScreens { get; } =
    [
        FirstLaunch,
        Menu,
        CategoryPage,
        ParentsArea,
        .. PlayroomApp.SceneNames.Except([HubScenes.StudioSplash, HubScenes.Splash, HubScenes.MainMenu]),
    ];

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
            return new(way, [], preferences, rehearsal.cues, rehearsal.ad);
        }

        IdleRoute GameAlone(string scene)
        {
            using var session = Session.Alone(scene, options: new() { Seed = Desk.Seed, WindowSize = size });
            session.ClosesAds = false;
            var rehearsal = new Rehearsal(session);
            var taps = 0;
            for (; session.All<TutorialCard>() is [var card, ..]; taps++)
                rehearsal.Tap(card.WayOn, "the tutorial's button");
            rehearsal.Note(scene, height * 7 / 8, () => { });
            var clicks = taps switch
            {
                0 => "no tutorial",
                1 => "a click on the tutorial's button",
                _ => $"{taps} clicks on the tutorial's buttons",
            };
            return new($"--scene {scene}, {clicks}", ["--scene", scene], [], rehearsal.cues, null);
        }

        static void ToMenu(Session session, Rehearsal _) => session.WaitUntil(() => session.Shows("HomePage"));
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
