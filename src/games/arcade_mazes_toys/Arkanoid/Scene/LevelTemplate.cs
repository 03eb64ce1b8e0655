/*
 * Turns a text drawing into a node full of bricks. Load reads the text and Parse goes through it
 * sign by sign: BrickOf or CageInside builds the thing, its column and row give the place, and its
 * sign decides which of three containers takes it. The level manager receives the containers of
 * sweets and cages, while steel and cage zones stay out of its reach. Broken drawings end in a
 * FormatException that names the level.
 */
namespace Arcanoid;

/// <summary>
/// Builds a level from its drawing in <c>resources/ArkanoidLevels</c>, where a README explains the signs. The drawing
/// spans the field, so the fewer its columns, the larger the bricks.
/// </summary>
public static class LevelTemplate
{
    /// <summary>Room for a ball to get behind the bricks.</summary>
    const float Headroom = 1.2f;
    const float BrickShape = 0.875f;

    /// <summary>
    /// The keys are lower-case signs, and the capital of each means a tougher brick of that colour.
    /// BrickOf tests 'x', 'e' and the digits first, so a flavour under one of those would not be
    /// reached.
    /// </summary>
    static readonly Dictionary<char, Color> Flavours = new()
    {
        ['r'] = Color.Hex(0xFF5A5F),
        ['o'] = Color.Hex(0xFF9A2E),
        ['y'] = Color.Hex(0xFFD93D),
        ['g'] = Color.Hex(0x52D672),
        ['t'] = Color.Hex(0x3FDDD6),
        ['b'] = Color.Hex(0x55AAFF),
        ['v'] = Color.Hex(0xC79BFF),
        ['p'] = Color.Hex(0xFF94C6),
        ['w'] = Color.Hex(0xFFF6EA),
        ['c'] = Color.Hex(0xD99A5B),
    };

    /// <exception cref="FormatException">The level is missing or broken.</exception>
    public static Node Load(string name)
    {
        var path = $"ArkanoidLevels/{name}";
        return Parse(path, Resources.Text(path) ?? throw new FormatException($"The level {path} is missing."));
    }

    /// <exception cref="FormatException">The drawing is broken.</exception>
    public static Node Parse(string name, string text)
    {
        // Lines are numbered before comments and blanks are dropped, so an error message gives the
        // line as an editor shows it.
        var lines = text.ReplaceLineEndings("\n").Split('\n').Index();
        // A line of spaces counts as a row, and its spaces are then refused as unknown signs.
        var rows = lines.Where(line => line.Item != "" && !line.Item.StartsWith("//")).ToArray();
        var (sweets, cages, fixtures) = (new Node(), new Node(), new Node());
        foreach (var (row, (line, signs)) in rows.Index())
        {
            if (signs.Length != rows[0].Item.Length)
                throw new FormatException($"{name}, line {line + 1}: the row is not as long as the first.");
            // With ten columns a cell is a tenth of the field wide and 0.0875 of that width high.
            // The height follows from the width, so many rows in few columns reach far down.
            var cell = new Vector2(1, BrickShape) * Field.Inside.Width / signs.Length;
            // Columns are counted before the gaps are dropped, so a gap still takes up its place.
            foreach (var (column, sign) in signs.Index().Where(each => each.Item is not ('.' or ':')))
            {
                var thing = sign == '@' ? CageInside(cell) : BrickOf(sign, cell);
                if (thing == null)
                    throw new FormatException($"{name}, line {line + 1}: '{sign}' stands for nothing.");
                thing.Position = new(
                    Field.Inside.Left + (column + 0.5f) * cell.X,
                    Field.Top - Headroom - (row + 0.5f) * cell.Y
                );
                // The delay grows along both axes, so the level appears in a slanting wave: row 2,
                // column 4 waits 0.06 + 0.06 = 0.12.
                thing.Animate().Wait(0.03f * row + 0.015f * column).PopIn();
                var parent = sign switch
                {
                    '#' or '@' => fixtures,
                    'x' => cages,
                    _ => sweets,
                };
                parent.Add(thing);
                // The '@' marks the middle of the upper row, and the cage is two rows high. Half a
                // cell lower is its centre, the same shift that CageInside gives its collider.
                if (sign == '@')
                    fixtures.Add(Pieces.CagedBall()).Position = thing.Position - new Vector2(0, cell.Y / 2);
            }
        }
        // Also catches a drawing without rows, since the loop above then does nothing.
        if (sweets.Children.Count + cages.Children.Count == 0)
            throw new FormatException($"{name} has no brick to break.");
        return new()
        {
            Name = name,
            Children = [sweets, cages, fixtures],
            Behaviours = [new SimpleLevelManager { BrickContainers = [sweets, cages] }],
        };
    }

    public static Picture Jelly(char flavour) => Art.Load("jelly").Painted(Flavours[flavour]);

    /// <summary>A brick that shows and does what its sign says; null for an unknown sign.</summary>
    static Node? BrickOf(char sign, Vector2 size) =>
        sign switch
        {
            '#' => Block(Art.Load("steel"), size, new() { BrickType = BRICK_TYPE.INDESTRUCTIBLE }),
            'x' => Block(Art.Load("sugar"), size, new() { BrickType = BRICK_TYPE.CONTAINER }),
            '=' => Tough(Art.Load("chocolate"), Art.Chocolate.Lighter(), health: 3, size),
            'e' => Block(Art.Load("eye"), size, new()),
            >= '0' and <= '9' => Gift(Capsules.All[sign - '0'], size),
            _ when Flavours.TryGetValue(sign, out var color) => Block(Jelly(sign), size, new() { Crumbs = color }),
            _ when Flavours.TryGetValue(char.ToLowerInvariant(sign), out var color) => Tough(
                Art.Load("boiled").Painted(color),
                color,
                health: 2,
                size
            ),
            _ => null,
        };

    /// <summary>
    /// The score follows from the health: 10 for two hits' worth, 15 for three.
    /// </summary>
    static Node Tough(Picture picture, Color crumbs, int health, Vector2 size) =>
        Block(
            picture,
            size,
            new()
            {
                Health = health,
                ScoreValue = 5 * health,
                Crumbs = crumbs,
            }
        );

    static Node Gift(Capsule capsule, Vector2 size)
    {
        // Hands over Make itself, so the capsule is not built along with the level.
        var gift = Block(Art.Load("gift"), size, new() { PowerupToDrop = capsule.Make, Crumbs = Theme.Sun });
        gift.Add(new Image(capsule.Icon, size.Y * 0.74f) { Y = size.Y * 0.04f }).Animate().Pulse(0.18f, 1.4f).Loop();
        return gift;
    }

    /// <summary>
    /// The crack is a field of the brick and a child of the picture at once. It starts hidden, one
    /// order above the picture, ready for the brick to show.
    /// </summary>
    static Node Block(Picture picture, Vector2 size, Brick brick) =>
        new Image(picture, size.X)
        {
            Tag = Tags.Brick,
            Layer = Tags.Brick,
            Children = [brick.Crack = new Image(Art.Load("crack"), size.X) { Active = false, Order = 1 }],
            Behaviours = [brick, new BoxCollider(size)],
        };

    /// <summary>The three cells by two that a cage holds, placed by the middle cell of the upper row.</summary>
    static Node CageInside(Vector2 cell) =>
        new()
        {
            Tag = Tags.BallContainer,
            Layer = Tags.BallContainer,
            Behaviours =
            [
                new BoxCollider(cell * new Vector2(3, 2)) { IsTrigger = true, Offset = new(0, -cell.Y / 2) },
                new BallContainedTriggerZone(),
            ],
        };
}
