using Playroom.Games.Puzzles;

namespace Playroom.Games.FillTheLine;

public enum FL_SquareType
{
    NON_PLAYABLE,
    PLAYABLE,
    START,
}

/// <summary>The side of a cell on which the trail leaves it.</summary>
public enum FL_BridgePosition
{
    NONE,
    TOP,
    RIGHT,
    BOT,
    LEFT,
}

/// <param name="time_">The target time for one board, in seconds.</param>
/// <param name="levelInfo_">By board, row and column.</param>
public sealed record FL_Level(string code_, int time_, int size_, FL_SquareType[][][] levelInfo_) : Level(code_)
{
    public const int Boards = 5;

    /// <param name="boards">Each a digit a cell, row by row. The first one sets the size of all.</param>
    public static FL_Level Read(string code, int time, string[] boards)
    {
        if (boards.Length < Boards)
            throw new FormatException($"A level needs {Boards} boards.");
        var size = (int)Math.Round(Math.Sqrt(boards[0].Length));
        return new(code, time, size, [.. boards.Take(Boards).Select(board => ReadBoard(board, size))]);
    }

    public static FL_SquareType[][] ReadBoard(string digits, int size) =>
        digits.Length == size * size && digits.All("012".Contains) && digits.Count('2') == 1
            ? [.. digits.Select(digit => (FL_SquareType)(digit - '0')).Chunk(size)]
            : throw new FormatException($"\"{digits}\" is no board of {size} by {size} with one start.");
}

/// <summary>The path drawn so far, from the start cell to the head.</summary>
public sealed class FL_Road(RowCol start, int cellsToFill)
{
    readonly List<RowCol> roadStack = [start];

    public IReadOnlyList<RowCol> Cells => roadStack;
    public RowCol Head => roadStack[^1];
    public bool IsComplete => roadStack.Count == cellsToFill;
    public float Progress => (float)roadStack.Count / cellsToFill;

    public static FL_BridgePosition GetBridgePosition(RowCol from, RowCol to) =>
        (to - from) switch
        {
            (-1, 0) => FL_BridgePosition.TOP,
            (0, 1) => FL_BridgePosition.RIGHT,
            (1, 0) => FL_BridgePosition.BOT,
            (0, -1) => FL_BridgePosition.LEFT,
            _ => FL_BridgePosition.NONE,
        };

    /// <summary>Grows onto a free neighbour of the head.</summary>
    public bool TryStepForward(RowCol cell)
    {
        if (Head.StepsTo(cell) != 1 || roadStack.Contains(cell))
            return false;
        roadStack.Add(cell);
        return true;
    }

    /// <summary>Shrinks, if the cell is the one just before the head.</summary>
    public bool TryStepBack(RowCol cell)
    {
        if (roadStack.Count < 2 || roadStack[^2] != cell)
            return false;
        roadStack.RemoveAt(roadStack.Count - 1);
        return true;
    }
}
