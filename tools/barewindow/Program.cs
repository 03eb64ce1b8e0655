// A window that clears its back buffer at 60 frames a second and does nothing else. Takes --size WxH, and ignores
// the app's other options, so that it starts as the app does.
using Microsoft.Xna.Framework;
using Playroom.Desktop;

var at = Array.IndexOf(args, "--size");
var size = at >= 0 && at + 1 < args.Length ? args[at + 1].Split('x').Select(int.Parse).ToArray() : [720, 960];
using var window = new BareWindow(size[0], size[1]);
window.Run();

sealed class BareWindow : Game
{
    public BareWindow(int width, int height) =>
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };

    protected override void Draw(GameTime time) => GraphicsDevice.Clear(Color.CornflowerBlue);

    protected override void EndDraw()
    {
        base.EndDraw();
        PresentCount.Presented();
    }
}
