/*
 * Hands out a fresh instance, which holds no state, on each call.
 */
namespace Playroom.Engine;

public sealed class Picture
{
    public static Picture FromSet(string name) => new();
}
