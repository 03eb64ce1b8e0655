/*
 * Builds two celebrations out of particle bursts that wait as inactive nodes. Each constructor
 * adds its particles as children and starts inactive, so they can be made once and played later by
 * being made active. WinEffect fills its parent and joins two confetti cannons with one burst for
 * each picture it is given. RoundEffect is a single burst of stars with a short timer that hides
 * it; WinEffect sets no such timer, so its user decides when it goes.
 */
namespace Playroom.Kit;

/// <summary>A game's celebration: confetti and a fountain of its own pictures. It plays each time it is made active.</summary>
public sealed class WinEffect : Node
{
    public WinEffect(IReadOnlyList<Picture> pictures)
    {
        (Active, FillsParent, IgnoresTouches) = (false, true, true);
        // The directions mirror each other about 90 (90 - 22 and 90 + 22), so change them as a
        // pair.
        Add(Cannon(Anchors.BottomLeft, direction: 68));
        Add(Cannon(Anchors.BottomRight, direction: 112));
        // The pictures share about 14 particles, by whole-number division: 3 pictures burst 4
        // each, and from 7 pictures on the minimum of 2 takes over. An empty list adds nothing and
        // never reaches the division.
        foreach (var picture in pictures)
            Add(
                new Particles
                {
                    Picture = picture,
                    Y = -40,
                    Burst = Math.Max(2, 14 / pictures.Count),
                    Speed = (260, 520),
                    Spread = 100,
                    Gravity = new(0, -560),
                    Lifetime = (1.5f, 2),
                    Diameter = (32, 48),
                    EndScale = 1,
                }
            );
    }

    static Particles Cannon(Vector2 corner, float direction) =>
        new()
        {
            Anchor = corner,
            Shape = ParticleShape.Confetti,
            Colors = Theme.Rainbow,
            Burst = 36,
            Rate = 24,
            Duration = 0.8f,
            Direction = direction,
            Spread = 36,
            Speed = (500, 1150),
            Drag = 1.7f,
            Gravity = new(0, -300),
            Lifetime = (1.6f, 2.4f),
            Spin = 400,
            EndScale = 1,
        };
}

/// <summary>A ring of stars for a finished round. It plays each time it is made active, and hides itself.</summary>
public sealed class RoundEffect : Node
{
    public RoundEffect()
    {
        (Active, IgnoresTouches) = (false, true);
        Add(
            new Particles
            {
                Shape = ParticleShape.Star,
                Colors = [Theme.Sun, Theme.Orange, Color.White, Theme.Pink],
                Burst = 22,
                Speed = (260, 460),
                Drag = 2.6f,
                Lifetime = (0.6f, 0.9f),
                Diameter = (18, 32),
            }
        );
    }

    /// <summary>
    /// The wait matches the longest star lifetime above, 0.9 seconds; lengthen both together, or
    /// the last stars vanish in mid-flight.
    /// </summary>
    protected override void OnShown() => Animate("life").Wait(0.9f).Hide();
}
