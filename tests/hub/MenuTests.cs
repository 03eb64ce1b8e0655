/*
 * Checks the main menu: progress figures and chart, page layout at several window widths, the
 * onboarding, and taps that come too fast. Most tests open the menu with prepared preferences, tap
 * buttons by name and ask which page the session shows. Pages are built when they open and let go
 * when they are left, which two tests count through the stage's LeftBehind event.
 */
namespace Playroom.Hub.Tests;

public class MenuTests
{
    /// <summary>
    /// The reach of a chart corner starts at the centre ring, 0.2, and grows with the average: 75
    /// gives 0.2 + 0.8 × 0.75 = 0.8, and 100 gives the rim at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", 0.2f)]
    [InlineData(30, 30, "75", 0.8f)]
    [InlineData(225, 15, "100", 1)]
    public void A_category_shows_the_average_of_its_counted_games(int drawGame, int shapeline, string text, float reach)
    {
        var preferences = new Preferences();
        preferences.SetLevel(Game.DrawGame, drawGame);
        preferences.SetLevel(Game.Shapeline, shapeline);
        // Piano has a level but does not count towards the category, so the expected averages
        // leave it out, and its tile has no progress bar.
        preferences.SetLevel(Game.Piano, 30);
        using var session = HubSteps.OpenMenu(new() { Preferences = preferences });
        Assert.Contains(session.Find("Creativity").All<Label>(), label => label.Text == text);

        // Two sectors meet on the category's spoke, the sixth clockwise from the top.
        var sectors = session.All<ChartTriangle>();
        // The spokes are 45 degrees apart, so five steps clockwise from the top point to 90 - 225
        // = -135 degrees.
        var corner = Maths.Direction(90 - 5 * 45) * reach;
        // Each sector stores its corners before its own rotation, so they are turned first. Both
        // sectors must reach the same point, or the chart would show a gap.
        Assert.InRange(Vector2.Distance(corner, sectors[5].C.Rotated(sectors[5].Rotation)), 0, 0.001f);
        Assert.InRange(Vector2.Distance(corner, sectors[6].A.Rotated(sectors[6].Rotation)), 0, 0.001f);

        var leftBehind = 0;
        session.Stage.LeftBehind += () => leftBehind++;
        session.Tap("Creativity");
        // Thirty levels fill this bar, so level 15 gives one half.
        Assert.Equal(shapeline / 30f, session.Find("Shapeline").All<ProgressBar>().Single().Fill);
        Assert.Empty(session.Find("Piano").All<ProgressBar>());
        session.PressKey(Key.Back);
        Assert.True(session.Shows("HomePage"));
        // Each page is built anew, so the one left goes with what drew it.
        Assert.Equal(2, leftBehind);
    }

    [Fact]
    public void Stored_levels_out_of_range_show_as_none_or_all_and_stay_stored()
    {
        var preferences = new Preferences();
        // With each game of Memory below zero, the average would be negative if it were not held
        // at 0.
        foreach (var entry in Catalogue.Entries().Where(entry => entry.category == Category.Memory))
            preferences.SetLevel(entry.GameName, -5);
        // The largest int is a test against overflow. It also lifts Focus to the cap of 100,
        // although FindIntruder adds nothing.
        preferences.SetLevel(Game.CorrectSide, int.MaxValue);
        preferences.SetLevel(Game.FindIntruder, -5);
        using var session = HubSteps.OpenMenu(new() { Preferences = preferences });

        foreach (var (category, text, fill) in new[] { ("Memory", "0", 0f), ("Focus", "100", 1f) })
        {
            var tile = session.Find(category);
            Assert.Contains(tile.All<Label>(), label => label.Text == text);
            Assert.Equal(fill, tile.All<ProgressBar>().Single().Fill);
        }
        // Every corner of the chart stays between its centre ring and its rim.
        Assert.All(
            session.All<ChartTriangle>().SelectMany(sector => new[] { sector.A, sector.C }),
            corner => Assert.InRange(corner.Length(), 0.2f - 1e-4f, 1 + 1e-4f)
        );

        session.Tap("Focus");
        Assert.Equal(1, session.Find("CorrectSide").All<ProgressBar>().Single().Fill);
        Assert.Equal(0, session.Find("FindIntruder").All<ProgressBar>().Single().Fill);
        // The limits apply to what is shown; the stored numbers are left as they were.
        Assert.Equal((int.MaxValue, -5), (preferences.GetInt("game0", 0), preferences.GetInt("game1", 0)));
    }

    [Theory]
    [InlineData(442)]
    [InlineData(600)]
    [InlineData(650)]
    [InlineData(720)]
    public void No_button_is_covered_cut_off_or_too_small(int width)
    {
        using var session = HubSteps.OpenMenu(new() { WindowSize = new(width, 960) });
        Check(session.Find("HomePage"));
        // Each entry names the button that opens a page, the page to check and the button that
        // leads back, so the loop ends each round on the home page.
        foreach (
            var (button, page, back) in Enum.GetNames<Category>()
                .Select(name => (name, "CategoryPage", "Home"))
                .Concat([("Settings", "SettingsPanel", "Close"), ("Parents", "DigitPad", "Close")])
        )
        {
            session.Tap(button);
            Check(session.Find(page));
            session.Tap(back);
        }

        void Check(Node page)
        {
            var view = session.Stage.Camera.View;
            // Only buttons that show a press are checked; the others are left out of the overlap
            // test.
            var boxes = page.All<Button>()
                .Where(button => button.ShowsPress)
                .Select(button => button.Node.WorldBounds)
                .ToArray();
            Assert.All(
                boxes,
                box =>
                {
                    Assert.True(view.Contains(box.Min) && view.Contains(box.Max));
                    // The size in the world is scaled to canvas units, so the limit of 40 holds at
                    // any window size. The 39.9 leaves room for rounding.
                    Assert.True(MathF.Min(box.Width, box.Height) / view.Height * Canvas.DefaultHeight > 39.9f);
                    // A box overlaps itself, so exactly one match means that no other button
                    // touches it.
                    Assert.Single(boxes, box.Overlaps);
                }
            );
        }
    }

    [Fact]
    public void The_launcher_opens_a_game_of_the_current_category_by_number()
    {
        using var session = HubSteps.OpenMenu();
        session.Tap("Focus");
        // The number 2 opens nothing in this category, while 1 opens CorrectSide. That game's own
        // key is 0, so the number is not a Game value.
        MenuController.Instance!.OpenTargetGame(2);
        session.Step();
        Assert.Equal(HubScenes.MainMenu, session.Scene);
        MenuController.Instance.OpenTargetGame(1);
        session.Step();
        Assert.Equal("CorrectSide", session.Scene);
    }

    [Fact]
    public void Onboarding_turns_by_swipes_and_taps()
    {
        using var session = Session.WithHub(HubScenes.MainMenu);
        var leftBehind = 0;
        session.Stage.LeftBehind += () => leftBehind++;
        session.WaitUntil(() => session.Shows("Onboarding"));
        // The intro has already been let go by the time the onboarding shows.
        Assert.Equal(1, leftBehind);
        var pager = session.Find<OnboardingController>();
        // Each swipe continues from the page before. A swipe to the right on the first page has
        // nowhere to go, one to the left or upwards turns forward, and the last one turns back to
        // page 1.
        foreach (
            var (swipe, page) in new (Vector2, int)[]
            {
                (new(2, 0), 0),
                (new(-2, 0), 1),
                (new(0, 2), 2),
                (new(2, 0), 1),
            }
        )
        {
            session.Drag(Vector2.Zero, swipe);
            session.Wait(1.2f);
            Assert.Equal(page, pager.status);
            // Pages lie 400 units apart, so page 2 rests at -800. The wait before this lets the
            // movement settle.
            Assert.Equal(-400 * page, pager.content.X, tolerance: 1);
        }
        // From page 1 the first tap leads to the last page, and the second leaves the onboarding
        // for the menu.
        session.Tap(Vector2.Zero);
        Assert.False(session.Shows("HomePage"));
        session.Tap(Vector2.Zero);
        Assert.True(session.Shows("HomePage"));
        // Neither the intro nor the onboarding shows again in the run, so what they drew is let go, not hidden.
        session.Step();
        Assert.Equal(2, leftBehind);
        Assert.Null(session.Stage.Root.Find("Onboarding"));
        Assert.Empty(session.Stage.Root.Find("Intro")!.Children);
    }

    [Theory]
    [InlineData("Reasoning", "CategoryPage")]
    [InlineData("Home", "HomePage")]
    public void The_second_tap_of_a_double_tap_stays_on_the_page_that_the_first_opened(string button, string page)
    {
        using var session = HubSteps.OpenMenu();
        // The Home button exists only inside a category, so one is opened first.
        if (button == "Home")
            session.Tap("Reasoning");
        // What lies under the button on the next page: a game's tile, or the settings.
        var place = session.Find(button).WorldBounds.Center;
        for (var tap = 0; tap < 2; tap++)
        {
            // Raw button events are sent to the same spot, since tapping by name would look for a
            // button that is no longer there. The short wait makes the two taps a fast double tap.
            session.Stage.Input.SendButton(session.Stage.Camera.WorldToWindow(place), down: true);
            session.Step();
            session.Stage.Input.SendButton(session.Stage.Camera.WorldToWindow(place), down: false);
            session.Wait(0.1f);
        }
        session.Wait(0.5f);
        Assert.Equal(HubScenes.MainMenu, session.Scene);
        Assert.True(session.Shows(page));
        Assert.False(session.Shows("SettingsPanel"));

        // Once the page has settled, the same tap works.
        session.Tap(place);
        session.Wait(0.5f);
        Assert.True(button == "Home" ? session.Shows("SettingsPanel") : session.Scene != HubScenes.MainMenu);
    }
}
