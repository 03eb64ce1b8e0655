/*
 * Tests saved preferences, the claim on the data folder and the log file against real files in a
 * temporary folder, which is deleted after the test. Open builds the preferences anew from that
 * folder, so whatever a second Open returns has been through the disk. The log lines of each Open
 * gather in one list, which lets a test count the warnings of its whole run. SaveLevel is one
 * complete round of opening, setting and saving.
 */
using System.Diagnostics;

namespace Playroom.Desktop.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("playroom-storage-").FullName;
    readonly List<(LogLevel Level, string Line)> logged = [];

    string MainFile => In("preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypesAndAnUnchangedStoreIsNotWritten()
    {
        var first = Open();
        // Values that careless encoding would change: the smallest int, a string of digits that
        // must not become a number, a quote inside a key, and Cyrillic with a line break.
        first.SetInt("game3", int.MinValue);
        first.SetString("digits", "12");
        first.SetString("id\"ioma", "Русский\n");
        first.Save();

        var second = Open();
        Assert.Equal(
            (int.MinValue, "12", "Русский\n"),
            (second.GetInt("game3"), second.GetString("digits"), second.GetString("id\"ioma"))
        );
        // With the file gone, only a write could bring "digits" back. Setting the value it already
        // has must therefore leave Save nothing to do.
        File.Delete(MainFile);
        second.SetString("digits", "12");
        second.Save();
        Assert.False(Open().Has("digits"));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("{ \"game0\": 7")]
    [InlineData("[7]")]
    [InlineData("{ \"game0\": null }")]
    [InlineData("{ \"game0\": 7.5 }")]
    [InlineData("{ \"game0\": 99999999999 }")]
    public void ADamagedFileIsSetAsideAndTheLastSaveComesBack(string damage)
    {
        // Two saves, so that getting 7 rather than 6 shows that the spare copy holds the last save
        // and not the one before it.
        SaveLevel(6);
        SaveLevel(7);
        File.WriteAllText(MainFile, damage);

        Assert.Equal(7, Open().GetInt("game0"));
        // Opened again to show that the first opening repaired the file: there is still just one
        // warning.
        Assert.Equal(7, Open().GetInt("game0"));
        Assert.Equal(damage, File.ReadAllText(In("preferences.damaged.json")));
        Assert.Equal(LogLevel.Warning, Assert.Single(logged).Level);
    }

    [Fact]
    public void WithBothCopiesDamagedPlayStartsAfresh()
    {
        SaveLevel(7);
        // Overwrites whatever files the save made, so the test need not know the spare copy's
        // name.
        foreach (var file in Directory.GetFiles(folder))
            File.WriteAllText(file, "?");
        Assert.False(Open().Has("game0"));
        SaveLevel(1);
        Assert.Equal(1, Open().GetInt("game0"));
    }

    [Fact]
    public void WithoutASpareCopyAnOddValueCostsOnlyItself()
    {
        File.WriteAllText(MainFile, """{ "Lang": true, "game0": 7, "game1": 1.5, "idioma": "FR" }""");
        // Opened twice, so that the values are checked as the first opening left them on disk. The
        // bool and the fraction are dropped; 7 and "FR" stay.
        Open();
        var preferences = Open();
        Assert.Equal((7, "FR"), (preferences.GetInt("game0"), preferences.GetString("idioma")));
        Assert.False(preferences.Has("Lang") || preferences.Has("game1"));
    }

    [Fact]
    public void AFailingSaveIsLoggedOnceAndMadeUpForLater()
    {
        var preferences = Open();
        // Not recursive, so this throws if merely opening the preferences has left a file in the
        // folder.
        Directory.Delete(folder);
        preferences.SetInt("game0", 2);
        preferences.Save();
        // The second failure in a row must add no log line.
        preferences.Save();
        Assert.Equal(LogLevel.Error, Assert.Single(logged).Level);

        Directory.CreateDirectory(folder);
        // No value is set again: the failed saves must have left the change pending, or nothing
        // would be written here.
        preferences.Save();
        Assert.Equal(2, Open().GetInt("game0"));
    }

    [Fact]
    public void FiftyKillsDuringSavesLoseNothingAndLeaveNoLock()
    {
        for (var kill = 0; kill < 50; kill++)
        {
            // The saver runs as a process of its own, so that the kill can strike in the middle of
            // a write and leaves it no chance to tidy up.
            var command = new ProcessStartInfo("dotnet", [typeof(EndlessSaver).Assembly.Location, folder])
            {
                RedirectStandardOutput = true,
            };
            using var saver = Process.Start(command)!;
            string? printed;
            try
            {
                // Blocks until the saver has printed its first line. By then it holds the folder,
                // so a claim from here must be refused.
                printed = saver.StandardOutput.ReadLine();
                Assert.Throws<CannotStartException>(() => DataFolder.Claim(folder));
                // Spreads the kills over waits of 0 to 9 ms, to hit different moments of a save.
                Thread.Sleep(kill % 10);
            }
            finally
            {
                saver.Kill();
                saver.WaitForExit();
            }
            var saved = $"{printed}\n{saver.StandardOutput.ReadToEnd()}"
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Max(int.Parse);

            var preferences = Open();
            // The kill may fall after a save but before its number is printed: with 41 printed
            // last, the file may hold 41 or 42, but nothing older.
            Assert.InRange(preferences.GetInt("count"), saved, saved + 1);
            // The padding is worked out from the count, so a match shows that both values come
            // from the same save.
            Assert.Equal(EndlessSaver.Padding(preferences.GetInt("count")), preferences.GetString("padding"));
            Assert.Empty(logged);
        }
    }

    [Fact]
    public void TheLogStaysBoundedKeepsItsNewestLinesAndEchoesErrors()
    {
        var errors = new StringWriter();
        for (var run = 0; run < 3; run++)
        {
            using var log = new LogFile(folder, () => errors);
            for (var line = 0; line < 900; line++)
                log.Write(LogLevel.Info, new('x', 1000));
            // This one line is as long as the limit checked below for the whole folder, so it
            // cannot be kept in full.
            log.Write(LogLevel.Warning, new('y', 2 * LogFile.MostBytes));
        }
        using (var log = new LogFile(folder, () => errors))
            log.Write(LogLevel.Error, "the end");

        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 1, 2 * LogFile.MostBytes);
        Assert.EndsWith("error: the end\n", File.ReadAllText(In("playroom.log")));
        // The information and warning lines went through the same writer setup, but only the error
        // may reach it.
        Assert.Equal("error: the end", errors.ToString().Trim());
    }

    string In(string name) => Path.Combine(folder, name);

    Preferences Open()
    {
        var log = new Log();
        log.Written += (level, line) => logged.Add((level, line));
        return new(new PreferenceFile(folder, log));
    }

    void SaveLevel(int level)
    {
        var preferences = Open();
        preferences.SetInt("game0", level);
        preferences.Save();
    }
}
