using Playroom.Games.StarLine;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>
/// Makes symmetric figures whose paths never cross: strews stars in mirrored sets, nets them with the shortest paths
/// that fit, and cuts paths out of the net until one stroke can draw what is left.
/// </summary>
sealed class StarOrnaments(RandomSource random)
{
    const int Axis = 3;

    /// <summary>A little more than a finger's reach, so that following a path never touches another star.</summary>
    const float LeastClearance = 0.36f;
    const float LeastAngle = 27;

    public static int Star(int column, int row) => 10 * row + column + 1;

    public static Ways Join(int a, int b) => new(Math.Min(a, b), Math.Max(a, b));

    public static Ways Mirrored(Ways way) => Join(Mirrored(way.startingGridPosition), Mirrored(way.endGridPositon));

    public static Vector2 Span(Ways way) =>
        StarGrid.PlaceOf(way.endGridPositon) - StarGrid.PlaceOf(way.startingGridPosition);

    public static bool IsClear(Ways[] figure) =>
        figure
            .SelectMany(StrokeSolver.Ends)
            .Distinct()
            .All(star => figure.All(way => StrokeSolver.Clearance(way, star) >= LeastClearance));

    /// <summary>Higher for wide angles, many closed shapes, room between the stars, and no stars that merely sit on a straight line.</summary>
    public static float Grace(Ways[] figure)
    {
        var fans = figure
            .SelectMany(StrokeSolver.Ends)
            .Distinct()
            .Select(star => Angles(figure, star).ToArray())
            .ToArray();
        var cramped = figure.Count(way => Span(way).Length() < 1);
        var shapes = figure.Length - fans.Length + 1;
        return fans.Average(fan => MathF.Min(fan.Min(), 75)) / 10
            + 12f * shapes / figure.Length
            - fans.Count(fan => fan is [> 160])
            - 8f * cramped / figure.Length;
    }

    /// <summary>Null when this throw of stars gives no figure.</summary>
    /// <param name="twiceFrom">When given, a set of paths at least this long is run twice.</param>
    public Ways[]? Try(int paths, bool mirroredBothWays, float? twiceFrom)
    {
        var (reach, lastRow) =
            paths < 10 ? (2, random.Pick([6, 8])) : (3, paths < 18 ? random.Pick([8, 10]) : random.Pick([10, 12]));
        var net = Net(Strew((int)(paths * random.Range(0.52f, 0.7f)) + 1));
        if (twiceFrom is { } length)
        {
            var index = random.Range(0, net.Count);
            if (net.Count == 0 || net[index].Length > 2 || Span(net[index][0]).Length() < length)
                return null;
            net[index] = Array.ConvertAll(net[index], way => way with { pathTag = 2 });
        }
        var share = (float)paths / net.Sum(set => set.Length);
        for (var cut = 0; cut < 60; cut++)
        {
            Ways[] figure =
            [
                .. net.Where(set => set[0].pathTag > 1 || random.NextSingle() < share).SelectMany(set => set),
            ];
            if (
                (figure.Length == paths || figure.Length == paths + 1)
                && StrokeSolver.OddStars(figure).Length <= 2
                && IsShapely(figure)
                && StrokeSolver.Solve(figure) != null
            )
                return figure;
        }
        return null;

        int Flipped(int star) => mirroredBothWays ? Star(star % 10 - 1, lastRow - star / 10) : star;

        // Every second place of the grid, like the dark squares of a chessboard, which keeps the stars apart.
        int[] Strew(int count)
        {
            var (stars, shade) = (new HashSet<int>(), random.Range(0, 2));
            while (stars.Count < count)
            {
                var (column, row) = (Axis - random.Range(0, reach + 1), random.Range(0, lastRow + 1));
                var star = Star(column, row);
                if ((column + row) % 2 == shade)
                    stars.UnionWith([star, Mirrored(star), Flipped(star), Mirrored(Flipped(star))]);
            }
            return [.. stars.Order()];
        }

        List<Ways[]> Net(int[] stars)
        {
            var (sets, laid) = (new List<Ways[]>(), new List<Ways>());
            var pairs = from a in stars from b in stars where a < b select Join(a, b);
            foreach (var way in pairs.OrderBy(way => Span(way).Length() * random.Range(1, 1.3f)))
            {
                if (laid.Contains(way) || stars.Any(star => StrokeSolver.Clearance(way, star) < LeastClearance))
                    continue;
                var flipped = Join(Flipped(way.startingGridPosition), Flipped(way.endGridPositon));
                Ways[] set = [.. new[] { way, Mirrored(way), flipped, Mirrored(flipped) }.Distinct()];
                if (laid.Concat(set.Skip(1)).Any(other => Clash(way, other)))
                    continue;
                sets.Add(set);
                laid.AddRange(set);
            }
            return sets;
        }
    }

    static int Mirrored(int star) => Star(2 * Axis - (star % 10 - 1), star / 10);

    /// <summary>Neither small, flat nor thin, and without loose ends.</summary>
    static bool IsShapely(Ways[] figure)
    {
        var ends = figure.SelectMany(StrokeSolver.Ends).ToArray();
        var places = Array.ConvertAll(ends, StarGrid.PlaceOf);
        var size = places.Aggregate(Vector2.Max) - places.Aggregate(Vector2.Min);
        return size.X > 2.5f
            && size.X / size.Y is > 0.65f and < 1.25f
            && ends.CountBy(star => star).All(star => star.Value > 1);
    }

    /// <summary>They cross, or leave one star too close together.</summary>
    static bool Clash(Ways a, Ways b)
    {
        foreach (var shared in a.Ends())
            if (b.Ends().Contains(shared))
                return Angles([a, b], shared).First() < LeastAngle;
        return Parts(a, b) && Parts(b, a);

        static bool Parts(Ways way, Ways other) =>
            Side(way, other.startingGridPosition) * Side(way, other.endGridPositon) < -0.0001f;

        static float Side(Ways way, int star) =>
            Vector2.Dot(Span(way).Rotated(90), StarGrid.PlaceOf(star) - StarGrid.PlaceOf(way.startingGridPosition));
    }

    /// <summary>The angle between each two paths that meet at a star.</summary>
    static IEnumerable<float> Angles(Ways[] figure, int star)
    {
        var rays = figure
            .Where(way => way.Ends().Contains(star))
            .Select(way => Span(way).Normalized() * (way.startingGridPosition == star ? 1 : -1))
            .ToArray();
        return rays.SelectMany(
            (ray, i) => rays.Skip(i + 1),
            (a, b) => float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1, 1)))
        );
    }
}
