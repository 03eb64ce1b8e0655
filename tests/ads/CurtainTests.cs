/*
 * Covers the loading panel that may show an app-open ad at launch before the app goes on. Draw
 * builds a panel with its AppOpenAdLoading, and wentOn counts how often that has let the app
 * continue. The tests then move time and ad events along, and expect the panel to be hidden and
 * the app to go on once for each panel drawn.
 */
using static Vornakit.AdEventKind;
using static Vornakit.AdFormat;

namespace Playroom.Ads.Tests;

public class CurtainTests : Rig
{
    static readonly AdsSettings EveryLaunch = new() { UseAppOpenAd = true, AppOpenAdFrequency = -1 };

    Node panel = null!;
    int wentOn;

    void Draw()
    {
        panel = new();
        Stage.Root.Add(
            new Node { Children = [panel], Behaviours = [new AppOpenAdLoading(panel) { m_InitApp = () => wentOn++ }] }
        );
        Step();
    }

    /// <summary>
    /// The stored count goes up by one per launch and returns to 0 when the ad is due: with a
    /// frequency of 2, 0 becomes 1 without an ad, and 1 becomes 0 with one. At -1 each launch is
    /// due, and at 0 none is, though the count still rises from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, false)]
    [InlineData(2, 1, 0, true)]
    [InlineData(-1, 4, 0, true)]
    [InlineData(0, 4, 5, false)]
    public void EveryNthLaunchShowsTheAdAsSoonAsItLoads(int frequency, int before, int after, bool due)
    {
        Stage.Preferences.SetInt(AppOpenAdLoading.PP_TIMES_OPENED, before);
        Add(EveryLaunch with { AppOpenAdFrequency = frequency });
        Draw();
        Run(1.5f);
        Assert.Equal(due, Fill(APP_OPEN_AD).Shown);
        Assert.Equal((true, 0), (panel.Active, wentOn));
        Run(5);
        Assert.Equal(due, panel.Active);
        if (due)
            Raise(APP_OPEN_AD, Opened, Closed);
        Run(1);
        Assert.Equal((false, 1), (panel.Active, wentOn));

        // A second panel in the same run goes on within its first step and leaves the count alone,
        // so only a launch is counted.
        Draw();
        Assert.Equal((false, 2), (panel.Active, wentOn));
        Assert.Equal(after, Stage.Preferences.GetInt(AppOpenAdLoading.PP_TIMES_OPENED));
    }

    [Fact]
    public void AnAdThatLoadsTooLateIsNotShown()
    {
        Add(EveryLaunch);
        Draw();
        // The wait is over by two seconds, while an ad arriving after 1.5 seconds in the test
        // above is still shown.
        Run(2);
        Assert.Equal(1, wentOn);
        Assert.False(Fill(APP_OPEN_AD).Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItEndsWhenItsAdIsRefusedOrFailsToShow(bool refused)
    {
        Start(EveryLaunch);
        // Filled before the panel is drawn, so the outcome depends on showing the ad and not on
        // loading it.
        var ad = Fill(APP_OPEN_AD);
        if (refused)
            Ads.SetAppPausedInternally();
        Draw();
        Run(1);
        Assert.Equal((!refused, 0), (ad.Shown, wentOn));
        if (!refused)
            ad.Raise(FailedToShow);
        // Both endings must take effect within two frames; otherwise the player would be left
        // behind the panel.
        Run(2 * Dt);
        Assert.Equal((false, 1), (panel.Active, wentOn));
    }
}
