/*
 * Exercises the house ads end to end: the full-screen ads, the banner and the consent dialog, all
 * drawn on the stage itself. Tests start the rig with houseAds, ask for an ad through Ads, and
 * then act through Stage.Input or taps while Run and Step move time on. A full-screen ad or dialog
 * is found as Stage.Modal, a banner as a HouseBanner in the tree. Several tests run for GB and RU,
 * because the country decides whether the network or the mediation back end serves the ad.
 */
using Vornakit.Local;

namespace Playroom.Ads.Tests;

public class HouseAdsTests : Rig
{
    /// <summary>A game that counts all the input it sees, polled or sent.</summary>
    sealed class Listener : Behaviour, IPointerHandler
    {
        public int Inputs;

        public void OnPointerDown(Pointer pointer) => Inputs++;

        protected override void OnUpdate()
        {
            var pointer = Stage.Input.Pointer;
            if (Stage.Input.BackPressed || pointer.IsDown || pointer.WentDown || pointer.WentUp)
                Inputs++;
        }
    }

    /// <summary>
    /// Looked up afresh on each use, since every ad has its own modal. It needs an open ad, or the
    /// lookup fails.
    /// </summary>
    Node CloseButton => Stage.Modal!.Find(FullScreenHouseAd.CloseButtonName)!;

    [Theory]
    [InlineData("GB", true)]
    [InlineData("RU", false)]
    public void AnInterstitialHoldsTheGameAcrossASceneLoadAndKeepsAllInputToItself(string country, bool byKey)
    {
        Device.Country = country;
        var closed = 0;
        AdsManager.Events.OnInterstitialClosed.Add(() => closed++);
        Start(houseAds: true);
        Ads.ShowInterstitialAd();
        // Game time is read after the ad has opened; finding it unchanged further down shows that
        // the game stood still across the scene load.
        var (game, time) = (new Listener(), Stage.Time);
        Stage.Scenes.Add("Game", () => new Node { Size = new(100), Behaviours = [game] });
        Stage.Scenes.Load("Game");
        Run(3);
        Tap(Stage.Modal!);
        Step();
        Assert.Contains(Lines, line => line.EndsWith("ClickedEvent]"));

        // A child goes on pressing until the ad has gone.
        for (var i = 0; i < 20 && Stage.Modal != null; i++)
        {
            if (byKey)
            {
                // Down and up go in together, so each frame holds a whole key press. The pointer
                // branch alternates instead, pressing on even frames and releasing on odd ones.
                Stage.Input.SendKey(Key.Back, down: true);
                Stage.Input.SendKey(Key.Back, down: false);
            }
            else
                Stage.Input.SendButton(Stage.Camera.WorldToWindow(CloseButton.WorldPosition), down: i % 2 == 0);
            Step();
        }
        Assert.Equal(time, Stage.Time);
        // The extra second lets the game run again, so that a closing press leaking through to it
        // would be counted.
        Run(1);
        Assert.Equal((0, 1), (game.Inputs, closed));
        // A house ad still reports its impression once, with a revenue of zero.
        Assert.Equal(0, Assert.Single(Services.Revenue).Revenue);
        Run(5);
        Assert.True(Ads.IsInterstitialAdLoaded());
    }

    /// <summary>
    /// The close button works from early on, but closing after 4.5 seconds forfeits the reward,
    /// while 5.5 seconds is long enough on either back end. Another ad is loaded two seconds later
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData("GB", 4.5f, 0)]
    [InlineData("GB", 5.5f, 1)]
    [InlineData("RU", 5.5f, 1)]
    public void ARewardedAdPaysOnceItHasBeenWatched(string country, float seconds, int rewards)
    {
        Device.Country = country;
        var earned = 0;
        Start(new() { UseRewarded = true }, houseAds: true);
        Ads.ShowRewarded(() => earned++);
        Run(seconds);
        Tap(CloseButton);
        Run(2);
        Assert.Equal(rewards, earned);
        Assert.True(Ads.IsRewardedAdLoaded());
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    [InlineData("consent")]
    public void AnAdThatNobodyTouchesLetsTheLoopRestOnceItsLooksDo(string format)
    {
        Start(Standard with { UseRewarded = true }, houseAds: true);
        if (format == "banner")
            Ads.ShowBanner(false);
        else if (format == "interstitial")
            Ads.ShowInterstitialAd();
        else if (format == "rewarded")
            Ads.ShowRewarded();
        else
            App.Get<NetworkAdsSystem>()!.UpdateConsentInfo();
        // Long enough for both the reward countdown and the stage's own settling time to pass, so
        // that whatever is still due afterwards would keep the loop awake for good.
        Run(Timeline.RestsAfter + FullScreenHouseAd.RewardSeconds);
        Assert.Equal(format != "banner", Stage.Modal != null);

        var busy = 0;
        // Looks at 32 frames in a row rather than one, so that something due only now and then is
        // also caught; the failure message names it.
        for (var frame = 0; frame < 32; frame++, Step())
            busy += Stage.SecondsUntilDue() > 0 ? 0 : 1;
        Assert.True(busy == 0, $"{busy} of 32 frames were due: {string.Join("; ", Stage.WhatIsDue())}");
    }

    [Fact]
    public void AnAdDoesNotOpenOverAnother()
    {
        Start(Standard with { UseRewarded = true }, houseAds: true);
        Ads.ShowRewarded();
        Ads.ShowInterstitialAd();
        Step();
        Assert.Single(Stage.Root.All<FullScreenHouseAd>());
        // The refusal arrives as a failed-to-show event, so a caller waiting for the interstitial
        // hears that it will not come.
        Assert.StartsWith("[Interstitial.OnFailedToShowEvent]", Lines[^1]);
    }

    [Fact]
    public void TheBannersMarkTakesTheRoomThatTheScreensShapeLeavesBesideTheIcon()
    {
        // The rig's texts are their codes, so the mark's word is as long as the longest of the six languages.
        Stage.Screen.WindowSize = new(750, 1000);
        Start(houseAds: true);
        Ads.ShowBanner(false);
        Run(1);
        var (wideMark, wide, _) = Measure();
        // Equal sizes mean that the word fits at its full size here, which gives the narrow window
        // something to shrink from.
        Assert.Equal(wide.FontSize, wide.BestFitSize, 0.01f);

        // A narrow window takes effect when the next scene loads, and the banner stays across it.
        Stage.Screen.WindowSize = new(460, 1000);
        Stage.Scenes.Add("Next", () => new Node());
        Stage.Scenes.Load("Next");
        Run(1);
        var (mark, narrow, icon) = Measure();
        // The banner survives the scene load but its mark is built anew, so the boxes have to be
        // measured again instead of being kept from before.
        Assert.True(wideMark.IsDestroyed);
        Assert.True(narrow.BestFitSize < wide.BestFitSize);
        Assert.InRange(mark.WorldBounds.Left, Stage.Camera.View.Left, icon.WorldBounds.Left);
        Assert.True(mark.WorldBounds.Right < icon.WorldBounds.Left);

        (Box Mark, Label Word, Node Icon) Measure()
        {
            // The mark is told apart by its colour and the icon is the first other box among the
            // banner's children, so a change to either in HouseBanner needs a change here.
            var banner = Assert.Single(Stage.Root.All<HouseBanner>());
            var mark = Assert.Single(banner.Children.OfType<Box>(), box => box.Color == Theme.Sun);
            var icon = banner.Children.OfType<Box>().First(box => box != mark);
            return (mark, Assert.IsType<Label>(Assert.Single(mark.Children)), icon);
        }
    }

    [Theory]
    [InlineData("GB")]
    [InlineData("RU")]
    public void ThereIsOneBannerInsideItsStripAndNoneOnceItIsDestroyed(string country)
    {
        Device.Country = country;
        Start(houseAds: true);
        Ads.ShowBanner(false);
        // Withdrawn right after the request, the banner must not turn up during the next ten
        // seconds when its load completes.
        Ads.DestroyBanner();
        Run(10);
        Assert.Empty(Stage.Root.All<HouseBanner>());

        Ads.ShowBanner(false);
        // Asking twice must give neither a second banner nor a second revenue report.
        Ads.ShowBanner(false);
        Run(10);
        // Converts the banner's top edge from a fraction of the view to canvas units, the measure
        // that Theme.BannerHeight is in.
        var top = Stage.Camera.WorldToViewport(Assert.Single(Stage.Root.All<HouseBanner>()).WorldBounds.Max).Y;
        Assert.InRange(top * Canvas.DefaultHeight, 1, Theme.BannerHeight);
        Assert.Single(Services.Revenue);
        // Nothing is stepped between the call and the check, so the banner has to leave the tree
        // at once.
        Ads.DestroyBanner();
        Assert.Empty(Stage.Root.All<HouseBanner>());
    }

    [Fact]
    public void ConsentIsAskedOnceAndThenChangedThroughThePrivacyButton()
    {
        Start(houseAds: true);
        var button = Stage.Root.Add(new Node());
        var privacy = App.Attach(new ModifyConsentButton(button));
        // Before consent has been asked for there is nothing to change, so the button stays
        // hidden.
        Assert.False(button.Active || Stage.Modal != null);

        var network = App.Get<NetworkAdsSystem>()!;
        network.UpdateConsentInfo();
        Choose("consent.refuse");
        Assert.True(button.Active && LocalConsent.IsRefused(Stage.Preferences));
        // An answer has been stored, so asking again opens no dialog; from here the way back to it
        // is the privacy button.
        network.UpdateConsentInfo();
        Run(1);
        Assert.Null(Stage.Modal);

        privacy.ButtonClick();
        Choose("consent.allow");
        Assert.False(LocalConsent.IsRefused(Stage.Preferences));

        void Choose(string choice)
        {
            // The first second lets the dialog open and the second lets it close and store the
            // choice. With no dialog open, the lookup fails the test.
            Run(1);
            Tap(Stage.Modal!.Find(choice)!);
            Run(1);
        }
    }
}
