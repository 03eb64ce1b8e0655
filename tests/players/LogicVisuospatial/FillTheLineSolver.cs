using Playroom.Games.Puzzles;

namespace Playroom.Players.LogicVisuospatial;

/// <summary>Finds a path through every cell: depth first, into the tightest corner first.</summary>
public static class FillTheLineSolver
{
    const int MostSteps = 20_000;

    /// <returns>Null when there is no path, or none is found soon.</returns>
    public static List<RowCol>? Solve(IEnumerable<RowCol> cells, RowCol start)
    {
        var open = cells.Where(cell => cell != start).ToHashSet();
        List<RowCol> path = [start];
        var steps = 0;
        return Extend() ? path : null;

        IEnumerable<RowCol> Around(RowCol cell) => RowCol.Steps.Select(step => cell + step).Where(open.Contains);

        bool Extend()
        {
            if (open.Count == 0)
                return true;
            var head = path[^1];
            // Only the path's last cell may be a dead end.
            if (++steps > MostSteps || open.Count(cell => cell.StepsTo(head) > 1 && Around(cell).Count() < 2) > 1)
                return false;
            foreach (var next in Around(head).OrderBy(cell => Around(cell).Count()).ToArray())
            {
                open.Remove(next);
                path.Add(next);
                if (Extend())
                    return true;
                path.RemoveAt(path.Count - 1);
                open.Add(next);
            }
            return false;
        }
    }
}
