using Vornakit.Local;

namespace Playroom.Players;

public sealed partial class Session
{
    /// <summary>
    /// A full-screen ad is closed by pointer within the step in which it opens. The game's clock stands still
    /// meanwhile, so players need not know about ads.
    /// </summary>
    public bool ClosesAds { get; set; } = true;

    public FullScreenHouseAd? FullScreenAd => Stage.Modal?.Get<FullScreenHouseAd>();

    /// <summary>Taps the close button of the ad that shows, and waits until it has gone.</summary>
    public void CloseAd()
    {
        var ad = FullScreenAd ?? throw new PlayException($"{Scene} shows no full-screen ad.");
        var button = ad.Node.Find(FullScreenHouseAd.CloseButtonName)!;
        for (var frame = 0; !ad.IsDestroyed; frame++)
        {
            if (frame * FrameTime > 5)
                throw new PlayException($"{Scene}: the ad does not close.");
            if (frame == (int)(Pace / FrameTime))
            {
                var pixels = Stage.Camera.WorldToWindow(button.WorldPosition);
                Send(pixels, (input, at) => input.SendButton(at, down: true));
                Send(pixels, (input, at) => input.SendButton(at, down: false));
                Send(Aim(Finger), (input, at) => input.SendMove(at));
            }
            StepOnce();
        }
    }
}
