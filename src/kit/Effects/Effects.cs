namespace Playroom.Kit;

/// <summary>
/// One-off effects at a place in the world. They show above the scene and remove themselves, and they have the same
/// size on the screen whatever units the scene uses.
/// </summary>
public static class Effects
{
    public const int LayerOrder = 45;

    sealed class Layer : Behaviour;

    static Node Overlay
    {
        get
        {
            var stage = Stage.Current;
            if (stage.Instance<Layer>() is not { } layer)
            {
                stage.Register(layer = new Layer());
                stage.Root.Add(
                    new Canvas
                    {
                        Order = LayerOrder,
                        AnimatesInRealTime = true,
                        Behaviours = [layer],
                    }
                );
            }
            return layer.Node;
        }
    }

    /// <summary>The burst for a right answer.</summary>
    public static void Stars(Vector2 world, float scale = 1)
    {
        Ripple(world, Color.White, scale);
        Play(
            world,
            scale,
            new()
            {
                Shape = ParticleShape.Star,
                Colors = [Theme.Sun, Theme.Sun, Theme.Orange, Color.White],
                Burst = 11,
                Speed = (150, 280),
                Drag = 3.5f,
                Gravity = new(0, -160),
                Diameter = (14, 24),
            }
        );
    }

    /// <summary>A few glints, for something small that went well.</summary>
    public static void Sparkle(Vector2 world, float scale = 1) =>
        Play(
            world,
            scale,
            new()
            {
                Shape = ParticleShape.Sparkle,
                Colors = [Color.White, Theme.Sun],
                Burst = 7,
                Speed = (50, 130),
                Drag = 3,
                Diameter = (11, 20),
            }
        );

    /// <summary>Drops or crumbs that fly up and fall.</summary>
    public static void Splash(Vector2 world, Color color, float scale = 1) =>
        Play(
            world,
            scale,
            new()
            {
                Colors = [color, color.Lighter()],
                Burst = 13,
                Speed = (90, 230),
                Spread = 170,
                Gravity = new(0, -620),
                Diameter = (6, 12),
            }
        );

    /// <summary>A little cloud of dust.</summary>
    public static void Puff(Vector2 world, float scale = 1) =>
        Play(
            world,
            scale,
            new()
            {
                Color = Color.White.WithAlpha(0.8f),
                Burst = 8,
                Speed = (50, 100),
                Drag = 4,
                Lifetime = (0.35f, 0.55f),
                Diameter = (14, 24),
            }
        );

    public static void Ripple(Vector2 world, Color color, float scale = 1) =>
        Play(
            world,
            scale,
            new()
            {
                Shape = ParticleShape.Ring,
                Color = color.WithAlpha(0.7f),
                Burst = 1,
                Speed = (0, 0),
                Lifetime = (0.3f, 0.3f),
                Diameter = (24, 24),
                EndScale = 3.6f,
            }
        );

    /// <summary>A short text, such as a number, that rises and fades.</summary>
    public static void Float(Vector2 world, string text, Color color)
    {
        var label = Overlay.Add(new Label(text, 24, color) { OutlineWidth = 3 });
        label.WorldPosition = world;
        label.Animate().PopIn().And.MoveBy(new(0, 44), 0.9f, Ease.Out).At(0.6f).FadeTo(0, 0.3f).Destroy();
    }

    /// <summary>Plays particles of a game's own, measured in units of a canvas 600 high.</summary>
    public static void Play(Vector2 world, float scale, Particles particles)
    {
        (particles.Position, particles.Scale) = (Overlay.ToLocal(world), scale);
        particles.DestroysWhenDone = true;
        Overlay.Add(particles);
    }

    /// <summary>Confetti that rains from the top of the window for as long as the node shows.</summary>
    public static Particles ConfettiRain(float rate = 26) =>
        new()
        {
            Shape = ParticleShape.Confetti,
            Colors = [.. Theme.Rainbow, Color.White],
            Position = new(0, Canvas.DefaultHeight / 2 + 10),
            Size = new(Canvas.DefaultHeight * Stage.Current.Screen.Aspect * Stage.Current.Screen.Overscan.X, 0),
            Rate = rate,
            Direction = -90,
            Spread = 50,
            Speed = (120, 220),
            Lifetime = (3, 4),
            Spin = 300,
            EndScale = 1,
        };
}
