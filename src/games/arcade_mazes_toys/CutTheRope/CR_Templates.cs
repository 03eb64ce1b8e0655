/*
 * Turns a CR_Level into the nodes that make up one playable level, and supplies the pieces other
 * code adds during play. Level lays out the skittles, coins, spikes, ropes, ball and hints. A rope
 * starts as a peg alone: its HookScript looks for the ball once it starts, then calls Link for
 * each piece of the chain. Skittles, coins and spikes carry trigger colliders and a tag, which
 * TargetPlayer reads when the ball enters them.
 */
using Playroom.Games.Shared;

namespace Playroom.Games.CutTheRope;

/// <summary>
/// The things of a level, in world units. Only the ball is solid, so once it is free nothing can stop its fall.
/// </summary>
public static class CR_Templates
{
    public const float BallRadius = 0.38f;

    internal static readonly Color Hemp = Color.Hex(0xF7DDA8);

    /// <summary>
    /// The order matters for more than drawing: the ball has to be in the tree by the time the
    /// hooks start, because each HookScript takes the first Target it finds. A level without
    /// skittles makes the ball look at the origin, the default of Vector2.
    /// </summary>
    public static Node Level(CR_Level level) =>
        new()
        {
            Name = "Level",
            Children =
            [
                .. level.Skittles.Select(Skittle),
                .. level.Coins.Select(Coin),
                .. level.Spikes.Select(Spike),
                .. level.Hooks.Select(Rope),
                Ball(level.Ball, level.Skittles.FirstOrDefault()),
                .. level.Hints.Select(Hint),
            ],
        };

    /// <summary>Upright, with the hook's end at the top. The last one reaches on to the ball.</summary>
    internal static Node Link(bool isLast, bool isTimed)
    {
        const float half = HookScript.LinkLength / 2;
        // Measured down from the link's middle. The last link is drawn 0.6 down, to the ball's
        // middle, where its hinge sits; any other ends at 0.15, its own joint.
        var (color, end) = (isTimed ? Theme.Coral : Hemp, isLast ? Target.distanceFromLinks : half);
        var sprite = new Drawing((painter, _) => DrawRope(painter, new(0, half), new(0, -end), color))
        {
            Changes = false,
        };
        // The collider of the last link stops at the ball's rim, 0.6 - 0.38 = 0.22 down, while its
        // drawing goes on to the middle. Its box is thus 0.15 + 0.22 = 0.37 high and shifted by
        // -0.035, so its top stays at the joint. Other links get 0.3 and no shift.
        var reach = isLast ? Target.distanceFromLinks - BallRadius : half;
        // CutterFeature recognises a link by this tag, and reaches the rope to cut through the
        // link's parents, so links have to stay below their HookScript node.
        return new()
        {
            Tag = CT_Link.Tag,
            Layer = CT_Link.Tag,
            Children = [sprite],
            Behaviours =
            [
                new Body
                {
                    Mass = 0.04f,
                    Damping = 0.6f,
                    GravityScale = 0.6f,
                    AngularDamping = 4,
                    Continuous = false,
                },
                new BoxCollider(new(0.14f, half + reach)) { Offset = new(0, (half - reach) / 2) },
                new CT_Link { spr = sprite },
                new FallsAway(),
            ],
        };
    }

    internal static void DrawRope(Painter painter, Vector2 from, Vector2 to, Color color)
    {
        const float twist = 0.15f;
        painter.Line(from, to, color, 0.11f);
        var along = (to - from).Normalized();
        var slant = along.Rotated(55) * 0.04f;
        // Starting half a twist in keeps the strands even across joints: a link of 0.3 has marks
        // at 0.075 and 0.225, and the next link's first mark follows 0.15 later.
        for (var at = twist / 2; at < Vector2.Distance(from, to); at += twist)
            painter.Line(from + along * at - slant, from + along * at + slant, color.Darker(0.3f), 0.035f);
    }

    internal static Image Art(string name, float size) => new(Picture.Load($"art/CutTheRope/{name}"), size);

    internal static Node BallSprite(BallFace face)
    {
        var sprite = Art("ball", 2 * BallRadius);
        sprite.Add(face);
        return sprite;
    }

    /// <param name="way">1 for the right, -1 for the left.</param>
    internal static void Tumble(Node skittle, int way) =>
        skittle
            .Animate()
            .JumpTo(skittle.Position + new Vector2(way * 1.6f, -1.6f), 1.5f, 0.9f)
            .And.RotateBy(-way * 560, 0.9f, Ease.Linear)
            .At(0.65f)
            .FadeTo(0, 0.25f);

    static Node Ball(Vector2 place, Vector2 firstSkittle)
    {
        // Slightly smaller than the ball, 1.8 radii against 2, so a rim of the ball shows around
        // the face.
        var face = new BallFace(1.8f * BallRadius) { LooksAt = new() { Position = firstSkittle } };
        return new()
        {
            Name = "Ball",
            Position = place,
            Children = [BallSprite(face)],
            Behaviours =
            [
                new Body { Mass = 5 },
                new CircleCollider(BallRadius),
                new Target(),
                new TargetPlayer { Face = face },
                new FallsAway(),
            ],
        };
    }

    static Node Rope(CR_Hook hook)
    {
        // Zero or less means a plain hook that never lets go, matching the test HookScript makes
        // on timeToDestroy.
        var peg = hook.Seconds > 0 ? Timer(hook.Seconds) : Art("hook", 0.44f);
        // The links are added to this node later, so without a higher order they would be drawn
        // over the peg.
        peg.Order = 1;
        return new()
        {
            Position = hook.Place,
            Children = [peg],
            Behaviours =
            [
                new HookScript
                {
                    // The static body is what the first link hinges on and what the tether holds
                    // to, so it belongs to the peg and not to the chain.
                    hookObject = peg.Attach(new Body(BodyKind.Static)),
                    links = hook.Links,
                    timeToDestroy = hook.Seconds,
                },
            ],
        };
    }

    /// <summary>The hook of a timed rope: a clock whose red runs out.</summary>
    static Node Timer(float seconds)
    {
        var left = new Disc(Theme.Red, 0.42f);
        var clock = new Disc(Theme.Coral, 0.62f)
        {
            Children =
            [
                new Box(Theme.Coral)
                {
                    Size = new(0.2f, 0.12f),
                    Y = 0.34f,
                    Radius = 0.04f,
                },
                new Disc(Color.White, 0.5f),
                left,
                new Disc(Theme.Ink, 0.09f),
            ],
        };
        // Runs for the same seconds as HookScript's own countdown, which is separate; the two
        // agree only because Rope hands both the same number.
        left.Animate().Tween(seconds, t => left.Fill = 1 - t);
        // The warning begins 1.5 seconds before the end: a rope of 5 seconds wiggles from 3.5. For
        // a shorter rope the wait is held at zero, so it wiggles at once.
        clock.Animate().Wait(MathF.Max(0, seconds - 1.5f)).Wiggle(16).Wiggle(16).Wiggle(16);
        return clock;
    }

    static Node Skittle(Vector2 place)
    {
        // Height alone decides the kind: at or below the floor it stands on a podium, above it
        // hangs from a balloon.
        var (sprite, stands) = (Art("skittle", 1), place.Y <= CR_Level.FloorHeight);
        var support = stands ? Art("podium", 0.95f) : Balloon(place);
        support.Y = stands ? -0.78f : 0.3f;
        // The picture is a child of its own so that bobbing and popping in leave the outer node,
        // which holds the collider, where it is. The support comes first, to lie behind the
        // skittle.
        var picture = new Node { Children = [support, sprite] };
        var phase = picture.Stage.Whimsy.NextSingle();
        (stands ? sprite.Animate().Sway(3) : picture.Animate().Bob(0.04f)).Loop(phase);
        picture.Animate().PopIn();
        // Only a balloon is handed to CT_Win, since it flies off after a hit; a podium stays where
        // it is.
        return new()
        {
            Tag = TargetPlayer.SkittleTag,
            Position = place,
            Children = [picture],
            Behaviours =
            [
                new CapsuleCollider(new(0.54f, 1)) { IsTrigger = true },
                new CT_Win { Sprite = sprite, Balloon = stands ? null : support },
            ],
        };
    }

    static Image Balloon(Vector2 place)
    {
        // The colour comes from the place, so a skittle keeps it each time the level is built. At
        // x = 1.25 the index is 125 % 3 = 2, green. Abs keeps the index from going negative.
        var color = ((Color[])[Theme.Pink, Theme.Teal, Theme.Green])[(int)MathF.Abs(place.X * 100) % 3];
        return new(Picture.Load("art/CutTheRope/balloon").Painted(color), 0.78f)
        {
            Pivot = Anchors.Bottom,
            Rotation = -14,
        };
    }

    static Node Spike(Vector2 place)
    {
        var sprite = Art("spike", 0.72f);
        sprite.Animate().Sway(12, 1.8f).Loop(sprite.Stage.Whimsy.NextSingle());
        return Touchable(TargetPlayer.SpikeTag, place, sprite, 0.24f);
    }

    static Node Coin(Vector2 place)
    {
        var sprite = Art("coin", 0.36f);
        // The width swings from 1 to 0.5 and back, which looks like a spin. The phase comes from
        // the height, so coins at different heights turn one after another as a wave: y = 3 starts
        // at 0.75.
        sprite
            .Animate()
            .Tween(1.8f, t => sprite.PoseScale = new(0.75f + 0.25f * float.CosPi(2 * t), 1))
            .Loop(MathF.Abs(place.Y) / 4 % 1);
        return Touchable(TargetPlayer.CoinTag, place, sprite, 0.18f);
    }

    /// <summary>
    /// As a trigger it reports the ball without stopping it. The tag has to be one that
    /// TargetPlayer.OnTriggerEnter tests, or the touch does nothing.
    /// </summary>
    static Node Touchable(string tag, Vector2 place, Node sprite, float radius)
    {
        var node = new Node
        {
            Tag = tag,
            Position = place,
            Children = [sprite],
            Behaviours = [new CircleCollider(radius) { IsTrigger = true }],
        };
        node.Animate().PopIn();
        return node;
    }

    static Node Hint(Vector2 place)
    {
        // disappearAfter works on the colour of its own node, so it sits on the image itself. The
        // hint is gone after about 3.9 seconds, though its node remains.
        var scissors = new Image(Pic.Scissors, 0.7f)
        {
            Position = place,
            Rotation = 90,
            Behaviours = [new disappearAfter()],
        };
        scissors.Animate().Drift(new(0.45f, 0), 1.3f).Loop();
        return scissors;
    }
}
