using Playroom.Dev.Levels;

namespace Playroom.Dev;

static class Commands
{
    public static int Play(Arguments arguments)
    {
        var missed = false;
        foreach (var player in arguments.Players)
        {
            int[] levels = arguments.Level is { } only ? [only] : [.. Enumerable.Range(0, player.Levels)];
            var won = levels.AsParallel().Count(level => Wins(player, level, arguments));
            Console.WriteLine($"{player.Scene} levels={levels.Length} won={won}");
            missed |= won < levels.Length;
        }
        return missed ? 1 : 0;
    }

    public static int Soak(Arguments arguments)
    {
        var (minutes, seed) = (arguments.Minutes ?? 10, arguments.Seed ?? 1);
        new Soak(seed, arguments.Players, StillnessCheck.Every).Run(minutes);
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

    static bool Wins(Autoplayer player, int level, Arguments arguments)
    {
        var options = new SessionOptions
        {
            Seed = (arguments.Seed ?? 0) * 1000 + level + 1,
            Language = arguments.Language,
            StillnessCheck = StillnessCheck.Quiet,
        };
        try
        {
            player.Run(level, options: options with { WindowSize = arguments.Size ?? options.WindowSize });
            return true;
        }
        catch (Exception fault) when (fault is not UsageException)
        {
            Console.Error.WriteLine($"error: level {level + 1}: {(fault is PlayException ? fault.Message : fault)}");
            return false;
        }
    }
}
