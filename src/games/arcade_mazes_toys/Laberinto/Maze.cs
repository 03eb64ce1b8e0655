namespace MazeGeneration;

/// <summary>The closed sides of a cell. Rows count downward, so <see cref="Top"/> faces the row before.</summary>
[Flags]
public enum CellState
{
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
    Visited = 128,
    Initial = Top | Right | Bottom | Left,
}

public readonly record struct Point(int X, int Y)
{
    /// <summary>The cell behind one of this cell's sides.</summary>
    public Point Beyond(CellState wall) =>
        wall switch
        {
            CellState.Top => new(X, Y - 1),
            CellState.Right => new(X + 1, Y),
            CellState.Bottom => new(X, Y + 1),
            _ => new(X - 1, Y),
        };
}

public readonly record struct RemoveWallAction(Point Neighbour, CellState Wall);

public static class Extensions
{
    public static CellState OppositeWall(this CellState wall) =>
        (CellState)((int)wall >> 2 | (int)wall << 2) & CellState.Initial;

    /// <summary>Whether any of the flag's bits is set.</summary>
    public static bool HasFlag(CellState state, CellState flag) => (state & flag) != 0;

    /// <summary>Shuffles lazily: each element is drawn only when it is asked for.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        var elements = source.ToArray();
        for (var i = elements.Length - 1; i >= 0; i--)
        {
            var j = rng.Next(i + 1);
            yield return elements[j];
            elements[j] = elements[i];
        }
    }
}

/// <summary>A perfect maze, carved depth first: there is exactly one way between any two cells.</summary>
public sealed class Maze
{
    static readonly CellState[] Sides = [CellState.Left, CellState.Top, CellState.Right, CellState.Bottom];

    readonly CellState[,] _cells;
    readonly int _width;
    readonly int _height;
    readonly Random _rng;

    public Maze(int width, int height, Random rng)
    {
        (_cells, _width, _height, _rng) = (new CellState[width, height], width, height, rng);
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            _cells[x, y] = CellState.Initial;
        VisitCell(_rng.Next(width), _rng.Next(height));
    }

    public CellState this[int x, int y]
    {
        get => _cells[x, y];
        set => _cells[x, y] = value;
    }

    public bool IsOpen(Point cell, CellState side) => !Extensions.HasFlag(this[cell.X, cell.Y], side);

    /// <summary>Where a ball that leaves a cell by an open side stops: at the goal, a junction, a turn or a dead end.</summary>
    public Point Slide(Point from, CellState side, Point goal)
    {
        var corridor = CellState.Initial & ~(side | side.OppositeWall());
        var cell = from.Beyond(side);
        while (cell != goal && (this[cell.X, cell.Y] & CellState.Initial) == corridor)
            cell = cell.Beyond(side);
        return cell;
    }

    /// <summary>Prints the maze, without its bottom line.</summary>
    public void Display(Action<string> log)
    {
        for (var y = 0; y < _height; y++)
        {
            log(Row(y, CellState.Top, "+--", "+  ") + "+");
            log(Row(y, CellState.Left, "|  ", "   ") + "|");
            log(Row(y, CellState.Left, "|  ", "   ") + "|");
        }

        string Row(int y, CellState side, string closed, string open) =>
            string.Concat(Enumerable.Range(0, _width).Select(x => IsOpen(new(x, y), side) ? open : closed));
    }

    void VisitCell(int x, int y)
    {
        this[x, y] |= CellState.Visited;
        foreach (var ((nextX, nextY), wall) in GetNeighbours(new(x, y)).Shuffle(_rng))
        {
            if (Extensions.HasFlag(this[nextX, nextY], CellState.Visited))
                continue;
            this[x, y] &= ~wall;
            this[nextX, nextY] &= ~wall.OppositeWall();
            VisitCell(nextX, nextY);
        }
    }

    IEnumerable<RemoveWallAction> GetNeighbours(Point cell) =>
        from wall in Sides
        let next = cell.Beyond(wall)
        where next.X >= 0 && next.X < _width && next.Y >= 0 && next.Y < _height
        select new RemoveWallAction(next, wall);
}
