/*
 * Checks the panels that open over the menu: the age gate of the parents' area, language
 * switching, the link buttons and the request for a rating. The tests tap buttons by name and read
 * the labels shown, while a virtual device supplies the clock and the language and records each
 * link that is opened. Where several runs of the program matter, they share one set of preferences
 * and one device. The store's review service is replaced by a small class that answers as each
 * case demands.
 */
namespace Playroom.Hub.Tests;

public class PanelTests
{
    /// <summary>
    /// The text must match a whole label exactly, so it also tells which language is on show.
    /// </summary>
    static bool Reads(Session session, string text) => session.All<Label>().Any(label => label.Text == text);

    /// <summary>
    /// With 2026 as the current year, 2008 gives 18 and 1926 gives 100, the two ends that are let
    /// in; 17 and 101 close the area. Three digits are no full year, so the pad stays open and
    /// waits.
    /// </summary>
    [Theory]
    [InlineData("2008", "Information")]
    [InlineData("1926", "Information")]
    [InlineData("2009", null)]
    [InlineData("1925", null)]
    [InlineData("198", "DigitPad")]
    public void The_gate_lets_in_ages_from_18_to_100(string year, string? shown)
    {
        using var session = HubSteps.OpenMenu();
        session.Tap("Parents");
        session.TypeYear(year);
        // A null means that the whole area has closed, while DigitPad means that it is open but
        // the information is not.
        Assert.Equal(
            (shown != null, shown == "Information"),
            (session.Shows("ParentsArea"), session.Shows("Information"))
        );

        session.PressKey(Key.Back);
        session.Wait(0.3f);
        Assert.False(session.Shows("ParentsArea"));
        // Passing the gate once does not last: on reopening the year is asked for again, and
        // digits left from an unfinished try are gone.
        session.Tap("Parents");
        Assert.False(session.Shows("Information"));
        session.TypeYear("1990");
        Assert.True(session.Shows("Information"));
    }

    [Theory]
    [InlineData("1985")]
    [InlineData("2000")]
    [InlineData("1990")]
    public void The_digit_keys_type_the_year_on_the_pad_and_switch_the_language_only_away_from_it(string year)
    {
        using var session = HubSteps.OpenMenu();
        session.Tap("Parents");
        foreach (var digit in year[..^1])
            session.PressKey(Key.Digit0 + (digit - '0'));
        // Three digits are checked before the fourth is typed, because the full year closes the
        // pad.
        Assert.Equal(year[..^1], session.Find<ParentalController>().solution.Text);
        session.PressKey(Key.Digit0 + (year[^1] - '0'));
        session.Wait(0.5f);
        // The English title shows that none of the digits changed the language while the pad was
        // open.
        Assert.True(
            session.Shows("Information") && Reads(session, "For parents"),
            $"{year} on the digit keys left the information closed"
        );

        // With the pad gone, the same kind of key switches the language again, here to Italian.
        session.PressKey(Key.Digit4);
        Assert.True(Reads(session, "Per i genitori"));
    }

    /// <summary>
    /// Ten hours ahead, 20:00 falls in 2027, so 2009 gives 18 and 1926 gives 101. Five hours
    /// behind, 3:00 falls back into 2026, so the same years give 17 and 100.
    /// </summary>
    [Theory]
    [InlineData(10, "2009", true)]
    [InlineData(10, "1926", false)]
    [InlineData(-5, "2009", false)]
    [InlineData(-5, "1926", true)]
    public void The_age_counts_by_the_local_calendar_year_at_new_year(int hoursFromUtc, string year, bool opens)
    {
        // Just past midnight on New Year's Day in UTC+10, and just before it in UTC-5.
        var device = new VirtualDevice
        {
            UtcNow =
                hoursFromUtc > 0
                    ? new(2026, 12, 31, 20, 0, 0, DateTimeKind.Utc)
                    : new(2027, 1, 1, 3, 0, 0, DateTimeKind.Utc),
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(hoursFromUtc), "Here", "Here"),
        };
        using var session = HubSteps.OpenMenu(new() { Device = device });
        session.Tap("Parents");
        session.TypeYear(year);
        Assert.Equal(opens, session.Shows("Information"));
    }

    [Fact]
    public void A_digit_typed_while_the_pad_closes_does_not_undo_the_answer()
    {
        using var session = HubSteps.OpenMenu();
        session.Tap("Parents");
        // The first four digits make a valid year; the fifth arrives before the pad has gone.
        // PutChar is called directly, so no button or key has to accept it.
        foreach (var digit in (int[])[1, 9, 9, 0, 0])
            session.Find<ParentalController>().PutChar(digit);
        session.Wait(1);
        Assert.True(session.Shows("Information"));
    }

    [Fact]
    public void Languages_wrap_round_and_the_parents_area_follows()
    {
        using var session = HubSteps.OpenMenu();
        // One step back from English, the first language, wraps round to Russian.
        session.Tap("Settings", "PreviousLanguage");
        Assert.True(Reads(session, "Русский") && Reads(session, "Настройки"));
        Assert.Equal("RU", session.Stage.Preferences.GetString("idioma"));
        session.Tap("Close", "Parents");
        // With the menu in Russian, the parents' area shows an English title.
        Assert.True(Reads(session, "For grown-ups"));

        // Three steps on from Russian pass the end of the list and reach French, in which the area
        // has its own text.
        session.Tap("Close", "Settings", "NextLanguage", "NextLanguage", "NextLanguage", "Close", "Parents");
        Assert.True(Reads(session, "Réservé aux adultes"));
    }

    [Fact]
    public void Every_link_button_opens_an_address_of_its_own()
    {
        var device = new VirtualDevice();
        using var session = HubSteps.OpenMenu(new() { Device = device });
        // Clears the record, taps each node whose name marks it as a link and returns the
        // different addresses opened. Two buttons with the same address would therefore make the
        // count fall short.
        string[] TapLinks()
        {
            device.OpenedLinks.Clear();
            session.Tap([.. session.All<Node>().Select(node => node.Name).Where(name => name.StartsWith("link."))]);
            return [.. device.OpenedLinks.Distinct()];
        }

        session.Tap("Settings");
        var fromSettings = TapLinks();
        Assert.Equal(9, fromSettings.Length);
        Assert.EndsWith("details?id=" + Links.Current.ApplicationId, fromSettings[0]);
        session.Tap("Close", "Parents");
        session.TypeYear("1990");
        // The parents' area offers the same links in the same order, without the one to YouTube.
        Assert.Equal(fromSettings.Except([Links.Current.URL_YOUTUBE]), TapLinks());
    }

    [Theory]
    [InlineData("Close", true, 0)]
    [InlineData("Never", false, 0)]
    [InlineData("Rate", false, 1)]
    public void The_rate_prompt_comes_from_the_second_run_until_it_is_answered(
        string answer,
        bool comesAgain,
        int links
    )
    {
        // The preferences and the device outlive each session, so the three calls below act as
        // three runs on one device.
        var options = new SessionOptions { Preferences = new(), Device = new() };
        // The onboarding is marked as seen, otherwise it would hold back the prompt.
        options.Preferences.SetInt(OnboardingController.SeenKey, 1);
        bool IsAsked(string? tap = null)
        {
            using var session = Session.WithHub(HubScenes.MainMenu, options);
            session.Wait(3);
            var asked = session.Shows("RatePrompt");
            if (tap != null)
                session.Tap(tap);
            // A return to the menu within the same run must not ask again, whatever was tapped
            // before.
            session.Stage.Scenes.Reload();
            session.Wait(3);
            Assert.False(session.Shows("RatePrompt"));
            return asked;
        }

        // The calls run from left to right: the first run never asks, the second asks and gets the
        // answer, and the third asks again only after a mere Close.
        Assert.Equal([false, true, comesAgain], [IsAsked(), IsAsked(answer), IsAsked()]);
        Assert.Equal(links, options.Device.OpenedLinks.Count);
    }

    [Fact]
    public void The_rate_prompt_waits_until_an_unfinished_onboarding_has_led_into_the_menu()
    {
        // A first run that ended on the onboarding's pages.
        var preferences = new Preferences();
        // This entry counts as an earlier run, so the prompt is due now and only the onboarding
        // can hold it back.
        preferences.SetInt(RateControllerNew.PP_RateTriedShow, 1);
        using var session = Session.WithHub(HubScenes.MainMenu, new() { Preferences = preferences });
        session.Wait(3);
        Assert.Equal((true, false), (session.Shows("Onboarding"), session.Shows("RatePrompt")));

        // After two taps the last page is still up and the prompt has to wait; the third tap
        // enters the menu and brings it at once.
        session.Tap("Next", "Next");
        Assert.False(session.Shows("RatePrompt"));
        session.Tap("Next");
        Assert.Equal((false, true), (session.Shows("Onboarding"), session.Shows("RatePrompt")));
    }

    /// <summary>
    /// A review counts as shown only if it is granted, launched and seen to take the focus. A
    /// launch that reports success without a change of focus still leads to the store page.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, true, 1)]
    [InlineData(true, true, false, 1)]
    [InlineData(true, true, true, 0)]
    public void The_store_page_opens_unless_the_review_really_showed(
        bool grants,
        bool launches,
        bool takesFocus,
        int links
    )
    {
        var device = new VirtualDevice();
        using var session = HubSteps.OpenMenu(
            new()
            {
                Device = device,
                Prepare = made =>
                    made.Stage.Register<IReviewService>(new Store(made.Stage, grants, launches, takesFocus)),
            }
        );
        RateNativo.Instance!.Rate();
        session.Wait(0.2f);
        // A refused or failed review opens the store page within 0.2 s. After a reported success
        // there is a wait for the focus first, so no link is open yet.
        Assert.Equal(launches ? 0 : 1, device.OpenedLinks.Count);
        session.Wait(0.3f);
        Assert.Equal(
            Enumerable.Repeat(Links.Current.androidRateUrl + Links.Current.ApplicationId, links),
            device.OpenedLinks
        );
    }

    sealed class Store(Stage stage, bool grants, bool launches, bool takesFocus) : IReviewService
    {
        /// <summary>
        /// The answer is posted and not given inside the call, as a real service would reply later.
        /// A null stands for a refusal.
        /// </summary>
        public void Request(Action<object?> answer) => stage.Post(() => answer(grants ? this : null));

        public void Launch(object review, Action<bool> answer)
        {
            if (takesFocus)
            {
                // The focus goes and comes back before the launch is answered, as when a dialogue
                // covers the game and closes.
                stage.NotifyFocus(false);
                stage.NotifyFocus(true);
            }
            stage.Post(() => answer(launches));
        }
    }
}
