/*
 * Runs the dev commands that play, soak, remake and measure the games. Each reads its settings
 * from Arguments, prints its results and returns 0, except that Play returns 1 when a level was
 * lost. Play and Pace put each level through Wins, which turns an exception into a loss. They call
 * it from several threads at once, so whatever it touches must bear that.
 */
using System.Globalization;
using Playroom.Dev.Levels;

namespace Playroom.Dev;

static class Commands
{
    public static int Play(Arguments arguments)
    {
        var missed = false;
        foreach (var player in arguments.Players)
        {
            // --level beats --levels, and without either the whole table is played. A range of 3-7
            // arrives as (2, 6), hence the + 1 that makes it five levels.
            int[] levels =
                arguments.Level is { } only ? [only]
                : arguments.LevelRange is { } range ? [.. Enumerable.Range(range.First, range.Last - range.First + 1)]
                : [.. Enumerable.Range(0, player.Levels)];
            var won = levels.AsParallel().Count(level => Wins(player, level, arguments, arguments.Pace));
            var pace = arguments.Pace is { } seconds ? $" pace={seconds.ToString(CultureInfo.InvariantCulture)}" : "";
            Console.WriteLine($"{player.Scene} levels={levels.Length}{pace} won={won}");
            missed |= won < levels.Length;
        }
        return missed ? 1 : 0;
    }

    public static int Soak(Arguments arguments)
    {
        var (minutes, seed) = (arguments.Minutes ?? 10, arguments.Seed ?? 1);
        new Soak(seed, arguments.Players, StillnessCheck.Every).Run(minutes);
        // The zero is fixed text: an exception from Run leaves the method before this line.
        Console.WriteLine($"soak minutes={minutes} seed={seed} errors=0");
        return 0;
    }

    public static int Levels(Arguments arguments)
    {
        foreach (var maker in arguments.Choose([.. Discovery.Instances<ILevelMaker>()], maker => maker.Scene))
        {
            maker.Make("resources");
            Console.WriteLine($"{maker.Scene} remade");
        }
        return 0;
    }

    /// <summary>
    /// For each level, the slowest reaction, in tenths of a second up to 3 s, that still wins it. It tries a child's
    /// 0.8 s and 3 s first, then halves the gap between the slowest win and the quickest loss, as a slower player wins
    /// no level that a quicker one lost. Unless <c>--levels</c> says otherwise: the table's last row and the ten after it;
    /// unless named, the timed games.
    /// </summary>
    public static int Pace(Arguments arguments)
    {
        const int Child = 8,
            Slowest = 30;
        // A toy is left out even when it is named.
        foreach (var player in arguments.Players.Where(player => arguments.NamesAny ? !player.IsToy : player.IsTimed))
        {
            var (first, last) = arguments.LevelRange ?? (player.Levels - 1, player.Levels + 9);
            // The query is lazy and runs inside string.Join below. AsOrdered keeps the printed
            // levels in order, whichever finishes first.
            var found = Enumerable
                .Range(first, last - first + 1)
                .AsParallel()
                .AsOrdered()
                .Select(level =>
                {
                    // The answer lies between the two: 0 means no win yet, 31 no loss yet. If 8
                    // wins and 30 loses, a level whose limit is 14 is then tried at 19, 13, 16, 14
                    // and 15, and shows 1.4.
                    var (won, lost) = (0, Slowest + 1);
                    // A loss at 8 rules out 30, which is skipped, and the halving goes on at 4.
                    foreach (var tenths in (int[])[Child, Slowest])
                        if (tenths > won && tenths < lost)
                            Try(tenths);
                    while (lost - won > 1)
                        Try((won + lost) / 2);
                    var shown =
                        won == 0 ? "none"
                        : won == Slowest ? $">={Slowest / 10f:0.0}"
                        : (won / 10f).ToString("0.0", CultureInfo.InvariantCulture);
                    return $"{level + 1}={shown}";

                    void Try(int tenths)
                    {
                        if (Wins(player, level, arguments, tenths / 10f, quiet: true))
                            won = tenths;
                        else
                            lost = tenths;
                    }
                });
            Console.WriteLine($"{player.Scene} slowest-winning-pace {string.Join(' ', found)}");
        }
        return 0;
    }

    static bool Wins(Autoplayer player, int level, Arguments arguments, float? pace = null, bool quiet = false)
    {
        // The seed depends only on --seed and the level, so a run can be repeated: --seed 2 with a
        // zero-based level of 4 gives 2005.
        var options = new SessionOptions
        {
            Seed = (arguments.Seed ?? 0) * 1000 + level + 1,
            Language = arguments.Language,
            StillnessCheck = StillnessCheck.Quiet,
            Reaction = pace,
        };
        try
        {
            player.Run(level, options: options with { WindowSize = arguments.Size ?? options.WindowSize });
            return true;
        }
        catch (Exception fault) when (fault is not UsageException)
        {
            // Being quiet hides only a PlayException; another exception is still printed in full,
            // and counts as a loss too.
            if (quiet && fault is PlayException)
                return false;
            Console.Error.WriteLine($"error: level {level + 1}: {(fault is PlayException ? fault.Message : fault)}");
            return false;
        }
    }
}
