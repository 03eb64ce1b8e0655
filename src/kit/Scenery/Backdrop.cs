namespace Playroom.Kit;

/// <summary>
/// The still picture behind a scene: a sky or a wall over the whole window, with <see cref="Scenery"/> layers as its
/// children. It is painted once, so whatever moves goes beside it, not into it.
/// </summary>
public sealed class Backdrop : Box
{
    public Backdrop(Color top, Color bottom)
        : base(top) => (BottomColor, CoversWindow, Still) = (bottom, true, true);
}
