namespace Playroom.Games.ArcadeMazesToys.Tests;

static class Pixels
{
    /// <summary>The share of places at which two pictures, laid on white, have plainly different colours.</summary>
    public static float Difference(Color[] one, Color[] other) =>
        (float)one.Zip(other).Count(two => Vector3.Distance(OnWhite(two.First), OnWhite(two.Second)) > 0.25f)
        / one.Length;

    static Vector3 OnWhite(Color color) => Vector3.Lerp(Vector3.One, new(color.R, color.G, color.B), color.A);
}
