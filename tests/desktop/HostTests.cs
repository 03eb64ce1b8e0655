/*
 * Checks the parts of the desktop host that can run without a window: the command line, the
 * opening of web addresses, the choice of language and country, the frame clock and the age of the
 * process. The clock is handed its times as plain numbers, so hours of pauses cost no waiting. The
 * process age alone is compared with a live reading.
 */
namespace Playroom.Desktop.Tests;

public class HostTests
{
    [Fact]
    public void ReadsEveryOption() =>
        Assert.Equal(
            new()
            {
                Scene = "Piano",
                Level = 3,
                DataFolder = "here",
                Size = (460, 1000),
                Seed = -5,
            },
            Parse("--level 3 --scene piano --data here --size 460x1000 --seed -5")
        );

    /// <summary>
    /// The message names the fault and the choices list what would be accepted. An option followed
    /// by another option counts as lacking its value, and a level without a scene is blamed on the
    /// missing scene.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast", "--scene NAME")]
    [InlineData("--scene Harp", "Harp", "Domino Piano")]
    [InlineData("--data --seed 1", "--data", "--data DIR")]
    [InlineData("--seed", "--seed", "--seed N")]
    [InlineData("--seed x", "--seed", "--seed N")]
    [InlineData("--size 720", "--size", "--size WxH")]
    [InlineData("--size 0x960", "--size", "--size WxH")]
    [InlineData("--scene Piano --level 0", "--level", "--level N")]
    [InlineData("--level 2", "--scene", "--level N")]
    public void AWrongCommandLineNamesTheFaultAndTheChoices(string line, string fault, string choices)
    {
        var wrong = Assert.Throws<UsageException>(() => Parse(line));
        Assert.Contains(fault, wrong.Message);
        Assert.Contains(choices, wrong.Choices);
    }

    [Theory]
    [InlineData("https://example.org/a?b=1&c=$(x) y", "https://example.org/a?b=1&c=$(x)%20y")]
    [InlineData("HTTP://example.org/\"a\"", "http://example.org/%22a%22")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help https://example.org", null)]
    [InlineData("", null)]
    public void OnlyWebAddressesReachTheBrowserAndAsOneArgument(string address, string? argument)
    {
        var command = Browser.CommandFor(address);
        Assert.Equal(argument, command?.ArgumentList[^1]);
        // Also holds when the command is null. Without a shell, the & and $(x) in an address stay
        // plain text within one argument.
        Assert.False(command is { UseShellExecute: true });
    }

    /// <summary>
    /// LC_ALL outranks LANG. LANGUAGE changes the language but leaves the country, so it:en with
    /// ru_RU gives Italian and RU. C says nothing, so the system's es_419 is used, whose 419 is not
    /// taken as a country.
    /// </summary>
    [Theory]
    [InlineData("LANG=pt_BR.UTF-8", "en_US", "Portuguese", "BR")]
    [InlineData("LANG=en_US LC_ALL=fr_CA@euro", null, "French", "CA")]
    [InlineData("LANG=ru_RU LANGUAGE=it:en", null, "Italian", "RU")]
    [InlineData("LANG=C.UTF-8", "es_419", "Spanish", "")]
    [InlineData("LANG=", "zh-Hans_CN", "Unknown", "CN")]
    [InlineData("LC_ALL=POSIX", null, "English", "")]
    public void FindsLanguageAndCountry(string environment, string? system, string language, string country)
    {
        var variables = environment
            .Split(' ')
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(new(language, country), Locale.Find(variables.GetValueOrDefault, system));
    }

    [Fact]
    public void StepsAreEvenKeepToRealTimeAndSkipHitchesAndPauses()
    {
        var clock = new FrameClock();
        // Odd frames come 2 ms late, yet the steps must be exactly equal. The query is lazy: the
        // clock runs inside Assert.All, before the jump to 10.
        var jittered = Enumerable.Range(0, 100).Select(frame => clock.Step(frame / 60.0 + frame % 2 * 0.002, 60));
        Assert.All(jittered, step => Assert.Equal(1 / 60f, step));
        Assert.Equal(FrameClock.LongestStep, clock.Step(10, 60), 0.0001);
        // At 55 frames a second, 550 steps of 1/60 would make just 9.17 seconds; the clock has to
        // make up the rest.
        Assert.Equal(10, Enumerable.Range(1, 550).Sum(frame => clock.Step(10 + frame / 55.0, 60)), 0.01);
        // After a hold the next step is one plain frame, and the 480 seconds since are dropped.
        clock.Hold();
        Assert.Equal(1 / 60f, clock.Step(500, 60));
        // A sleep of the loop's own is no hitch: all of it is owed, so that the clocks keep time.
        Assert.Equal(5, clock.Step(505, 60, afterRest: true), 0.01);
    }

    /// <summary>
    /// A frame of 1 ms leaves time to rest, and the loop settles near 31 for a rate of 30. When
    /// frames already take 1/60 there must be no rest, or the rate would fall below 60.
    /// </summary>
    [Theory]
    [InlineData(0.001, 30, 31)]
    [InlineData(1 / 60.0, 60, 60)]
    public void TheLoopRestsOnlyWhenTheDisplayDoesNotHoldIt(double frameTakes, int rate, double expectedRate)
    {
        var clock = new FrameClock();
        var now = 0.0;
        for (var frame = 0; frame < 1000; frame++)
        {
            now += frameTakes;
            // The rest is added to the time instead of slept.
            now += clock.Rest(now, rate);
        }
        Assert.Equal(expectedRate, 1000 / now, 0.1);
    }

    [Fact]
    public void TheProcessAgeIsTheProcessLibrarys()
    {
        // Read between two of the library's readings, so that however slow each is, only the rounding is allowed for.
        var before = Library();
        var age = ProcessAge.Now();
        var after = Library();

        Assert.InRange(age.TotalMilliseconds, before.TotalMilliseconds - 50, after.TotalMilliseconds + 50);

        static TimeSpan Library()
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return DateTime.Now - process.StartTime;
        }
    }

    /// <summary>
    /// Splits at single spaces, so a value in a test line cannot contain one. Scene names are
    /// matched whatever their case and returned as listed here.
    /// </summary>
    static CommandLine Parse(string line) => CommandLine.Parse(line.Split(' '), () => ["Piano", "Domino"]);
}
