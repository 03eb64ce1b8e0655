/*
 * Throws random input at the app for a given number of minutes and fails if it breaks. Players
 * without a hub game each fidget in a session of their own, then the rest take turns in one
 * session that goes through the hub. After each bout of Fidget, Leave must find its way back to
 * the menu, so a game that traps the player or leaves the time scale changed is caught before the
 * next one opens. All the choices come from one seeded source, so adding, removing or reordering a
 * draw changes everything that follows it for a given seed.
 */
namespace Playroom.Players;

/// <summary>Random taps, drags, keys, help, resizing and minimising across the app. It stops at the first fault.</summary>
/// <param name="stillness">Also fails a frame that changed what it draws without a mark.</param>
public sealed class Soak(int seed, IReadOnlyList<Autoplayer> games, StillnessCheck stillness = StillnessCheck.Off)
{
    readonly RandomSource chance = new(seed);

    /// <exception cref="PlayException">An error was logged, a scene could not be left, or the clock stayed stopped.</exception>
    public void Run(float minutes)
    {
        var options = new SessionOptions { Seed = seed, StillnessCheck = stillness };
        // A scene outside the hub runs alone, in a session of its own.
        var alone = games.Where(player => player.Game == null).ToArray();
        // Seconds for each game: 10 minutes over 20 games give 30 s apiece. The hub games pool
        // their shares below.
        var share = minutes * 60 / games.Count;
        foreach (var player in alone)
        {
            using var own = player.Open(chance.Range(0, player.Levels), options);
            Fidget(own, share);
            Leave(own);
        }

        using var session = Session.Launch(options);
        session.ClosesAds = false;
        var hubGames = games.Except(alone).ToArray();
        chance.Shuffle(hubGames);
        // The time is looked at only between visits, so the last visit may run past the end. The
        // shuffled games repeat in the same order when there is time for more.
        for (var visit = 0; hubGames.Length > 0 && session.Now < share * hubGames.Length; visit++)
        {
            Fidget(session, chance.Range(5f, 10));
            Leave(session);
            var player = hubGames[visit % hubGames.Length];
            // The level may lie beyond the player's own count, so what a game does past its last
            // level is tried too.
            Session.OpenGame(player.Game!.Value, chance.Range(0, player.Levels + 10));
            Fidget(session, chance.Range(10f, 50));
            Leave(session);
        }
    }

    void Fidget(Session session, float seconds)
    {
        var stage = session.Stage;
        for (var end = session.Now + seconds; session.Now < end; )
        {
            // The cases are tried from the top, and one whose condition fails hands its roll to
            // the next that fits: a 40 taps a pointer handler, but becomes a drag when there is
            // none, and a 94 without a live help button ends in the default.
            switch (chance.Range(0, 100))
            {
                case < 30:
                    session.Tap(Somewhere(stage));
                    break;
                case < 62 when session.All<IPointerHandler>() is { Length: > 0 } handlers:
                    session.Tap(((Behaviour)chance.Pick(handlers)).Node.WorldBounds.Center);
                    break;
                case < 88:
                    session.Press(Somewhere(stage));
                    session.MoveTo(Somewhere(stage));
                    // Disturbing here puts a resize or a pause in the middle of a drag, while the
                    // pointer is still down.
                    Disturb(stage);
                    session.MoveTo(Somewhere(stage) * 1.3f);
                    session.Release();
                    break;
                case < 93:
                    session.PressKey(chance.Pick(Enum.GetValues<Key>()), chance.Range(0.02f, 0.5f));
                    break;
                case < 96 when session.All<TopBar>() is [{ Help.IsLive: true } bar]:
                    session.Tap(bar.Help);
                    session.Wait(chance.Range(0f, 3));
                    if (session.All<TutorialCard>() is [var card])
                        session.Tap(card.WayOn);
                    break;
                default:
                    Disturb(stage);
                    session.Wait(chance.Range(0f, 3));
                    session.Snapshot().Dispose();
                    break;
            }
            // Games and tutorial cards may change the time scale, so it is held to 1 only on the
            // menu with no card open.
            if (stage.TimeScale != 1 && session.All<TutorialCard>() is [] && session.Scene == HubScenes.MainMenu)
                throw new PlayException($"The menu runs at time scale {stage.TimeScale}.");
        }
    }

    void Disturb(Stage stage)
    {
        // Resizing and pausing are drawn separately, so one call may do either, both or neither.
        // The pause ends before another frame is stepped.
        if (chance.Range(0, 12) == 0)
            stage.Screen.WindowSize = new(chance.Range(200, 900), chance.Range(300, 700));
        if (chance.Range(0, 12) != 0)
            return;
        stage.SetPaused(true);
        stage.SetPaused(false);
    }

    /// <summary>Goes to the menu with nothing but the buttons on the screen.</summary>
    static void Leave(Session session)
    {
        session.Step();
        // Each try does one thing and then waits half a second for it to take effect. An ad is
        // dealt with before a tutorial card, and a card before the home button. Forty tries come
        // to about 20 s.
        for (var tries = 0; session.Scene != HubScenes.MainMenu || session.Stage.Modal != null; tries++)
        {
            if (tries == 40)
                throw new PlayException($"{session.Scene} cannot be left.");
            if (session.FullScreenAd != null)
                session.CloseAd();
            else if (session.All<TutorialCard>() is [var card, ..])
                session.Tap(card.WayOn);
            else if (session.All<TopBar>() is [var bar])
                session.Tap(bar.Home);
            session.Wait(0.5f);
        }
        if (session.Stage.TimeScale != 1)
            throw new PlayException($"A game left the time scale at {session.Stage.TimeScale}.");
    }

    Vector2 Somewhere(Stage stage) => stage.Camera.View.At(chance.NextSingle(), chance.NextSingle());
}
