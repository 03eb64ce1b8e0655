/*
 * Builds a grid of link tiles whose buttons call the methods of the LinkPanel it is given. The
 * constructor attaches the layout, adds the tiles in reading order through Link, and arranges them
 * last. A SettingsController gets two tiles more than other panels: the videos and the consent
 * options.
 */
using Vornakit;

namespace Playroom.Hub;

/// <summary>The link buttons of a panel, two to a row.</summary>
sealed class LinkGrid : Node
{
    /// <summary>
    /// Two cells and the gap of 6 make 232, the width of the settings rows and of the parents'
    /// notes.
    /// </summary>
    static readonly Vector2 Cell = new(113, 40);

    readonly Func<string, Behaviour> bind;

    /// <param name="bind">Makes the binder of a label, from the panel's own text table.</param>
    public LinkGrid(LinkPanel panel, Func<string, Behaviour> bind)
    {
        this.bind = bind;
        Attach(
            new GridLayout
            {
                Columns = 2,
                CellSize = Cell,
                Spacing = new(6, 7),
                CentersLastRow = true,
                FitsContent = true,
            }
        );
        Link("link.rate", Pic.Star, panel.RateApp);
        Link("link.more", Pic.VideoGame, panel.MoreGames);
        Link("link.news", Pic.Newspaper, panel.OpenTwitter);
        Link("link.community", Pic.SpeechBalloon, panel.OpenFacebook);
        Link("link.photos", Pic.Camera, panel.OpenInstagram);
        Link("link.clips", Pic.ClapperBoard, panel.OpenTikTok);
        if (panel is SettingsController settings)
            Link("link.videos", Pic.Television, settings.YoutubeLink);
        Link("link.website", Pic.GlobeShowingEuropeAfrica, panel.OpenPlimsa);
        Link("link.privacy", Pic.Shield, panel.OpenPrivacy);
        if (panel is SettingsController)
            AddPrivacyOptions();
        Get<GridLayout>()!.Arrange();
    }

    void AddPrivacyOptions()
    {
        // The click looks the behaviour up when it happens, because ModifyConsentButton needs the
        // tile first and is attached only afterwards.
        var button = Link("consent.title", Pic.CheckBoxWithCheck, () => Get<ModifyConsentButton>()!.ButtonClick());
        button.Active = false;
        Attach(new ModifyConsentButton(button));
    }

    /// <summary>
    /// The code serves twice: as the tile's name, and as the key from which bind makes the
    /// behaviour that fills the empty label.
    /// </summary>
    Tile Link(string code, Picture picture, Action open) =>
        Add(
            new Tile(Color.White)
            {
                Name = code,
                Radius = 13,
                Behaviours = [new Button(HubLook.Clicking(open))],
                Children =
                [
                    new Image(picture, 22) { Anchor = Anchors.Left, X = 18 },
                    new Label("", 12.5f, Theme.Ink)
                    {
                        Size = new(76, 34),
                        X = 14,
                        Alignment = Anchors.Left,
                        Behaviours = [bind(code)],
                    },
                ],
            }
        );
}
