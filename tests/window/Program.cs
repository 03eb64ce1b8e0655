// Drives the real executable under Xvfb. Prints a line for each check: "ok NAME" or "FAILED NAME: why".
// With --memory, --startup, --idle or --wake it measures instead, and prints what it read; --idle takes the bare
// window's dll, then any further apps and words that pick out screens.
using System.Collections.Concurrent;
using Playroom.WindowCheck;

if (args is not [var app, .. var wanted])
{
    Console.Error.WriteLine(
        "error: name the app's Playroom.dll or executable, and then any words that pick out checks, or --memory, or --startup"
    );
    return 2;
}
switch (wanted)
{
    case ["--memory"]:
        Measures.Memory(Path.GetFullPath(app));
        return 0;
    case ["--startup"]:
        Measures.Startup(Path.GetFullPath(app));
        return 0;
    case ["--wake", .. var measures]:
        Measures.Wake(Path.GetFullPath(app), measures);
        return 0;
    case ["--idle", var bare, .. var rest]:
        // Further apps are named by their paths, as the first is; the other words pick out screens.
        var isApp = (string word) => File.Exists(word) && Path.GetFileNameWithoutExtension(word) == "Playroom";
        try
        {
            Measures.Idle(
                [.. rest.Where(isApp).Prepend(app).Select(Path.GetFullPath)],
                Path.GetFullPath(bare),
                [.. rest.Where(word => !isApp(word))]
            );
            return 0;
        }
        catch (CheckFailedException wrong)
        {
            Console.Error.WriteLine($"error: {wrong.Message}");
            return 2;
        }
}

var failures = 0;
Parallel.ForEach(
    Partitioner.Create(
        Checks.All().Where(check => wanted.Length == 0 || wanted.Any(check.Name.Contains)),
        EnumerablePartitionerOptions.NoBuffering
    ),
    new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) },
    check =>
    {
        try
        {
            using var desk = new Desk(Path.GetFullPath(app));
            check.Run(desk);
            Console.WriteLine($"ok {check.Name}");
        }
        catch (Exception fault)
        {
            Interlocked.Increment(ref failures);
            Console.WriteLine($"FAILED {check.Name}: {(fault is CheckFailedException ? fault.Message : fault)}");
        }
    }
);
return failures == 0 ? 0 : 1;
