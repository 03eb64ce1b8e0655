/*
 * Checks which events reach the SDK, and in what order, by comparing the texts in Services.Sent.
 * Two tests hold back the dependency check, so that they can act before the answer and then choose
 * it; the third stores a freeze count before the start and calls the tracker directly.
 */
namespace Playroom.Ads.Tests;

public class AnalyticsTests : Rig
{
    static AnalyticsManager Analytics => AnalyticsManager.Instance!;

    [Fact]
    public void EarlyEventsAreQueuedInOrderExceptThoseThatAreNeverQueued()
    {
        Services.HoldsCheck = true;
        Start();
        Analytics.LogEvent("first", "a", "1");
        Analytics.AnalyticsButtonTapEvent("dropped", "menu");
        Analytics.AnalyticsEventSingleParam("second", "b", "2");
        Assert.Empty(Services.Sent);

        Services.AnswerCheck(DependencyStatus.Available);
        // The manager posts the answer to the stage, so a step must run before the queue is sent.
        Step();
        // Zero and four pairs both fall outside the range of one to three, so neither name is in
        // the expected list.
        Analytics.AnalyticsEventMultiParam("none", []);
        Analytics.AnalyticsEventMultiParam("four", [.. Enumerable.Repeat(new AnalyticsParameter("c", "3"), 4)]);
        Analytics.AnalyticsButtonTapEvent("play", "menu");
        Assert.Equal(["first a=1", "second b=2", "button_tap button_name=play button_screen_name=menu"], Services.Sent);
    }

    [Fact]
    public void AFailedCheckLeavesTheRunWithoutEventsOrRemoteValues()
    {
        Services.HoldsCheck = true;
        Start();
        Services.AnswerCheck(DependencyStatus.Unavailable);
        Run(1);
        Analytics.LogEvent("lost", "a", "1");
        Assert.Equal("Could not resolve all Analytics dependencies: Unavailable", TakeError());
        Assert.Empty(Services.Sent);
        Assert.False(Analytics.isRemoteReady_);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void FreezesCountOnceARun(int earlier)
    {
        Stage.Preferences.SetInt(SystemControlVKR.PP_ANR_AMOUNT, earlier);
        Start();
        var tracker = SystemControlVKR.Instance!;
        tracker.ANRDetected("one");
        tracker.ANRDetected("two");
        // The tracker reads the stored count once, at its start, and does not raise its own copy.
        // With 2 stored, both freezes send and save 3, and HadANR still speaks only of earlier
        // runs.
        Assert.Equal([$"ANR count={earlier + 1}", $"ANR count={earlier + 1}"], Services.Sent);
        Assert.Equal(earlier + 1, Stage.Preferences.GetInt(SystemControlVKR.PP_ANR_AMOUNT));
        Assert.Equal(earlier > 0, tracker.HadANR());
    }
}
