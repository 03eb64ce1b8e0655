/*
 * Builds the page that offers one category's games as a grid of tiles under a heading, with a
 * tappable mascot beside them. Build derives the whole layout from the number of games and the
 * play area's width, then gives each tile its size. MenuController.Show calls it anew each time a
 * category opens, so the page keeps no state between visits. A tile starts its game through the
 * manager, and the Home button goes back through the menu.
 */
namespace Playroom.Hub;

/// <summary>The page of one category's games.</summary>
static class CategoryPage
{
    const float Gap = 12;
    const float Margin = 14;
    const float RoomHeight = 452;

    /// <summary>Three rows reach down over the hills, so that every title has room for two lines.</summary>
    const float TallRoomHeight = 510;

    public static Node Build(Category category, MenuController menu)
    {
        var games = ZQT_GameManager.Instance!.gamesData.Where(entry => entry.category == category).ToList();
        var columns = games.Count > 4 && HubLook.Width > 400 ? 3 : 2;
        // Rounds up: 7 games in 3 columns take (7 + 2) / 3 = 3 rows.
        var rows = (games.Count + columns - 1) / columns;
        var cellWidth = (HubLook.Width - 2 * Margin - (columns - 1) * Gap) / columns;
        var room = rows > 2 ? TallRoomHeight : RoomHeight;
        // The first limit makes the rows and the 16 between them add up to room - 4: three rows in
        // 510 get 158 each, and 3 * 158 + 2 * 16 = 506. The second keeps a few tiles from
        // stretching over the whole room. With no games, rows is 0, the float division gives
        // infinity and the second limit decides.
        var cell = new Vector2(cellWidth, MathF.Min((room + Gap) / rows - Gap - 4, MathF.Max(cellWidth + 66, 190)));
        // On a narrow page an odd last tile keeps to the left, and the friend takes the empty seat beside it.
        var seat = columns == 2 && games.Count % 2 == 1;
        var gridY = rows > 2 ? -12f : 4;
        var pitch = cell + new Vector2(Gap, Gap + 4);
        // The remainder is taken before 1 is added, so the mascot's value is 1, 2 or 3 and never
        // 0.
        var friend = HubLook.Ticklish((Mascot)(1 + (int)category % 3), seat ? MathF.Min(cell.Y * 0.62f, 112) : 70);
        // The empty seat is in the right column, half a pitch from the middle, and in the last
        // row, (rows - 1) / 2 pitches below the grid's centre. Y grows upwards, hence the minus
        // signs.
        var friendAt = seat
            ? new Vector2(pitch.X / 2, gridY - (rows - 1) * pitch.Y / 2 - cell.Y * 0.08f)
            : new Vector2(HubLook.Width / 2 - 42, -294);
        return new Node
        {
            Name = "CategoryPage",
            FillsParent = true,
            Children =
            [
                Backdrop(category),
                Heading(category).Entering(),
                new Node
                {
                    Y = gridY,
                    Behaviours =
                    [
                        new GridLayout
                        {
                            Columns = columns,
                            CellSize = cell,
                            Spacing = new(Gap, Gap + 4),
                            CentersLastRow = !seat,
                        },
                    ],
                    Children = [.. games.Select((entry, i) => GameTile(entry.GameName, cell).Entering(0.05f * i))],
                },
                friend.At(friendAt.X, friendAt.Y).Entering(0.3f),
                new RoundButton(Theme.Coral, Icons.Home, menu.CloseCategory).InCorner(Anchors.TopLeft, "Home"),
            ],
        };
    }

    static Node Backdrop(Category category)
    {
        var tint = category.Tint();
        return new Backdrop(tint.Lighter(0.5f), tint.Lighter(0.82f))
        {
            Children =
            [
                Scenery.Strewn([category.Emblem(), Pic.Star, Pic.Sparkles], size: 34, pitch: 92, opacity: 0.2f),
                Scenery.Hills(Color.Hex(0xFFDB8A), -222, phase: 0.3f),
                .. HubLook.Beside([category.Emblem(), Pic.TeddyBear], -246),
                Scenery.Hills(Color.Hex(0xFFC862), -262, swell: 9, wavelength: 300),
            ],
        };
    }

    static Node Heading(Category category)
    {
        var width = MathF.Min(HubLook.Width - 76, 250);
        var title = Localized.Label(category.TitleCode(), 25, Color.White, new(width - 68, 36));
        title.Shadow = category.Tint().Darker(0.3f);
        var emblem = new Image(category.Emblem(), 36);
        emblem.Animate().Sway(7).Loop();
        // Centred, unless that would bring the left edge closer than 64 to the play area's edge,
        // where the Home button sits. At width 337 the heading is 250 wide and moves right by 64 -
        // 43.5 = 20.5.
        return new Tile(category.Tint())
        {
            Size = new(width, 44),
            Radius = 22,
            LipHeight = 0,
            Position = new(MathF.Max(0, 64 + (width - HubLook.Width) / 2), 269),
            Children = [new Disc(Theme.Cream, 50) { X = 23 - width / 2, Children = [emblem] }, title.At(20, 0)],
        };
    }

    static Node GameTile(Game game, Vector2 size)
    {
        const float border = 8;
        var (captionHeight, bottom) = (size.Y < 150 ? 46 : 60, -size.Y / 2);
        // Leaves a border of 8 at the top and sides and the caption below. Raising the window by
        // (captionHeight - border) / 2 keeps that top border: in a tile 158 high it is 90 high at
        // y 26, so its top is at 71, which is 79 - 8.
        var window = new Vector2(size.X - 2 * border, size.Y - border - captionHeight);
        var cover = new Image(game.Cover(), MathF.Min(window.X, window.Y) * 0.88f);
        cover.Animate().Bob(2, 3.2f).Loop(cover.Stage.Whimsy.NextSingle());
        var bar = game.IsToy() ? null : new ProgressBar(Theme.Good, new(size.X - 46, 8));
        // One setter serves as the tile's behaviour and as its click action. It accepts a null
        // bar, which is what a toy has.
        var setter = new GameButtonSetter(game, bar);
        var title = Localized.Label(
            game.TitleCode(),
            size.X > 150 ? 18 : 15,
            Theme.Ink,
            new(size.X - 12, captionHeight - (bar == null ? 8 : 22))
        );
        var tile = new Tile(Theme.Cream)
        {
            Name = game.ToString(),
            Size = size,
            Behaviours = [setter, new Button(HubLook.Clicking(setter.PlayGame))],
            Children =
            [
                new Box(game.Ground())
                {
                    Size = window,
                    Radius = 14,
                    Y = (captionHeight - border) / 2,
                    Children = [cover],
                },
                title.At(0, bottom + captionHeight / 2f + (bar == null ? 0 : 9)),
            ],
        };
        if (bar != null)
        {
            tile.Add(bar.At(-10, bottom + 15));
            tile.Add(new Image(Pic.Star, 17).At(size.X / 2 - 20, bottom + 16));
        }
        return tile;
    }
}
