/*
 * Draws the same stack of icings in two ways: as a layered cake from the side and as a pressable
 * tile from above. In both, a cake is an int array of indexes into coloresPila, listed from the
 * top tier down. CT_Tower keeps one fixed set of CT_Tier nodes and dresses them anew for each
 * cake, whereas CT_Tray destroys its old options and has CT_Cakes.Option build new ones. A press
 * on an option goes through CT_OptionButton to the game manager.
 */
namespace Playroom.Games.TowerOfColors;

/// <summary>The icings, and a cake as it is seen from above.</summary>
public static class CT_Cakes
{
    /// <summary>Cherry, blueberry, lemon, lime, grape, chocolate and candyfloss.</summary>
    public static readonly IReadOnlyList<Color> coloresPila =
    [
        Color.Hex(0xF03E3E),
        Color.Hex(0x38AEF5),
        Color.Hex(0xFFD92E),
        Color.Hex(0x3DB854),
        Color.Hex(0x8347DB),
        Color.Hex(0x74452B),
        Color.Hex(0xFFB0D6),
    ];

    /// <summary>A stretch of each icing as it drips down a tier's side.</summary>
    public static readonly IReadOnlyList<Picture> coloresPilaSP = [.. coloresPila.Select(Art("icing").Painted)];

    /// <summary>The bell on the shop's counter.</summary>
    public static readonly AudioClip correctoClip = Synth.Phrase(Instrument.Bell, "G5 C6 E6 - -", 0.08f);

    public static Picture Art(string name) => Picture.Load($"art/CT/{name}");

    /// <summary>
    /// The behaviour and the tile hold the same two badges. Both start inactive, and CheckResult
    /// turns on the one that fits when the button is pressed.
    /// </summary>
    public static Tile Option(int[] ids, float side, bool isCorrect)
    {
        var cake = new Node
        {
            Size = new(side),
            Scale = 0.9f,
            Still = true,
        };
        // Goes from the largest tier to the smallest, since later children lie over earlier ones
        // and the bottom tier would otherwise cover the rest. With a side of 120 and three tiers,
        // TierSide gives 114, 74 and 34 (20 / 3 is a whole-number division, so 6 comes off), and
        // half of the 40 between neighbours, 20, is the ledge.
        for (var tier = ids.Length - 1; tier >= 0; tier--)
            cake.Add(
                TierFromAbove(
                    coloresPila[ids[tier]],
                    CT_Sequence.TierSide(side, ids.Length, tier),
                    side / ids.Length / 2
                )
            );
        // On a tall cake the cherry would hide the top tier.
        if (ids.Length <= 5)
            cake.Add(new Image(Art("cherry"), side / ids.Length * 0.42f));

        var option = new CT_OptionButton
        {
            isCorrect = isCorrect,
            correct = Mark(true),
            incorrect = Mark(false),
        };
        return new(Color.White)
        {
            Size = new(side),
            Radius = side * 0.16f,
            LipHeight = side * 0.045f,
            Children = [cake, option.correct, option.incorrect],
            Behaviours =
            [
                option,
                new Button(option.CheckResult),
                new Animator { ["click"] = timeline => timeline.Squash(0.14f) },
            ],
        };

        Badge Mark(bool right) => new(right, side * 0.36f) { Active = false, Position = new(side * 0.34f) };
    }

    /// <param name="ledge">How much of it the tier above leaves in sight on each side.</param>
    static Drawing TierFromAbove(Color icing, float side, float ledge) =>
        new(
            (painter, area) =>
            {
                var radius = area.Width * 0.1f + ledge * 0.3f;
                // The darker box goes first, a little larger and lower, so that only a rim of it
                // shows round the icing.
                painter.Box(area.Grown(ledge * 0.07f).Moved(0, -ledge * 0.08f), icing.Darker(0.3f), radius);
                painter.Box(area, icing, radius);
                var piping = area.Grown(-ledge * 0.42f);
                var beads = (int)MathF.Round(piping.Width / ledge);
                // Runs from 1 to beads - 1 to keep the corners free, where the turned edges would
                // meet and double a bead. A count of 5 gives four beads an edge, at 0.2, 0.4, 0.6
                // and 0.8, and the quarter turns copy them to the other sides.
                for (var bead = 1; bead < beads; bead++)
                for (var edge = 0; edge < 4; edge++)
                    painter.Circle(
                        piping.At((float)bead / beads, 0).Rotated(90 * edge),
                        ledge * 0.11f,
                        icing.Lighter(0.5f)
                    );
            }
        )
        {
            Size = new(side),
            Color = icing,
        };
}

/// <summary>A cake from the side, standing on its position. Its children are the tiers, from the bottom up.</summary>
public sealed class CT_Tower : Node
{
    /// <summary>
    /// Must cover the longest cake that CT_Sequence deals, which has seven tiers; Show would leave
    /// the top off a longer one.
    /// </summary>
    const int MostTiers = 7;
    const float Width = 220;

    public CT_Tower()
    {
        // Added from the bottom up, so a child's index is its place in the stack; Show and Stack
        // both count on that.
        for (var i = 0; i < MostTiers; i++)
            Add(new CT_Tier { Pivot = Anchors.Bottom, Active = false });
    }

    /// <param name="ids">From the top tier down.</param>
    public void Show(int[] ids)
    {
        var count = ids.Length;
        // Taller cakes shrink to fit the same space. Three tiers are 52 high at a scale of 0.83,
        // about 129 in all; seven are 33.7 high at 0.6, about 142.
        Scale = 1 - 0.4f * MathF.Min(count / 7f, 1);
        var height = 20 + 96f / count;
        for (var i = 0; i < MostTiers; i++)
        {
            var tier = (CT_Tier)Children[i];
            tier.Active = i < count;
            if (!tier.Active)
                continue;
            // Children run from the bottom up but ids from the top down, so the index is mirrored:
            // for [2, 0, 1], child 0 takes id 1 and child 2 takes id 2. Dividing the width by
            // Scale further down keeps the bottom tier about 180 wide on screen for any count.
            var id = ids[count - 1 - i];
            (tier.Icing, tier.Color, tier.IsTop) = (
                CT_Cakes.coloresPilaSP[id],
                CT_Cakes.coloresPila[id],
                i == count - 1
            );
            (tier.Y, tier.Size) = (
                i * height,
                new(Width * (count - i + 0.6f) / (count + 0.6f) * (0.82f / Scale), height)
            );
        }
    }

    /// <summary>The tiers pop up one upon another.</summary>
    public void Stack(Timeline timeline)
    {
        foreach (var tier in Children)
            timeline.At(0.05f * tier.SiblingIndex).On(tier).PopIn(0.3f);
    }
}

public sealed class CT_Tier : Node
{
    public Picture? Icing
    {
        get;
        set => Redraw(ref field, value);
    }
    public bool IsTop
    {
        get;
        set => Redraw(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var (area, radius) = (Bounds, Size.Y * 0.22f);
        painter.Box(area, Color.Darker(0.25f), radius);
        painter.Box(new(area.Left, area.Bottom + 3, area.Width, area.Height - 3), Color, radius);
        // At least one picture, and otherwise as many as keep each nearly square: a tier of 218 by
        // 52 gets four, each about 52 wide.
        var stretches = MathF.Max(1, MathF.Round(area.Width / area.Height));
        var width = (area.Width - radius) / stretches;
        for (var i = 0; i < stretches && Icing != null; i++)
            painter.Picture(
                Icing,
                new(area.Left + radius / 2 + i * width, area.Bottom, width, area.Height),
                Color.White
            );
        painter.Box(new(area.Left, area.Top - radius, area.Width, radius), Color.Lighter(0.45f), radius);
        if (IsTop)
            painter.Picture(CT_Cakes.Art("cherry"), new(0, area.Top + 10), 24);
    }
}

/// <summary>The options, in as many columns as make them largest in the node's rectangle.</summary>
public sealed class CT_Tray : Node
{
    readonly GridLayout gridLayout = new() { Spacing = new(20), CentersLastRow = true };
    readonly Node grid;

    public CT_Tray() => grid = Add(new Node { Size = new(620, 600), Behaviours = [gridLayout] });

    public void Show(CT_Sequence sequence)
    {
        var count = sequence.Options.Length;
        var side = CT_Sequence.CellSide(grid.Size, gridLayout.Spacing.X, count);
        gridLayout.CellSize = new(side);
        // The cell size must be set before this, because ScaleWith reads it. With five options in
        // a tray of 424 by 262, two, three and four columns give scales of 0.44, 0.67 and 0.53, so
        // three win; at a width of 256, two do.
        gridLayout.Columns = Enumerable.Range(2, 3).MaxBy(ScaleWith);
        grid.Scale = ScaleWith(gridLayout.Columns);
        grid.DestroyChildren();
        foreach (var (place, ids) in sequence.Options.Index())
            grid.Add(CT_Cakes.Option(ids, side, place == sequence.CorrectOption))
                .Animate()
                .Wait(0.03f * place)
                .PopIn(0.3f);
        // Comes last, once the cell size, the columns and the new children are all in place.
        gridLayout.Arrange();

        float ScaleWith(int columns)
        {
            // The rows are rounded up, so five options in three columns take two rows.
            var cells = new Vector2(columns, (count + columns - 1) / columns);
            var ratio = Size / (cells * (gridLayout.CellSize + gridLayout.Spacing) - gridLayout.Spacing);
            return MathF.Min(ratio.X, ratio.Y);
        }
    }
}
