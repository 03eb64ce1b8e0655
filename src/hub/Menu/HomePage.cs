/*
 * Lays out the menu's first page in one of two ways: below a width of 380, two columns of low
 * tiles under a small chart, otherwise four columns of taller tiles under a chart that grows with
 * the width. MenuController.Show builds it anew whenever no category is chosen, and its buttons
 * call back into that menu. Progress is not read here: the setters on the tiles and in the chart
 * fetch it each time they are enabled.
 */
namespace Playroom.Hub;

/// <summary>The menu's first page: Fumbi, the skills chart and the eight categories.</summary>
static class HomePage
{
    const float Gap = 9;
    const float Margin = 12;

    public static Node Build(MenuController menu)
    {
        // Four tiles side by side are too small for their names on a narrow screen.
        var isNarrow = HubLook.Width < 380;
        var (width, columns) = (HubLook.Width, isNarrow ? 2 : 4);
        // Width 337 gives two columns of (337 - 24 - 9) / 2 = 152, and width 450 gives four of
        // (450 - 24 - 27) / 4 = 99.75.
        var cell = new Vector2((width - 2 * Margin - (columns - 1) * Gap) / columns, isNarrow ? 72 : 128);
        var (chartSize, chartY) = isNarrow ? (154f, 160f) : (width * 0.46f, 146f);

        var fumbi = HubLook.Ticklish(Mascot.Fumbi, isNarrow ? 116 : width * 0.41f);
        fumbi.Animate().Wait(0.4f).Call(() => fumbi.Wave()).Wait(6).Loop();
        return new Node
        {
            Name = "HomePage",
            FillsParent = true,
            Children =
            [
                HubLook.Meadow(),
                new SkillsChart(chartSize).At(width / 2 - Margin - chartSize / 2 - (isNarrow ? 0 : 14), chartY),
                OnACloud(fumbi).At(-width * (isNarrow ? 0.295f : 0.26f), chartY - chartSize * 0.39f).Entering(),
                new Node
                {
                    Y = isNarrow ? -96 : -114,
                    Behaviours =
                    [
                        new GridLayout
                        {
                            Columns = columns,
                            CellSize = cell,
                            Spacing = new(Gap, Gap + 4),
                        },
                    ],
                    Children = [.. Enum.GetValues<Category>().Select(category => CategoryTile(category, cell, menu))],
                },
                new RoundButton(Theme.Grape, Icons.Gear, menu.OpenSettings).InCorner(Anchors.TopLeft, "Settings"),
                new RoundButton(Theme.Cream, Pic.Locked, menu.OpenParentsArea).InCorner(Anchors.TopRight, "Parents"),
                CrossPromotion(),
            ],
        };
    }

    /// <summary>
    /// The picture starts empty and is shared with the RemoteButton, which also handles the press.
    /// At x 83 the tile sits just right of the settings button, whose centre is at 31.
    /// </summary>
    static Node CrossPromotion()
    {
        var picture = new Image(null, 30);
        var remote = new Services.RemoteButton(picture);
        picture.Animate().Wait(5).Wiggle().Loop();
        return new Tile(Theme.Cream)
        {
            Name = "CrossPromotion",
            Size = new(42),
            Radius = 13,
            Anchor = Anchors.TopLeft,
            Position = new(83, -29),
            Children = [picture],
            Behaviours = [remote, new Button(HubLook.Clicking(remote.PressButton))],
        };
    }

    /// <summary>
    /// Cloud and character share one parent, so they bob, enter and are placed as one. The
    /// character's own shadow is turned off because it rides on the cloud.
    /// </summary>
    static Node OnACloud(Character character)
    {
        character.Shadow.Active = false;
        var height = character.Size.Y;
        var cloud = new Image(Picture.Load("art/cloud"), height * 0.88f) { Y = height * 0.08f };
        var rider = new Node { Children = [cloud, character] };
        rider.Animate().Bob(3, 3.4f).Loop();
        return rider;
    }

    static Node CategoryTile(Category category, Vector2 size, MenuController menu)
    {
        var (tint, order) = (category.Tint(), (int)category);
        // The tile's own shape picks its arrangement: 152 by 72 puts the disc at the left, 99.75
        // by 128 puts it in the middle.
        var lies = size.X > size.Y;
        var emblem = new Image(category.Emblem(), lies ? 32 : 48);
        // The loop's argument falls from 0.9 for the first category to 0.2 for the eighth, so the
        // tiles do not all get the same one.
        emblem.Animate().Wait(4.4f).Wiggle().And.Hop(5).Loop(1 - (order + 1) / 10f);
        var disc = new Disc(Color.White.WithAlpha(0.88f), lies ? 42 : 66) { Children = [emblem] };
        var title = Localized.Label(category.TitleCode(), lies ? 15 : 13.5f, Color.White, new(size.X - 8, 22));
        title.Shadow = tint.Darker(0.3f);
        // Number and bar stay blank until CategoryButtonSetter fills them in OnEnable.
        var number = new Label("", lies ? 17 : 13, Color.White)
        {
            Size = new(lies ? 40 : 26, 24),
            Shadow = title.Shadow,
        };
        var bar = new ProgressBar(Color.White, new(size.X - (lies ? 68 : 46), 8)) { TrackColor = tint.Darker() };
        // The button's action is not wrapped in HubLook.Clicking, because OpenCategory plays the
        // click itself and the sound would come twice.
        return new Tile(tint)
        {
            Name = category.ToString(),
            Size = size,
            Radius = 18,
            Behaviours =
            [
                new CategoryButtonSetter(category, number, bar),
                new Button(() => menu.OpenCategory(category)),
            ],
            Children = lies
                ? [disc.At(29 - size.X / 2, 9), title.At(0, -23), number.At(23, 19), bar.At(23, 1)]
                : [disc.At(0, 22), title.At(0, -25), number.At(size.X / 2 - 20, -46), bar.At(-13, -46)],
        }.Entering(0.1f + 0.04f * order);
    }
}
