using System.Text.Json.Nodes;
using Playroom.Services.Local;
using Vornakit.Local;

namespace Playroom.Ads.Tests;

public class LocalServicesTests : Rig
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Set before a test creates a service, so that its files land in the temporary folder.
    /// </summary>
    public LocalServicesTests() => Device.DataFolder = folder.FullName;

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void EventFilesStayBoundedAndKeepTheNewestLines()
    {
        var analytics = new LocalAnalytics(Stage);
        // 800 events of over 1000 characters come to some 800 KB, more than two files of 256 KB
        // can hold, so the oldest have to go. The quotes and line break in the text must be
        // escaped, or the last line would not parse as one event.
        for (var i = 0; i < 800; i++)
            analytics.LogEvent($"event {i}", [new("text", "a \"line\"\n" + new string('x', 1000))]);

        Assert.Equal(2, folder.GetFiles().Length);
        Assert.All(folder.GetFiles(), file => Assert.InRange(file.Length, 1, 256 * 1024));
        var lines = File.ReadAllLines(PathOf(LocalAnalytics.FileName));
        Assert.Equal("event 799", (string?)JsonNode.Parse(lines[^1])!["event"]);
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsOnlyAWarning()
    {
        // A folder under the file's name makes the write fail.
        folder.CreateSubdirectory(LocalAttribution.FileName);
        new LocalAttribution(Stage).ReportAdRevenue(new("network", "USD", 0, "house"));
        Assert.StartsWith("Could not write attribution.jsonl", Assert.Single(EngineLog));
    }

    /// <summary>
    /// Without a file the default of 100 seconds applies. The settings may be an object or a string
    /// that holds JSON; a file that is broken, or is not an object, fails the fetch and leaves no
    /// settings to read.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData("""{ "AdSettings": { "TimeNoAds": 7 } }""", 7)]
    [InlineData("""{ "AdSettings": "{ \"TimeNoAds\": 8 }" }""", 8)]
    [InlineData("{ broken", null)]
    [InlineData("[]", null)]
    public void TheDataFoldersConfigurationWinsAndAnUnreadableOneFailsTheFetch(string? file, int? timeNoAds)
    {
        if (file != null)
            File.WriteAllText(PathOf(LocalRemoteConfig.FileName), file);
        var config = new LocalRemoteConfig(Stage, inBackground: true);
        bool? succeeded = null;
        config.FetchAndActivate(answer => succeeded = answer);
        SpinWait.SpinUntil(
            () =>
            {
                // The file is read in the background, so the stage is stepped until the answer has
                // come back.
                Step();
                return succeeded != null;
            },
            TimeSpan.FromMinutes(1)
        );

        Assert.Equal(timeNoAds != null, succeeded);
        Assert.Equal(timeNoAds, AdsManager.RemoteConfigStructure.Read(config.GetText("AdSettings"))?.TimeNoAds);
    }

    /// <summary>
    /// A freeze is LooksToFreeze looks in a row without a frame between them; one look fewer
    /// reports nothing, and 1000 looks still give one report for each of the two stalls.
    /// </summary>
    [Theory]
    [InlineData(Watchdog.LooksToFreeze - 1, false, false, 0)]
    [InlineData(Watchdog.LooksToFreeze, false, false, 2)]
    [InlineData(1000, false, false, 2)]
    [InlineData(1000, true, false, 0)]
    [InlineData(1000, false, true, 0)]
    public void EachLongStallIsReportedOnceUnlessTheWindowIsMinimisedOrHeld(
        int looks,
        bool minimised,
        bool held,
        int reports
    )
    {
        List<string> detected = [];
        using var watchdog = new Watchdog(Stage);
        watchdog.Create(detected.Add, _ => { });
        for (var stall = 0; stall < 2; stall++)
        {
            // Lets the watchdog take note of the current frame, so that the looks below are
            // counted from zero.
            watchdog.Look();
            Stage.SetPaused(minimised);
            Stage.IsWaitingForSystem = held;
            for (var i = 0; i < looks; i++)
                watchdog.Look();
            Stage.SetPaused(false);
            Stage.IsWaitingForSystem = false;
            // One more look at the same frame, now without the excuse, shows that the looks made
            // meanwhile were not saved up towards a report.
            if (minimised || held)
                watchdog.Look();
            // A new frame ends the stall, which allows the next one to be reported.
            Step();
        }
        Assert.Equal(reports, detected.Count);
    }

    [Fact]
    public void TheWatchdogsThreadNoticesAForcedFreeze()
    {
        // The stall lasts until the thread reports it, which a busy machine can put off past the usual ten seconds.
        var watchdog = new Watchdog(Stage)
        {
            Interval = TimeSpan.FromMilliseconds(2),
            LongestForcedStall = TimeSpan.FromMinutes(1),
        };
        var tracker = App.Attach(new SystemControlVKR(watchdog));
        Step();
        var button = new Button(() => { });
        tracker.CreateANR(button);
        Step();
        // This stored count is what the choice of back end reads at a later start.
        Assert.Equal(1, Stage.Preferences.GetInt(SystemControlVKR.PP_ANR_AMOUNT));
        Assert.False(button.Interactable);
    }

    string PathOf(string name) => Path.Combine(folder.FullName, name);
}
