// Drives the real executable under Xvfb. Prints a line for each check: "ok NAME" or "FAILED NAME: why".
using System.Collections.Concurrent;
using Playroom.WindowCheck;

if (args is not [var app, .. var wanted])
{
    Console.Error.WriteLine("error: name the app's Playroom.dll, and then any words that pick out checks");
    return 2;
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
