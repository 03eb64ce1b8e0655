/*
 * Draws a figure in one drag by first solving it as a route over its paths. StrokeSolver.Solve
 * takes its starting stars from OddStars, then searches depth first, using up one pass of a path
 * at each step and giving it back on a dead end. Win turns the resulting stars into world points
 * with InWorld and drags through them.
 */
using Playroom.Games.StarLine;

namespace Playroom.Players.ArcadeMazesToys;

public sealed class StarLinePlayer : Autoplayer
{
    public override Game? Game => Hub.Game.StarLine;
    public override int Levels => PathReader.Packages * PathReader.LevelsInPackage;

    public static Vector2 InWorld(Session session, int star) =>
        session.Find<PathReader>().Figure.ToWorld(StarGrid.PlaceOf(star));

    public override void Win(Session session, int level)
    {
        var stroke =
            StrokeSolver.Solve(session.Find<PathReader>().ways)
            ?? throw new PlayException("No stroke draws the figure.");
        session.Drag([.. stroke.Select(star => InWorld(session, star))]);
    }
}

/// <summary>Looks for one stroke that runs every path of a figure.</summary>
public static class StrokeSolver
{
    /// <summary>The stars in the order of the stroke; null when there is none.</summary>
    public static List<int>? Solve(IReadOnlyList<Ways> ways)
    {
        var left = ways.Select(way => way.Passes()).ToArray();
        var (stroke, tried, length) = (new List<int>(), new HashSet<string>(), left.Sum() + 1);
        var odd = OddStars(ways);
        // With two odd stars both may be tried, since one-way paths can rule out one of them as
        // the start.
        var starts = odd.Length > 0 ? odd : [ways[0].startingGridPosition];
        return odd.Length <= 2 && starts.Any(GoOn) ? stroke : null;

        bool GoOn(int star)
        {
            stroke.Add(star);
            if (stroke.Count == length)
                return true;
            // A state is the star plus the passes left, and one that failed before is not searched
            // again. The second check drops states whose remaining paths do not all connect to
            // this star.
            if (
                tried.Add($"{star} {string.Concat(left)}") && IsInOnePiece([.. ways.Where((_, i) => left[i] > 0)], star)
            )
                foreach (var (i, way) in ways.Index())
                {
                    var forward = way.startingGridPosition == star;
                    if (left[i] == 0 || !forward && (way.IsOneWay() || way.endGridPositon != star))
                        continue;
                    left[i]--;
                    if (GoOn(forward ? way.endGridPositon : way.startingGridPosition))
                        return true;
                    left[i]++;
                }
            stroke.RemoveAt(stroke.Count - 1);
            return false;
        }
    }

    public static int[] Ends(this Ways way) => [way.startingGridPosition, way.endGridPositon];

    /// <summary>The stars with an odd number of passes. A stroke must begin or end at each of them.</summary>
    public static int[] OddStars(IEnumerable<Ways> ways)
    {
        var odd = new HashSet<int>();
        // Toggling both ends cancels a star met twice: single paths 1-2 and 2-3 leave 1 and 3. An
        // even number of passes cannot change the parity.
        foreach (var way in ways.Where(way => way.Passes() % 2 == 1))
            odd.SymmetricExceptWith(way.Ends());
        return [.. odd.Order()];
    }

    /// <summary>How near a path comes to a star that is not one of its ends.</summary>
    public static float Clearance(Ways way, int star)
    {
        if (way.Ends().Contains(star))
            return float.PositiveInfinity;
        var from = StarGrid.PlaceOf(way.startingGridPosition);
        var (along, toStar) = (StarGrid.PlaceOf(way.endGridPositon) - from, StarGrid.PlaceOf(star) - from);
        // Clamping keeps the nearest point between the ends: with along (4, 0) and toStar (6, 0),
        // 1.5 becomes 1 and the distance is 2.
        return Vector2.Distance(toStar, along * Maths.Clamp01(Vector2.Dot(toStar, along) / along.LengthSquared()));
    }

    /// <summary>
    /// Empties the list it is given, so the caller passes a fresh one. It ignores direction, so a
    /// one-way path can still block a figure that passes.
    /// </summary>
    static bool IsInOnePiece(List<Ways> ways, int star)
    {
        var reached = new HashSet<int> { star };
        while (ways.FindIndex(way => reached.Overlaps(way.Ends())) is var index and >= 0)
        {
            reached.UnionWith(ways[index].Ends());
            ways.RemoveAt(index);
        }
        return ways.Count == 0;
    }
}
