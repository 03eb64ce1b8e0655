using Playroom.Games.BallShooter;

namespace GridM;

/// <summary>Row 0 is at the top. The position is the cell's centre, from the grid's top left corner.</summary>
public sealed class GridCell(int x, int y, Vector2 position = default)
{
    public int X { get; } = x;
    public int Y { get; } = y;
    public Vector2 Position { get; } = position;
    public Ball? Ball { get; set; }
}

/// <summary>A hex grid whose odd rows are shifted right by half a cell, and hold one ball fewer.</summary>
public sealed class GridManager
{
    const float FarthestSnap = 9999;

    readonly int _gridSizeX;
    readonly int _gridSizeY;
    readonly int _cellSizeX;
    readonly int _cellSizeY;
    readonly GridCell[,] generatedGridWithBalls;

    public GridManager(int gridSizeX, int gridSizeY, int cellSizeX, int cellSizeY)
    {
        (_gridSizeX, _gridSizeY, _cellSizeX, _cellSizeY) = (gridSizeX, gridSizeY, cellSizeX, cellSizeY);
        generatedGridWithBalls = new GridCell[gridSizeX, gridSizeY];
        for (var x = 0; x < gridSizeX; x++)
        for (var y = 0; y < gridSizeY; y++)
            generatedGridWithBalls[x, y] = new(x, y, transformGridToVectorPosition(x, y));
    }

    /// <summary>The valid cells, column by column.</summary>
    public IEnumerable<GridCell> Cells =>
        generatedGridWithBalls.Cast<GridCell>().Where(cell => IsValidGridPosition(cell.X, cell.Y));

    public int GetGridSizeX() => _gridSizeX;

    public int GetGridSizeY() => _gridSizeY;

    public int GetCellSizeX() => _cellSizeX;

    public int GetCellSizeY() => _cellSizeY;

    public Vector2 transformGridToVectorPosition(int x, int y) =>
        new(_cellSizeX * (x + 0.5f + y % 2 * 0.5f), -_cellSizeY * (y + 0.5f));

    public bool IsValidGridPosition(int x, int y) => y >= 0 && y < _gridSizeY && x >= 0 && x < _gridSizeX - y % 2;

    public bool IsOccupiedBall(int x, int y) => IsValidGridPosition(x, y) && IsOccupied(GetGridCell(x, y));

    public GridCell GetGridCell(int x, int y) => generatedGridWithBalls[x, y];

    public GridCell RegisterBall(int x, int y, Ball ball)
    {
        GetGridCell(x, y).Ball = ball;
        return GetGridCell(x, y);
    }

    public void RemoveBallFromGridCell(GridCell cell) => GetGridCell(cell.X, cell.Y).Ball = null;

    public List<GridCell> GetNeighborCells(int x, int y) =>
        Valid((x, y + 1), (x, y - 1), (x + 1, y), (x - 1, y), (Slanted(x, y), y + 1), (Slanted(x, y), y - 1));

    public List<GridCell> GetNeighborSameColorBalls(Common.BallColors color, int x, int y) =>
        GetNeighborCells(x, y).FindAll(cell => IsOccupied(cell) && cell.Ball!.GetBallColor() == color);

    /// <summary>The cells of the bullet's colour that are connected to it, nearest first, without its own.</summary>
    public List<GridCell> GetListNeighborsSameColorRecursive(Ball bullet)
    {
        List<GridCell> found = [bullet.GetGridPosition()!];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. GetNeighborSameColorBalls(bullet.GetBallColor(), found[i].X, found[i].Y).Except(found)]);
        return found[1..];
    }

    /// <summary>The nearest free cell of row 0.</summary>
    public GridCell? FindNearestGridCell(Vector2 position) =>
        findNearestGridCellInList(Cells.Where(cell => cell.Y == 0), position);

    /// <summary>The nearest free neighbour of a cell.</summary>
    public GridCell? FindNearestGridCell(GridCell cellClue, Vector2 position) =>
        findNearestGridCellInList(GetNeighborCells(cellClue.X, cellClue.Y), position);

    /// <summary>Takes the balls that nothing holds out of the grid, and returns them.</summary>
    public List<Ball> GetListUnHoldBallsAndUnHoldFromGrid() => GetListUnHoldBallsAndUnHoldFromGridRecursive();

    public List<GridCell> getChildBallsBasedCell(GridCell cell)
    {
        var (x, y) = (cell.X, cell.Y);
        return
        [
            .. Occupied((x, y + 1)),
            .. y > 0 ? getSameLevelBallsBasedCell(cell) : [],
            .. Occupied((Slanted(x, y), y + 1)),
        ];
    }

    /// <summary>Marks every cell with a copy of a template.</summary>
    public void DrawGrids(Node pivot, Func<Node> template)
    {
        foreach (var cell in Cells)
        {
            var mark = pivot.Add(template());
            (mark.Position, mark.Scale) = (cell.Position, 1);
        }
    }

    static bool IsOccupied(GridCell cell) => cell.Ball is { IsDestroyed: false };

    /// <summary>The other column that a cell touches in the rows above and below.</summary>
    static int Slanted(int x, int y) => y % 2 == 1 ? x + 1 : x - 1;

    static GridCell? findNearestGridCellInList(IEnumerable<GridCell> cells, Vector2 position) =>
        cells
            .Where(cell => !IsOccupied(cell) && Vector2.Distance(cell.Position, position) < FarthestSnap)
            .MinBy(cell => Vector2.Distance(cell.Position, position));

    /// <summary>
    /// Decides row by row, not by what is connected to the top: a ball stays when one above holds it, or when those
    /// beside it are held from above. Two unheld balls side by side both fall.
    /// </summary>
    List<Ball> GetListUnHoldBallsAndUnHoldFromGridRecursive()
    {
        List<Ball> dropped = [];
        for (var y = 1; y < _gridSizeY; y++)
        {
            List<GridCell> unDecidedList = [];
            for (var x = 0; x < _gridSizeX; x++)
            {
                var cell = GetGridCell(x, y);
                if (!IsOccupiedBall(x, y) || getParentBallsBasedCell(cell).Count > 0)
                    continue;
                var beside = getSameLevelBallsBasedCell(cell);
                if (beside.Count > 0 && getSameLevelNoParentBallBasedCell(cell).Count == 0)
                    continue;
                var waiting = beside.FindAll(unDecidedList.Contains);
                if (beside.Count > 0 && waiting.Count == 0)
                {
                    unDecidedList.Add(cell);
                    continue;
                }
                foreach (var falling in waiting.Prepend(cell))
                {
                    dropped.Add(falling.Ball!);
                    RemoveBallFromGridCell(falling);
                    unDecidedList.Remove(falling);
                }
            }
        }
        return dropped.Count == 0 ? dropped : [.. dropped, .. GetListUnHoldBallsAndUnHoldFromGridRecursive()];
    }

    List<GridCell> getParentBallsBasedCell(GridCell cell) =>
        Occupied((cell.X, cell.Y - 1), (Slanted(cell.X, cell.Y), cell.Y - 1));

    List<GridCell> getSameLevelBallsBasedCell(GridCell cell) => Occupied((cell.X - 1, cell.Y), (cell.X + 1, cell.Y));

    List<GridCell> getSameLevelNoParentBallBasedCell(GridCell cell) =>
        getSameLevelBallsBasedCell(cell).FindAll(beside => getParentBallsBasedCell(beside).Count == 0);

    List<GridCell> Occupied(params (int X, int Y)[] places) => Valid(places).FindAll(IsOccupied);

    List<GridCell> Valid(params (int X, int Y)[] places) =>
        [.. places.Where(at => IsValidGridPosition(at.X, at.Y)).Select(at => GetGridCell(at.X, at.Y))];
}
