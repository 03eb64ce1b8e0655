namespace Playroom.Games.WordSearch;

/// <summary>In pairs of opposites; the first of each pair reads from the left, or from the top.</summary>
public enum WS_Directions
{
    RIGHT,
    LEFT,
    DOWN,
    UP,
    RIGHT_DOWN,
    LEFT_UP,
    RIGHT_UP,
    LEFT_DOWN,
}

/// <summary>The directions in which a level's words may run.</summary>
public readonly record struct WS_WordDirections(
    bool right_ = false,
    bool left_ = false,
    bool down_ = false,
    bool up_ = false,
    bool rightDown_ = false,
    bool leftUp_ = false,
    bool rightUp_ = false,
    bool leftDown_ = false
)
{
    public static WS_WordDirections For(WS_Difficulty difficulty) =>
        difficulty switch
        {
            WS_Difficulty.EASY => new(right_: true, down_: true, rightDown_: true, rightUp_: true),
            WS_Difficulty.MEDIUM or WS_Difficulty.HARD => new(true, true, true, true, true, true, true, true),
            _ => new(right_: true, down_: true),
        };

    public bool Allows(WS_Directions direction) =>
        ((ReadOnlySpan<bool>)[right_, left_, down_, up_, rightDown_, leftUp_, rightUp_, leftDown_])[(int)direction];
}

/// <summary>A place in the grid. Row 0 is the top row.</summary>
public readonly record struct WS_Square(int row_, int col_)
{
    static ReadOnlySpan<int> RowSteps => [0, 0, 1, -1, 1, -1, -1, 1];
    static ReadOnlySpan<int> ColumnSteps => [1, -1, 0, 0, 1, -1, 1, -1];

    public WS_Square Moved(WS_Directions direction, int steps = 1) =>
        new(row_ + RowSteps[(int)direction] * steps, col_ + ColumnSteps[(int)direction] * steps);

    public bool IsWithin(int gridSize) => (uint)row_ < gridSize && (uint)col_ < gridSize;
}
