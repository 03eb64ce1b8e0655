/*
 * Checks two pieces of screen furniture: the debug overlay, which shows the ads' log with times
 * and colours and offers test buttons, and the resizer that keeps a panel within the safe area.
 */
namespace Playroom.Ads.Tests;

public class OverlayTests : Rig
{
    [Fact]
    public void TheOverlayStampsAndColoursEachLineAndItsButtonReportsLowMemory()
    {
        Start(Standard with { EnableDebugger = true });
        // Brings the real time to 65 seconds, whatever the start took, so that the stamp reads
        // 00:01:05.
        Run(65 - Stage.RealTime);
        Ads.ShowBanner(false);
        var overlay = Stage.Root.Find("AdsManagerDebugger")!;
        var text = overlay.All<Label>().First().Text;
        Assert.StartsWith("Playroom 1.", text);
        Assert.Contains("<color=white>[00:01:05] </color><color=#00FFFF>Requesting banner...</color>\n", text);

        Tap(overlay.Find("Low memory")!);
        Assert.StartsWith("low_memory", Assert.Single(Services.Sent));
    }

    [Fact]
    public void APanelFollowsTheSafeArea()
    {
        var panel = new Node { Behaviours = [new SafeAreaResizer()] };
        Stage.Root.Add(new Canvas { Children = [panel] });
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
        // The fractions are left, bottom, width and height, so the upper anchor is 0.125 + 0.75 =
        // 0.875. The change is picked up in the next step.
        Stage.Screen.SafeFraction = new(0, 0.125f, 1, 0.75f);
        Step();
        Assert.Equal((new Vector2(0, 0.125f), new Vector2(1, 0.875f)), (panel.AnchorMin, panel.AnchorMax));
    }
}
