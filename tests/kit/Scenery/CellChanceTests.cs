/*
 * Checks that the random values of a cell follow from its seed alone, so that they repeat on every
 * redraw, and that they fill their ranges.
 */
namespace Playroom.Kit.Tests;

public class CellChanceTests
{
    /// <summary>
    /// StartAt runs while the arguments are evaluated, before the first draw; the ten repeats then
    /// draw on from it.
    /// </summary>
    static float[] Sequence(CellChance chance, int seed) =>
        [.. Enumerable.Range(0, 10).Select(_ => chance).Prepend(chance.StartAt(seed)).Select(c => c.Range(0f, 1))];

    [Fact]
    public void ACellDrawsTheSameEveryFrameWithinItsRangesAndCellsDiffer()
    {
        var chance = new CellChance();
        var first = Sequence(chance, 77);
        // Draws for another seed in between must leave no trace.
        Sequence(chance, 78);
        Assert.Equal(first, Sequence(chance, 77));
        Assert.NotEqual(first, Sequence(chance, 78));

        var draws = Enumerable
            .Range(0, 500)
            .Select(seed => (chance.StartAt(seed).Range(2, 9), chance.Range(-1f, 3)))
            .ToArray();
        Assert.All(draws, draw => Assert.InRange(draw.Item1, 2, 8));
        // The upper bound is left out for whole numbers, so 2 to 8 makes seven values.
        Assert.Equal(7, draws.Select(draw => draw.Item1).Distinct().Count());
        Assert.All(draws, draw => Assert.InRange(draw.Item2, -1f, 3f));
        Assert.InRange(draws.Average(draw => draw.Item2), 0.8f, 1.2f);
        Assert.Equal(5, chance.Range(5, 5));
        Assert.Equal("b", chance.Pick(["b"]));
    }
}
