namespace Playroom.Games.BallShooter;

/// <summary>The templates of the bubbles, the cannon and the aiming line, in the board's pixels.</summary>
public static class Pieces
{
    /// <summary>Less than a bubble looks, so that a bullet gets through a gap that it seems to fit.</summary>
    public const float BallRadius = 48;

    /// <summary>For each of <see cref="Common.BallColors"/>, its place among the <see cref="Emblems"/>.</summary>
    static readonly int[] EmblemOf = [0, 1, 3, 2, 6];

    public static IReadOnlyList<Color> Tints { get; } = [.. EmblemOf.Select(index => Emblems.Colors[index])];
    public static IReadOnlyList<Picture> Bubbles { get; } = [.. EmblemOf.Select(Bubble)];

    public static Picture Art(string name) => Picture.Load($"art/BallShooter/{name}");

    public static Ball Ball()
    {
        var ball = new Ball
        {
            sprite = new(null, 108),
            _rigidBody = new()
            {
                Mass = 0.1f,
                GravityScale = 0,
                FixedRotation = true,
            },
            _counter = new(),
        };
        return new Node
        {
            Tag = Common.LAYER_BALL,
            Layer = Common.LAYER_BALL,
            Children = [ball.sprite],
            Behaviours =
            [
                ball._rigidBody,
                ball._counter,
                // Rough, so that a bullet does not slide round the bubble that it hits.
                new CircleCollider(BallRadius) { Friction = 5 },
                new Animator
                {
                    ["Fall"] = timeline => timeline.On(ball.sprite).Wiggle(40, 1.2f).At(1.1f).FadeTo(0, 0.4f),
                    ["Burst"] = timeline =>
                        timeline
                            .On(ball.sprite)
                            .ScaleTo(1.25f, 0.1f + 0.2f * ball.Stage.Whimsy.NextSingle())
                            .Call(() => Pop(ball.Node.WorldPosition, Tints[(int)ball.GetBallColor()]))
                            .ScaleTo(0.45f, 0.06f)
                            .RotateBy(400, 1.2f, Ease.Linear)
                            .And.FadeTo(0, 1.2f, Ease.In),
                },
            ],
        }.Attach(ball);
    }

    public static void Pop(Vector2 world, Color tint)
    {
        Effects.Ripple(world, tint.Lighter(), 0.55f);
        Effects.Sparkle(world, 0.6f);
    }

    /// <summary>The part that turns, around the bubble that it holds.</summary>
    public static Image Barrel() => new(Art("cannon"), 260) { Pivot = new(0.5f, 85 / 260f) };

    public static Image Carriage() => new(Art("carriage"), 260) { Y = -58 };

    /// <summary>Beads that run from the node's top to its bottom.</summary>
    public static Node Segment()
    {
        const float pitch = 52;
        Node segment = null!;
        return segment = new Drawing(
            (painter, area) =>
            {
                for (var y = area.Top - segment.Stage.Time * 70 % pitch; y > area.Bottom; y -= pitch)
                {
                    painter.Circle(new(0, y), area.Width / 2, Color.White.WithAlpha(segment.Color.A));
                    painter.Circle(new(0, y), area.Width / 3, segment.Color);
                }
            }
        );
    }

    static Picture Bubble(int emblem) =>
        Picture.FromPainter(
            $"BallShooter-bubble-{emblem}",
            new(100),
            painter =>
            {
                painter.Picture(Art("bubble").Painted(Emblems.Colors[emblem]), Vector2.Zero, 100);
                painter.Picture(Emblems.Of(emblem, Emblems.Colors[emblem].Darker()), new(0, -5), 42);
                painter.Picture(Emblems.Of(emblem, Color.White), new(0, -1), 42);
            }
        );
}
