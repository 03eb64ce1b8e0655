/*
 * Curves that shape a tween's progress; each runs from 0 to 1, though some stray outside that
 * range on the way.
 */
namespace Playroom.Engine;

/// <summary>Maps the progress of a tween, 0 to 1, onto its travel.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing In = t => t * t;
    public static readonly Easing Out = t => 1 - (1 - t) * (1 - t) * (1 - t);
    public static readonly Easing InOut = t => t * t * (3 - 2 * t);
    /// <summary>
    /// Dips below 0 until t is about 0.63: 0.4 gives about -0.1.
    /// </summary>
    public static readonly Easing InBack = t => t * t * (2.7f * t - 1.7f);
    public static readonly Easing OutBack = t => 1 - InBack(1 - t);
    /// <summary>
    /// Without the test for 1, the curve would end near 0.998.
    /// </summary>
    public static readonly Easing OutElastic = t => t >= 1 ? 1 : 1 - MathF.Pow(2, -9 * t) * float.CosPi(6 * t);

    public static readonly Easing OutBounce = t =>
        t switch
        {
            < 4 / 11f => Arc(t, 0, 0),
            < 8 / 11f => Arc(t, 6 / 11f, 0.75f),
            < 10 / 11f => Arc(t, 9 / 11f, 0.9375f),
            _ => Arc(t, 10.5f / 11, 0.984375f),
        };

    /// <summary>
    /// 7.5625 is (11/4)², so the first arc reaches 1 at 4/11, where the second begins.
    /// </summary>
    static float Arc(float t, float middle, float height) => 7.5625f * (t - middle) * (t - middle) + height;
}
