/*
 * Maps the obstacle ids of the level records to functions that each build a fresh node.
 * GameManager.CreateLevel calls one per record and then sets the node's name, position, rotation
 * and scale. Fixed shapes have a collider and no body; movable ones have a body, which LoadGame
 * holds still and the end of a stroke releases. BallController reads the tag and the layer set
 * here to decide whether a touch makes a sound, kills or does neither.
 */
using Playroom.Games.Shared;

namespace DrawDotGame;

/// <summary>
/// What levels are made of. Most are one unit square around their position, so that a record's scale is their size.
/// Conveyors, the fire and the switch have a size of their own.
/// </summary>
public static class ObstacleTemplates
{
    public const string Tag = "Obstacle";
    /// <summary>
    /// A trigger needs only this layer to kill. A solid obstacle needs the tag as well, because
    /// BallController looks at the layer of a collision only after it has matched the tag.
    /// </summary>
    public const string DeadLayer = "Dead";
    public const float ConveyorHeight = 0.44f;

    /// <summary>
    /// The functions run later, one per record, so this can be called while no level exists yet.
    /// </summary>
    public static ObstacleManager All() =>
        new(
            new Dictionary<string, Func<Node>>
            {
                ["Block"] = () => Fixed(new BoxCollider(Vector2.One), Sketches.Block),
                ["Round"] = () => Fixed(new CircleCollider(0.5f), Sketches.Round),
                ["Wedge"] = () =>
                    Fixed(new PolygonCollider([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)]), Sketches.Wedge),
                ["Crate"] = () => Movable(Sketches.Crate, new() { Mass = 0.1f }),
                ["Seesaw"] = Seesaw,
                ["Spikes"] = Spikes,
                ["Fire"] = Fire,
                ["Conveyor"] = () => Conveyor(2),
                ["LongConveyor"] = () => Conveyor(3),
                ["Wire"] = Wire,
                ["Switch"] = Switch,
            }
        );

    /// <summary>Each level is coloured in with another crayon, never the balls' own or the red of danger.</summary>
    static Color Crayon =>
        (GameManager.Instance!.Level!.levelNumber % 4) switch
        {
            0 => Theme.Teal,
            1 => Theme.Green,
            2 => Theme.Grape,
            _ => Color.Hex(0x9CCC3F),
        };

    /// <summary>
    /// Needs GameManager.Level, which the crayon is chosen from. The colour is read once here and
    /// kept by the painting function.
    /// </summary>
    static Node Fixed(Collider shape, Action<Painter, Rect, Color> draw)
    {
        var crayon = Crayon;
        shape.Friction = 1;
        return new()
        {
            Tag = Tag,
            Children = [new Sketch((painter, area) => draw(painter, area, crayon))],
            Behaviours = [shape],
        };
    }

    /// <summary>
    /// The body's kind is not set here: LoadGame looks for dynamic bodies under this tag, makes
    /// them kinematic and lists them for release.
    /// </summary>
    static Node Movable(Action<Painter, Rect> draw, Body body) =>
        new()
        {
            Tag = Tag,
            Children = [new Sketch(draw)],
            Behaviours = [body, new BoxCollider(Vector2.One), new FallsAway()],
        };

    static Node Seesaw()
    {
        var plank = Movable(Sketches.Seesaw, new() { Mass = 0.3f, AngularDamping = 2 });
        // Added to what Movable builds, so the plank is also held still until a stroke ends.
        plank.Attach(new Hinge());
        return plank;
    }

    /// <summary>
    /// The collider reaches from -0.5 up to 0.3, so the topmost fifth of the unit square does not
    /// touch.
    /// </summary>
    static Node Spikes() =>
        new()
        {
            Tag = Tag,
            Layer = DeadLayer,
            Children = [new Sketch(Sketches.Spikes)],
            Behaviours = [new BoxCollider(new(1, 0.8f)) { Offset = new(0, -0.1f) }],
        };

    /// <summary>
    /// A trigger without the tag: a ball bursts on it but never bumps against it. The flame stands
    /// at -0.4 and reaches 0.5, while the deadly circle has a radius of only 0.3.
    /// </summary>
    static Node Fire()
    {
        var flame = new Image(Pic.Fire, 0.9f) { Pivot = Anchors.Bottom, Y = -0.4f };
        flame.Animate().Sway(5, 0.9f).And.Pulse(0.08f, 0.9f).Loop(flame.Stage.Whimsy.NextSingle());
        return new()
        {
            Layer = DeadLayer,
            Children = [flame],
            Behaviours = [new CircleCollider(0.3f) { IsTrigger = true }],
        };
    }

    static Node Conveyor(int length)
    {
        // The painter and the behaviours share one controller, so the belt is drawn from the speed
        // and direction that CreateLevel gives it afterwards.
        var (size, conveyor) = (new Vector2(length, ConveyorHeight), new ConveyorController());
        var belt = new Drawing((painter, area) => Sketches.Belt(painter, area, conveyor))
        {
            Tag = Tag,
            Size = size,
            Behaviours = [new CapsuleCollider(size) { Friction = 0.02f }, conveyor],
        };
        // Puts the wheels at the centres of the capsule's round ends: (2 - 0.44) / 2 = 0.78 from
        // the middle, or 1.28 for the long belt.
        foreach (var side in (int[])[-1, 1])
            belt.Add(new Image(Picture.Load("art/DrawGame/wheel"), 0.34f) { X = side * (size.X - size.Y) / 2 });
        return belt;
    }

    /// <summary>
    /// Like the fire, a trigger with the deadly layer and no tag, so a ball meets it without a
    /// bump.
    /// </summary>
    static Node Wire() =>
        new()
        {
            Layer = DeadLayer,
            Children =
            [
                new Sketch((painter, area) => Sketches.Wire(painter, area, 1)),
                new Sketch((painter, area) => Sketches.Wire(painter, area, -1)),
            ],
            Behaviours = [new BoxCollider(new(1, 0.5f)) { IsTrigger = true }, new WireController()],
        };

    /// <summary>It stands on its position, and so sinks into the ground.</summary>
    static Node Switch() =>
        new()
        {
            Tag = Tag,
            Children = [new Image(Picture.Load("art/DrawGame/switch"), 0.9f) { Pivot = Anchors.Bottom }],
            Behaviours = [new BoxCollider(new(0.8f, 0.4f)) { Offset = new(0, 0.2f) }, new WireDestroyer()],
        };

    /// <summary>Paints at its parent's size without being stretched by it, so that outlines keep their width.</summary>
    sealed class Sketch : Drawing
    {
        public Sketch(Action<Painter, Rect> draw)
            : base(draw) => Changes = false;

        /// <summary>
        /// Size and inverse scale cancel out: under a parent scaled (2, 0.5) the size is (2, 0.5)
        /// and the own scale (0.5, 2), which makes 1 in total. The parent's scale must be set
        /// before this runs and must not be zero on either axis.
        /// </summary>
        protected override void OnShown() => (Size, ScaleXY) = (Parent!.ScaleXY, Vector2.One / Parent.ScaleXY);
    }
}
