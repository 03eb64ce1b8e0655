namespace Playroom.Games.RiskyRoad;

public enum RR_CellType
{
    Nothing,
    Character,
    Obstacle,
    Goal,
}

/// <summary>The side of a cell on which another lies.</summary>
public enum RR_Position
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
    CENTER,
}

/// <summary>The value is the number of cells along the board's side.</summary>
public enum RR_PanelModes
{
    PANEL_3 = 3,
    PANEL_4,
    PANEL_5,
    PANEL_6,
}

/// <summary>Three boards, each row by row from the top left.</summary>
/// <param name="showTime_">The seconds for which the obstacles show.</param>
public sealed record RR_Level(
    string code_,
    RR_PanelModes panelMode_,
    int showTime_,
    RR_CellType[] cells_,
    RR_CellType[] cells_2,
    RR_CellType[] cells_3
) : Level(code_)
{
    public int Side => (int)panelMode_;

    public static RR_Level Parse(LevelRow row)
    {
        var mode = (RR_PanelModes)row.Int(1);
        return new(row.Code, mode, row.Int(2), Board(3), Board(4), Board(5));

        RR_CellType[] Board(int column)
        {
            var cells = ParseCellsData(row[column]);
            var isSound =
                Enum.IsDefined(mode)
                && cells.Length == (int)mode * (int)mode
                && cells.All(Enum.IsDefined)
                && cells.Count(RR_CellType.Character) == 1
                && cells.Count(RR_CellType.Goal) == 1;
            return isSound ? cells : throw new FormatException($"Column {column} is no board of side {(int)mode}.");
        }
    }

    public static RR_CellType[] ParseCellsData(string digits) =>
        [.. digits.Select(digit => (RR_CellType)int.Parse([digit]))];

    /// <summary>A new board, turned a quarter clockwise.</summary>
    public static RR_CellType[] RotateLevel(RR_CellType[] cells)
    {
        var side = (int)Math.Sqrt(cells.Length);
        return [.. cells.Select((_, i) => cells[(side - 1 - i % side) * side + i / side])];
    }

    /// <summary>The board, turned by chance.</summary>
    public static RR_CellType[] LevelModifier(RR_CellType[] cells, Random random)
    {
        for (var turns = random.Next(4); turns > 0; turns--)
            cells = RotateLevel(cells);
        return cells;
    }

    /// <summary>The side of one cell on which another lies; the centre when they are not side by side.</summary>
    public static RR_Position SideOf(int from, int to, int side) =>
        (to / side - from / side, to % side - from % side) switch
        {
            (-1, 0) => RR_Position.UP,
            (1, 0) => RR_Position.DOWN,
            (0, -1) => RR_Position.LEFT,
            (0, 1) => RR_Position.RIGHT,
            _ => RR_Position.CENTER,
        };

    /// <param name="round">From 1.</param>
    public RR_CellType[] Board(int round) =>
        round switch
        {
            1 => cells_,
            2 => cells_2,
            _ => cells_3,
        };
}
