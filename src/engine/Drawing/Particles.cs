using System.Runtime.InteropServices;

namespace Playroom.Engine;

public enum ParticleShape
{
    Dot,
    Star,
    Sparkle,
    Confetti,
    Ring,
    Glow,
}

/// <summary>Sends out particles from anywhere in its rectangle: a burst when it plays, then a steady rate.</summary>
public class Particles : Node
{
    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    readonly List<Particle> alive = [];
    float emittingFor;
    float owed;
    bool isResting;

    public ParticleShape Shape { get; set; }

    /// <summary>When set, drawn in place of <see cref="Shape"/> and tinted by the particle's colour.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Each particle takes one of these; with none, the node's colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];
    public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = float.PositiveInfinity;
    public (float Min, float Max) Lifetime { get; set; } = (0.5f, 0.8f);
    public (float Min, float Max) Speed { get; set; } = (60, 140);
    public (float Min, float Max) Diameter { get; set; } = (8, 14);

    /// <summary>The middle of the fan in which particles leave, and its width, in degrees.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 360;
    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest turning, in degrees a second.</summary>
    public float Spin { get; set; } = 180;

    /// <summary>A particle's size at the end of its life, as a factor.</summary>
    public float EndScale { get; set; } = 0.4f;

    /// <summary>Particles stay where they were sent out when the node moves on, as smoke does.</summary>
    public bool StaysBehind { get; set; }
    public bool PlaysOnShow { get; set; } = true;
    public bool DestroysWhenDone { get; set; }
    public bool IsPaused { get; set; }
    public bool IsEmitting { get; private set; }

    /// <summary>
    /// Part of play, such as a moving car's fumes. Otherwise an endless emitter is for the look, and stops sending out
    /// after <see cref="Timeline.RestsAfter"/> seconds without input until the next touch.
    /// </summary>
    public bool InPlay { get; set; }
    public bool IsAlive => IsEmitting || alive.Count > 0;

    protected override bool Moves => IsAlive && !IsPaused;

    public void Play()
    {
        (IsEmitting, IsPaused, emittingFor, isResting) = (Rate > 0, false, 0, false);
        Emit(Burst);
    }

    /// <summary>Sends out no more; the living particles fly on.</summary>
    public void Stop() => IsEmitting = isResting = false;

    public void Clear() => alive.Clear();

    public void Emit(int count)
    {
        var (random, space) = (Stage.Whimsy, Space);
        for (var i = 0; i < count; i++)
        {
            var place = Bounds.At(random.NextSingle(), random.NextSingle());
            var heading = Maths.Direction(Direction + Spread * random.Range(-0.5f, 0.5f));
            alive.Add(
                new()
                {
                    Position = Vector2.Transform(place, space),
                    Velocity = Vector2.TransformNormal(heading, space) * random.Range(Speed.Min, Speed.Max),
                    Color = Colors.Count > 0 ? random.Pick(Colors) : Color,
                    Lifetime = random.Range(Lifetime.Min, Lifetime.Max),
                    Size = random.Range(Diameter.Min, Diameter.Max),
                    Rotation = Spin == 0 ? 0 : random.Range(0f, 360),
                    Spin = random.Range(-Spin, Spin),
                }
            );
        }
    }

    /// <summary>From the node's own space to the one that its particles live in.</summary>
    Matrix3x2 Space => StaysBehind ? DrawnWorldMatrix : Matrix3x2.Identity;

    protected override void OnShown()
    {
        Clear();
        if (PlaysOnShow)
            Play();
    }

    protected override void Advance(float dt)
    {
        var forTheLook = !InPlay && float.IsPositiveInfinity(Duration);
        if (IsEmitting && forTheLook && Stage.HoldsLooks)
            Rest();
        if (IsEmitting)
        {
            owed += Rate * dt;
            Emit((int)owed);
            owed %= 1;
            IsEmitting = (emittingFor += dt) < Duration;
            if (IsEmitting && forTheLook && Stage.LooksRest)
                Rest();
        }
        var (kept, gravity) = (MathF.Exp(-Drag * dt), Gravity * Painter.ScaleOf(Space));
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Velocity = (particle.Velocity + gravity * dt) * kept;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
            particle.Age += dt;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (DestroysWhenDone && !IsAlive)
            Destroy();
    }

    void Rest()
    {
        (IsEmitting, isResting) = (false, true);
        // A resting timeline is what notices the next touch, while nothing else of the node is due.
        Animate()
            .Call(() =>
            {
                if (isResting)
                    (IsEmitting, isResting) = (true, false);
            })
            .Rest();
    }

    protected internal override void Draw(Painter painter)
    {
        if (alive.Count == 0 || !Matrix3x2.Invert(Space, out var toLocal))
            return;
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            var t = particle.Age / particle.Lifetime;
            var color = particle.Color.WithAlpha(particle.Color.A * Maths.Clamp01((1 - t) * 3.5f));
            var radius = particle.Size * float.Lerp(1, EndScale, t) / 2;
            using (painter.At(Vector2.Transform(particle.Position, toLocal), particle.Rotation))
                DrawOne(painter, radius, color, particle.Rotation);
        }
    }

    void DrawOne(Painter painter, float radius, Color color, float rotation)
    {
        if (Picture != null)
            painter.Picture(Picture, Painter.Fit(Picture, Rect.Around(default, new(2 * radius))), color);
        else if (Shape == ParticleShape.Star)
            painter.Star(default, radius, color);
        else if (Shape == ParticleShape.Sparkle)
            painter.Star(default, radius, color, points: 4, waist: 0.3f);
        else if (Shape == ParticleShape.Confetti)
            painter.Box(
                Rect.Around(default, new(2 * radius, radius * (0.7f + 0.4f * float.SinPi(rotation / 60)))),
                color
            );
        else if (Shape == ParticleShape.Ring)
            painter.Ring(default, radius, color, radius / 5);
        else if (Shape == ParticleShape.Glow)
            painter.Glow(default, radius, color);
        else
            painter.Circle(default, radius, color);
    }
}
