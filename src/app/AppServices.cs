/*
 * Attaches the analytics, remote configuration, attribution and ad managers to the persistent
 * node, each around a local provider. One HouseAds object stands behind the ad network, the
 * consent and the mediation, and is given PickHouseAd to choose its adverts.
 */
using Playroom.Hub;
using Playroom.Services;
using Playroom.Services.Local;
using Vornakit;
using Vornakit.Local;

namespace Playroom.App;

/// <summary>The ads and the app's services, on their local providers. They come with the game manager.</summary>
static class AppServices
{
    public static void AddTo(Node persistent, AppSettings settings)
    {
        var stage = persistent.Stage;
        persistent.Attach(new AnalyticsManager(new LocalAnalytics(stage)));
        persistent.Attach(
            new RemoteConfigManager(new LocalRemoteConfig(stage, inBackground: stage.FollowsWallClock))
            {
                m_defaultCrossPromoImage_Android = Pic.WrappedGift,
                m_defaultCrossPromoLink_Android = settings.CrossPromoLink,
            }
        );
        persistent.Attach(new AttributionImpressionTracker(new LocalAttribution(stage)));

        // Passed as a function, so the pick is made when HouseAds calls it, against the scene
        // active at that moment.
        var house = persistent.Attach(new HouseAds(() => PickHouseAd(stage), Localized.Text));
        // Null on a stage that does not follow the wall clock, so AdsManager then gets none.
        var watchdog = stage.FollowsWallClock ? new Watchdog(stage) : null;
        persistent.Attach(
            new AdsManager(
                settings.Ads,
                new(new LocalAdNetwork(house), new LocalConsent(house), new LocalMediation(house), watchdog)
            )
        );
    }

    /// <summary>Any game but the one being played.</summary>
    static HouseAd PickHouseAd(Stage stage)
    {
        // Leaves out an entry whose scene is the active one; when no entry's scene is active, the
        // whole catalogue is open to the pick.
        var entry = stage.Whimsy.Pick(
            Catalogue.Entries().FindAll(each => each.GameName.SceneName() != stage.Scenes.Active)
        );
        var (game, category) = (entry.GameName, entry.category);
        return new(
            Localized.Text(game.TitleCode()),
            game.Cover(),
            game.Ground(),
            Localized.Text(category.TitleCode()),
            category.Tint()
        );
    }
}
