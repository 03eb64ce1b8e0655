/*
 * Makes a single burst of coloured note pictures as a Particles node that destroys itself when
 * done, so a caller has only to add and place it.
 */
namespace Playroom.Games;

static class FlyingNotes
{
    public static Picture Note => Picture.Load("art/Piano/note");

    /// <summary>A few notes that float up and are gone.</summary>
    public static Particles Make(int count, IReadOnlyList<Color> colors) =>
        new()
        {
            Picture = Note,
            Colors = colors,
            Burst = count,
            Spread = 80,
            Speed = (60, 110),
            Lifetime = (0.7f, 1),
            Diameter = (18, 26),
            Spin = 0,
            EndScale = 0.9f,
            DestroysWhenDone = true,
        };
}
