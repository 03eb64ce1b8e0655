/*
 * Runs one development command: the first argument picks the handler, the rest go into Arguments,
 * and the handler's result is the exit code. A UsageException exits with 2 and a PlayException
 * with 1, each printing its message to the error stream.
 */
using Playroom.Dev;

const string Usage = """
    ./dev shots [SCENE…] --out DIR [--level N] [--lang XX] [--size WxH] [--every-level]
    ./dev play [SCENE…] [--level N | --levels N-M] [--pace S] [--lang XX] [--size WxH] [--seed N]
    ./dev pace [SCENE…] [--levels N-M] [--seed N]
    ./dev bench [SCENE…]
    ./dev soak [SCENE…] --minutes M --seed N
    ./dev levels [SCENE…]
    ./dev voices
    ./dev publish RID
    ./dev memory [APP]
    ./dev startup [APP]
    """;

try
{
    var arguments = new Arguments([.. args.Skip(1)]);
    // With no arguments this is null, which reaches the default arm and prints the usage.
    return args.FirstOrDefault() switch
    {
        "shots" => Shots.Run(arguments),
        "play" => Commands.Play(arguments),
        "pace" => Commands.Pace(arguments),
        "bench" => Bench.Run(arguments),
        "soak" => Commands.Soak(arguments),
        "levels" => Commands.Levels(arguments),
        _ => throw new UsageException($"Name a command:\n{Usage}"),
    };
}
catch (Exception fault) when (fault is UsageException or PlayException)
{
    Console.Error.WriteLine($"error: {fault.Message}");
    return fault is UsageException ? 2 : 1;
}
