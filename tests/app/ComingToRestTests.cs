using Xunit.Abstractions;

namespace Playroom.App.Tests;

/// <summary>
/// Every screen that a child can walk away from comes to rest, as the window sees it: stepped as the window steps it,
/// it presents no picture and steps at most once a second, and the next touch is answered at once.
/// </summary>
public class ComingToRestTests(ITestOutputHelper output) : EveryGame
{
    /// <summary>How long the screen is watched, once it has been left alone for the time its row gives.</summary>
    const float Watched = 10;

    /// <summary>Steps allowed while it is watched: a clock kept in whole seconds wakes the loop once a second.</summary>
    const int MostSteps = (int)Watched + 2;

    public static TheoryData<string> ScenesAndHub => [.. Scenes, Hub];

    const string Hub = "the hub";

    /// <summary>A screen, and how long it is left alone before it is watched.</summary>
    sealed record Row(string Name, float Alone, Func<SessionOptions, Session> Open);

    [Theory]
    [MemberData(nameof(ScenesAndHub))]
    public void A_screen_left_alone_comes_to_rest_and_wakes_at_the_next_touch(string scene)
    {
        var faults = RowsOf(scene)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Min(8, Environment.ProcessorCount))
            .Select(row => Watch(scene, row))
            .ToList()
            .Where(fault => fault != null)
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    string? Watch(string scene, Row row)
    {
        var where = $"{scene}, {row.Name}";
        try
        {
            using var session = row.Open(new() { Seed = 1, Sleeps = true });
            var stage = session.Stage;
            session.Wait(row.Alone);
            var (steps, presented, lastFrame, lastPresented) = (0, 0, stage.Frame, session.Presented);
            var awake = new HashSet<string>();
            session.Stepped += () =>
            {
                if (stage.Frame == lastFrame)
                    return;
                steps++;
                lastFrame = stage.Frame;
                if (session.Presented != lastPresented)
                {
                    (presented, lastPresented) = (presented + 1, session.Presented);
                    awake.Add("a changed picture");
                }
                if (stage.SecondsUntilDue() <= 0)
                    awake.UnionWith(stage.WhatIsDue());
            };
            session.Wait(Watched);
            output.WriteLine($"{where}: {steps} steps and {presented} pictures in {Watched} s");
            if (steps > MostSteps || presented > 0)
                return $"{where}: after {row.Alone} s alone, {steps} steps and {presented} pictures in {Watched} s; awake: {string.Join("; ", awake.Order().Take(12))}";

            // A move of the finger, which presses nothing, is stepped at the next frame.
            var before = stage.Frame;
            session.MoveTo(session.Finger + new Vector2(0.01f, 0), Session.FrameTime);
            return stage.Frame > before ? null : $"{where}: a touch after the rest was not stepped at once";
        }
        catch (PlayException fault)
        {
            return $"{where}: {fault.Message}";
        }
    }

    static IEnumerable<Row> RowsOf(string scene)
    {
        if (scene == Hub)
        {
            yield return new("the first launch", 60, options => Launched(options));
            yield return new("the menu", 60, HubSteps.OpenMenu);
            yield return new("a category page", 60, options => Menu(options, "Memory"));
            yield return new("the settings", 60, options => Menu(options, "Settings"));
            yield return new("the parents' area", 60, options => Menu(options, "Settings", "Close", "Parents"));
            yield break;
        }
        var player = PlayerOf(scene);
        if (!player.IsToy)
            yield return new("its first tutorial", 60, options => player.Open(0, options));
        if (!StillnessTests.PlaysOn.Contains(scene))
            yield return new("its first level", 60, options => Played(player, options));
        if (!player.IsToy)
            yield return new("its help, opened in play", 120, options => WithHelp(player, options));
        // Ads come only in the hub.
        if (player.Game == null)
            yield break;
        yield return new(
            "an ad's sheet over it",
            60,
            options =>
                WithSheet(
                    player,
                    options with
                    {
                        // Past the first minutes of play, in which no ad is shown.
                        Prepare = session =>
                            session.Stage.Preferences.SetInt(Vornakit.AdsManager.PLAYED_TIME_PPKEY, 1000),
                    }
                )
        );
    }

    static Session Launched(SessionOptions options)
    {
        var session = Session.Launch(options);
        session.WaitUntil(() => session.Shows("Onboarding"));
        return session;
    }

    static Session Menu(SessionOptions options, params string[] taps) =>
        Then(
            HubSteps.OpenMenu(options),
            session =>
            {
                session.Tap(taps);
                if (taps[^1] == "Parents")
                    session.TypeYear("1990");
            }
        );

    static Session Played(Autoplayer player, SessionOptions options) =>
        Then(player.Open(0, options), session => session.CloseTutorial());

    static Session WithHelp(Autoplayer player, SessionOptions options) =>
        Then(
            Played(player, options),
            session =>
            {
                var help = session.Find<TopBar>().Help;
                session.WaitUntil(() => help.IsLive);
                session.Tap(help);
                session.WaitUntil(() => session.All<TutorialCard>().Any(card => card.IsLive));
            }
        );

    /// <summary>The app-open ad comes up over the game when the window comes back from being minimised.</summary>
    static Session WithSheet(Autoplayer player, SessionOptions options) =>
        Then(
            Played(player, options),
            session =>
            {
                session.ClosesAds = false;
                for (var tries = 0; session.FullScreenAd == null; tries++)
                {
                    if (tries == 6)
                        throw new PlayException($"{player.Scene}: no ad came up over the game.");
                    session.Stage.SetPaused(true);
                    session.Step();
                    session.Stage.SetPaused(false);
                    session.Wait(1);
                }
            }
        );

    /// <summary>Takes a session on to its screen, and ends it if that fails.</summary>
    static Session Then(Session session, Action<Session> steps)
    {
        try
        {
            steps(session);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }
}
