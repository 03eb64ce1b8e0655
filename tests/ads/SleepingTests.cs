using static Vornakit.AdFormat;
using static Vornakit.AdPhase;

namespace Playroom.Ads.Tests;

/// <summary>What the ads count by the clock keeps real time in a window that sleeps while nothing is due.</summary>
public class SleepingTests : Rig
{
    /// <summary>Each line of the ads' log, with the stage's clock when it came.</summary>
    readonly List<(float At, string Line)> stamped = [];

    public SleepingTests() => AdsManager.Events.OnLogSent.Add((line, _) => stamped.Add((Stage.RealTime, line)));

    /// <summary>Goes on untouched, as the window does: a step only when something is due.</summary>
    SleepingHost Sleep(float seconds)
    {
        var host = new SleepingHost(Stage);
        host.Run(seconds);
        return host;
    }

    [Fact]
    public void Play_time_moves_through_the_phases_by_the_clock_and_not_by_the_frame()
    {
        Device.MemoryMegabytes = 2048;
        List<(AdPhase?, float)> changes = [];
        AdsManager.Events.OnAdPhaseChanged.Add(phase => changes.Add((phase, Stage.RealTime)));
        Start(played: 0);
        var host = Sleep(400);

        // A phase lasts 100 s of play, counted from a second into the run.
        Assert.Equal([HIGH_CPM, MEDIUM_CPM, NORMAL_CPM], changes.Select(change => change.Item1));
        Assert.All(changes.Zip([101, 201, 301]), pair => Assert.Equal(pair.Second, pair.First.Item2, 0.1f));
        Assert.Equal(300, Stage.Preferences.GetInt(AdsManager.PLAYED_TIME_PPKEY));
        Assert.InRange(host.Frames.Count, 30, 400);
    }

    /// <summary>An interstitial is asked for again a spacing after the last request; a banner, a spacing after it failed.</summary>
    [Theory]
    [InlineData("interstitial")]
    [InlineData("banner")]
    public void A_failed_load_is_asked_for_again_after_the_spacing(string format)
    {
        Start(Standard with { UseInterstitial = format == "interstitial" });
        if (format == "banner")
            Ads.ShowBanner(false);
        Step();
        var failedAt = Stage.RealTime;
        Network.Last(format == "banner" ? BANNER : INTERSTITIAL).Fail();
        Sleep(60);

        var requests = stamped.Where(line => line.Line == $"Requesting {format}...").Select(line => line.At).ToList();
        Assert.Equal(2, requests.Count);
        var since = format == "banner" ? failedAt : requests[0];
        Assert.InRange(requests[1] - since, 5, 5 + 1 / 60f + 0.002f);
    }
}
