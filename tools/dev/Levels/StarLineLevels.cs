/*
 * Writes a text file for each StarLine level. Make draws all pictures and notes their shapes, then
 * gives each level the smallest fitting picture left or an Ornament of a shape not used before.
 * Special paths are set on the chosen figure afterwards, and AddOneWays comes last because its
 * arrows follow a stroke through the finished figure. One generator serves the levels in order, so
 * an extra random draw early on changes the figures after it.
 */
using System.Text.Json;
using Playroom.Games.StarLine;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>Hand-drawn pictures among symmetric ornaments, by their number of paths, with the special paths coming in slowly.</summary>
sealed class StarLineLevels : ILevelMaker
{
    const int Count = PathReader.Packages * PathReader.LevelsInPackage;
    const int PicturesOnlyUntil = 10;
    const int FirstOneWay = 16;
    const int FirstTwice = 34;
    const int FirstThrice = 160;

    /// <summary>Shorter paths have no room for an arrow or a number between their stars.</summary>
    const float ShortestSpecial = 1.3f;

    public string Scene => "StarLine";

    public void Make(string resources)
    {
        var random = new RandomSource(20);
        var pictures = StarLinePictures.All.Select(Draw).OrderBy(figure => figure.Length).ToList();
        var shapes = pictures.Select(Shape).ToHashSet();
        for (var level = 0; level < Count; level++)
        {
            // Rises fastest at first: level 0 gets 5 paths, a level half-way through 18.
            var paths = (int)float.Lerp(5.5f, 28.5f, MathF.Pow((float)level / Count, 0.8f));
            // The list is sorted by length, so Find gives the smallest picture left that
            // qualifies; level 0 takes up to 7 paths. Before FirstTwice, pictures with a doubled
            // path are passed over.
            var picture = pictures.Find(figure =>
                figure.Length <= paths + 2 && (level >= FirstTwice || figure.All(way => way.pathTag < 2))
            );
            var isPicturesTurn = level < PicturesOnlyUntil || level % (level < 60 ? 2 : 4) == 0;
            // Remove comes last in the condition, so a picture is used up only when it is shown.
            // When none fits, an ornament steps in.
            var figure =
                isPicturesTurn && picture != null && pictures.Remove(picture)
                    ? picture
                    : Ornament(
                        paths,
                        twice: level >= FirstTwice && (level % 6 == 5 || level >= 150 && level % 6 == 2),
                        shapes,
                        random
                    );
            // Three runs end at the same star as one, so the figure can still be drawn.
            if (level >= FirstThrice && level % 7 == 0)
                Change(figure, random, way => way with { pathTag = 3 });
            if (level >= FirstOneWay && (level % 3 == 1 || level >= 120 && level % 3 == 2))
                AddOneWays(figure, 1 + level / 75, random);

            var (package, number) = Math.DivRem(level, PathReader.LevelsInPackage);
            var file = Path.Combine(resources, $"{PathReader.PathOf(package, number)}.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, string.Join("=\n", figure.Select(way => JsonSerializer.Serialize(way))) + "\n");
        }
    }

    static Ways[] Ornament(int paths, bool twice, HashSet<string> shapes, RandomSource random)
    {
        var (ornaments, both) = (new StarOrnaments(random), random.Range(0, 3) == 0 && paths >= 12);
        // Take ends the otherwise endless search at 14 new figures, of which the most graceful
        // wins. Mirroring both ways is dropped after 3000 attempts, lest a size it hardly suits
        // hold the search up.
        var best = Enumerable
            .Range(0, int.MaxValue)
            .Select(attempt =>
                ornaments.Try(paths, mirroredBothWays: both && attempt < 3000, twice ? ShortestSpecial : null)
            )
            .OfType<Ways[]>()
            .Where(figure => !shapes.Contains(Shape(figure)))
            .Take(14)
            .MaxBy(StarOrnaments.Grace)!;
        shapes.Add(Shape(best));
        return best;
    }

    /// <summary>Where one stroke cannot draw a picture, as few paths as possible are run twice.</summary>
    static Ways[] Draw((string Name, string Lines) picture)
    {
        var ways = (
            from line in picture.Lines.TrimStart('*').Split(',')
            let stars = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(star => StarOrnaments.Star(star[0] - 'a', int.Parse(star[1..])))
                .ToArray()
            from pair in stars.Zip(stars.Skip(1))
            select StarOrnaments.Join(pair.First, pair.Second)
        ).ToArray();
        // Join puts the lower star first, so a path across the axis equals its mirror image and
        // Union keeps it once.
        if (picture.Lines.StartsWith('*'))
            ways = [.. ways.Union(ways.Select(StarOrnaments.Mirrored))];
        if (!StarOrnaments.IsClear(ways))
            throw new InvalidDataException($"A path of the {picture.Name} comes too near a star.");

        // Variants with no doubled path are tried first, then those with one, two and three, so
        // the first drawable one has the fewest.
        IEnumerable<Ways[]> variants = [ways];
        for (var doubled = 0; doubled <= 3; doubled++)
        {
            if (variants.FirstOrDefault(variant => StrokeSolver.Solve(variant) != null) is { } drawable)
                return drawable;
            variants = variants.SelectMany(
                variant => variant.Where(way => Length(way) >= ShortestSpecial),
                (variant, chosen) => Array.ConvertAll(variant, way => way == chosen ? way with { pathTag = 2 } : way)
            );
        }
        throw new InvalidDataException($"One stroke cannot draw the {picture.Name}.");
    }

    /// <summary>The arrows point the way of a stroke that draws the figure, so it can still be drawn.</summary>
    static void AddOneWays(Ways[] figure, int count, RandomSource random)
    {
        // All arrows follow this one stroke, so they cannot contradict each other. A path that the
        // stroke runs from end to start is turned round before it gets its arrow.
        var stroke = StrokeSolver.Solve([.. figure.OrderBy(_ => random.Next())])!;
        var steps = stroke.Zip(stroke.Skip(1)).ToHashSet();
        for (var i = 0; i < count; i++)
            Change(
                figure,
                random,
                way =>
                    steps.Contains((way.startingGridPosition, way.endGridPositon))
                        ? way with
                        {
                            direction = 2,
                        }
                        : new(way.endGridPositon, way.startingGridPosition, direction: 2)
            );
    }

    static void Change(Ways[] figure, RandomSource random, Func<Ways, Ways> change)
    {
        // Only a path still plain is taken, so one change never overwrites another. When none is
        // left, the level simply has fewer special paths.
        var plain = Array.FindAll(figure, way => way is { pathTag: 1, direction: 1 } && Length(way) >= ShortestSpecial);
        if (plain.Length == 0)
            return;
        var chosen = random.Pick(plain);
        figure[Array.IndexOf(figure, chosen)] = change(chosen);
    }

    static float Length(Ways way) => StarOrnaments.Span(way).Length();

    /// <summary>The same for figures that are only moved, stretched or upside down.</summary>
    static string Shape(Ways[] figure)
    {
        // Ranks replace the real columns and rows, so an upright rectangle of any size reads 0-1
        // 0-10 1-11 10-11.
        var places = figure.SelectMany(StrokeSolver.Ends).Select(StarGrid.PlaceOf).ToArray();
        var columns = places.Select(place => place.X).Distinct().Order().ToList();
        var rows = places.Select(place => place.Y).Distinct().Order().ToList();
        var upright = Describe();
        // Rank reads this list afresh, so the second Describe sees the figure upside down.
        rows.Reverse();
        return new[] { upright, Describe() }.Min(StringComparer.Ordinal)!;

        string Describe() =>
            string.Join(
                ' ',
                figure.Select(way => string.Join('-', way.Ends().Select(Rank).Order())).Order(StringComparer.Ordinal)
            );

        int Rank(int star) => columns.IndexOf(StarGrid.PlaceOf(star).X) + 10 * rows.IndexOf(StarGrid.PlaceOf(star).Y);
    }
}
