/*
 * Sets up the camera and physics for the rope game and builds the circus round it. Build puts the
 * backdrop and the ringmaster behind, and the trail that follows the pointer and cuts in the
 * world, where the manager later adds the level. The backdrop is drawn in canvas units, so the
 * floor's height is converted from the level's world units. Tutorial acts out a cut with scripted
 * moves alone, without physics.
 */
using Playroom.Games.Shared;

namespace Playroom.Games.CutTheRope;

/// <summary>Inside a circus tent: spotlights, an audience of animals round the ring, and the parrot as ringmaster.</summary>
[SceneName("CutTheRope")]
sealed class CR_Scene : IScene
{
    static readonly Color Tent = Color.Hex(0x5A4BB5);
    static readonly Color Curtain = Color.Hex(0xE8505B);
    static readonly Color Sawdust = Color.Hex(0xF6CF8B);

    public Node Build()
    {
        var stage = Stage.Current;
        // Levels are 4.8 by 7 units, and fill either shape.
        stage.Camera.Height = stage.Screen.ByShape(11.2f, 9.2f);
        stage.Physics.IsolateLayer(CT_Link.Tag);
        (stage.Physics.Substeps, stage.Physics.VelocityIterations, stage.Physics.PositionIterations) = (2, 10, 4);
        var shell = new GameShell(
            new CR_GameManager(),
            new()
            {
                Name = "CutTheRope",
                Demo = Tutorial,
                WinPictures = [Picture.Load("art/CutTheRope/skittle"), Pic.Balloon, Pic.Popcorn, Pic.GlowingStar],
                Voices = FeedbackAudios.CelebType.Loro,
                FadeColor = Curtain,
            }
        );
        // Turns a world height into a canvas height. The sawdust begins half a unit below the
        // skittles' place, at -3.2, which at a camera height of 9.2 is 0.35 of the canvas height
        // below the middle. It depends on the camera, so the height must be set first.
        var floor = (CR_Level.FloorHeight - 0.5f) * Canvas.DefaultHeight / stage.Camera.Height;
        shell.Back.Add(BigTop(300 * stage.Screen.Aspect, floor)).Attach(new SetLayerForBackground(-1));
        var ringmaster = shell.Back.Add(
            new Character(Mascot.Parrot, 70) { Position = new(stage.Screen.ByShape(-104, -192), -252) }
        );
        // Hangs on the body, so the hat keeps its tilt and place on the parrot's head as the body
        // moves.
        ringmaster.Body.Add(new Image(Pic.TopHat, 104) { Position = new(-6, 180), Rotation = 10 });
        shell.World.Add(
            new Trail(Color.White, 0.16f, 0.18f)
            {
                Order = 1,
                Behaviours = [new TrialFollowMouse(), new CutterFeature()],
            }
        );
        return shell;
    }

    /// <param name="side">Half of the play area's width.</param>
    /// <param name="floor">Where the ring's sawdust begins.</param>
    static Backdrop BigTop(float side, float floor) =>
        new(Tent.Darker(0.3f), Tent.Lighter(0.08f))
        {
            Children =
            [
                Scenery.Layer(DrawCanvas),
                Scenery.Stars(Color.White.WithAlpha(0.3f), 64),
                Scenery.Layer((painter, area) => DrawAudience(painter, area, floor + 26)),
                Scenery.Layer((painter, _) => DrawSpotlights(painter, side, floor)),
                Scenery.Ground(Sawdust, floor, edge: 0),
                Scenery.Layer((painter, area) => DrawRing(painter, area, floor)),
                Scenery.Layer((painter, area) => DrawCurtains(painter, area, side)),
                Scenery.Layer(DrawValance),
                Scenery.Prop(Pic.Popcorn, new(side - 52, -258), 42),
                Scenery.Prop(Pic.Elephant, new(side + 110, -270), 130),
                Scenery.Prop(Pic.Seal, new(-side - 100, -270), 100),
            ],
        };

    /// <summary>The tent's stripes, which meet far above.</summary>
    static void DrawCanvas(Painter painter, Rect area)
    {
        const float width = 62;
        var peak = new Vector2(0, 620);
        // Only even numbers are painted, so each stripe is followed by a gap as wide as itself
        // along the bottom edge.
        for (var i = (int)(area.Left / width) - 1; i * width < area.Right * 2; i++)
            if (i % 2 == 0)
                painter.Polygon(
                    [peak, new((i - 0.5f) * width, area.Bottom), new((i + 0.5f) * width, area.Bottom)],
                    Color.White.WithAlpha(0.07f)
                );
    }

    /// <summary>In the half dark, so that the level stands out.</summary>
    static void DrawAudience(Painter painter, Rect area, float y)
    {
        const float seat = 36;
        Picture[] faces = [Pic.Bear, Pic.RabbitFace, Pic.Lion, Pic.Frog, Pic.Panda, Pic.Fox, Pic.MonkeyFace];
        // The back row, 26 higher and half a seat to the side, goes first so that the front row
        // overlaps it.
        for (var row = 1; row >= 0; row--)
        {
            var dusk = Tent.WithAlpha(0.58f + row * 0.14f);
            painter.Box(new(area.Left, y - 30, area.Width, 28 + row * 26), Tent.Darker(0.3f - row * 0.15f));
            for (var i = (int)(area.Left / seat) - 1; (i - 1) * seat < area.Right; i++)
            {
                var head = Rect.Around(new((i + row / 2f) * seat, y + 6 + row * 26), new(31));
                // In C# the remainder of a negative number is negative, and i is below zero on the
                // left. Adding 700, a multiple of the seven faces, lifts the index without
                // shifting the order: i = -10 in row 1 gives 693 % 7 = 0, the bear. The 3 a row
                // keeps the same face from sitting right behind itself.
                var face = faces[(i + 700 + row * 3) % faces.Length];
                painter.Picture(face, head, Color.White);
                // The same picture again as a see-through silhouette, which dims the face without
                // hiding it.
                painter.Picture(face, head, dusk, Tinting.Silhouette);
            }
        }
    }

    static void DrawSpotlights(Painter painter, float side, float floor)
    {
        // Each beam slants across the ring: the left lamp lights from -50 to 130 and the right one
        // from -130 to 50, so they overlap over the middle 100.
        foreach (var way in (int[])[-1, 1])
            painter.Polygon(
                [new(way * side, 270), new(way * (side - 16), 280), new(way * -130, floor), new(way * 50, floor)],
                Theme.Cream.WithAlpha(0.08f)
            );
        painter.Glow(new(0, 20), 230, Theme.Pink.WithAlpha(0.2f));
    }

    static void DrawRing(Painter painter, Rect area, float floor)
    {
        const float panel = 40;
        painter.Oval(Rect.Around(new(0, floor - 44), new(320, 64)), Color.White.WithAlpha(0.3f));
        // The kerb painted next covers the upper half of this shadow and leaves 5 of it on the
        // sawdust.
        painter.Box(new(area.Left, floor - 5, area.Width, 10), Theme.Shadow);
        painter.Box(new(area.Left, floor, area.Width, 18), Theme.Blue.Darker(0.35f));
        painter.Box(new(area.Left, floor + 16, area.Width, 5), Theme.Sun.Darker(0.12f));
        for (var i = (int)(area.Left / panel) - 1; i * panel < area.Right + panel; i++)
            painter.Star(new(i * panel, floor + 8), 5.5f, Theme.Cream.WithAlpha(0.45f));
    }

    /// <summary>Drawn back to each side of the play area, and on to the window's edges.</summary>
    static void DrawCurtains(Painter painter, Rect area, float side)
    {
        const float fold = 17;
        // The curtain normally hangs 52 inside the play area's edge, but never nearer the middle
        // than 126: a side of 150 gives 126, not 98.
        var (inner, tie) = (MathF.Max(side - 52, 126), -40f);
        foreach (var way in (int[])[-1, 1])
        {
            // Each fold is painted all the way out to the window's edge, and the next one covers
            // all but a strip of it. They must therefore go from the inside out.
            for (var i = 0; inner + i * fold < area.Right + fold; i++)
            {
                // How far the tie pulls a fold outwards: 34, 25, 16, 7 and then 0. At the tie the
                // first folds thus lie at 34, 42, 50 and 58 from inner, 8 apart instead of 17,
                // which makes them look bunched.
                var gathered = MathF.Max(0, 34 - i * 9);
                List<Vector2> edge =
                [
                    new(way * (area.Right + 60), area.Bottom),
                    new(way * (area.Right + 60), area.Top),
                ];
                // The outline starts with the two outer corners, bottom and then top, so the inner
                // edge has to run downwards to close it without crossing. The limit lets the last
                // step reach the window's bottom or pass it.
                for (var y = area.Top; y > area.Bottom - 8; y -= 8)
                {
                    // The pull grows from 0 at a height of 300 to 1 at the tie, slowly at first:
                    // halfway, at 130, it is 0.25. Below the tie it eases off to 0.7 at -260. Both
                    // formulas give 1 at the tie, so the edge has no jump there.
                    var pull =
                        y > tie ? MathF.Pow(Maths.InverseLerp(300, tie, y), 2) : 1 - 0.3f * MathF.Sqrt((tie - y) / 220);
                    edge.Add(new(way * (inner + i * fold + gathered * pull), y));
                }
                painter.Polygon([.. edge], i % 2 == 0 ? Curtain : Curtain.Darker(0.14f), 2);
            }
            // Spans the bunched folds, which lie between 34 and 68 from inner at this height.
            painter.Line(new(way * (inner + 32), tie), new(way * (inner + 66), tie + 8), Theme.Sun, 8);
        }
    }

    static void DrawValance(Painter painter, Rect area)
    {
        const float width = 44;
        for (var i = (int)(area.Left / width) - 1; (i - 1) * width < area.Right; i++)
        {
            var flap = new Rect((i - 0.5f) * width, 246, width, area.Top);
            painter.Box(flap.Moved(0, -4), Theme.Sun, width / 2);
            painter.Box(flap, i % 2 == 0 ? Curtain : Color.Hex(0xFFE3D0), width / 2);
        }
    }

    /// <summary>The hand swipes across a rope, and the ball drops on a skittle.</summary>
    static void Tutorial(Demo demo)
    {
        demo.Area.Color = Tent;
        demo.Add(Scenery.Stripes(Color.White.WithAlpha(0.08f)));
        demo.Add(new Box(Sawdust) { Size = new(Demo.Size.X, 30), Y = -104 });
        var ring = demo.Add(new Node { Scale = 54 });
        // In the ring's own units, which its scale of 54 enlarges. On the demo the rope therefore
        // hangs from about 100 down to 16, and the swipe crosses it at a height of 64; moving
        // either end means checking the stroke again.
        var (hook, start) = (new Vector2(0, 1.85f), new Vector2(0, 0.3f));
        var rope = ring.Add(
            new Drawing((painter, _) => CR_Templates.DrawRope(painter, hook, start, CR_Templates.Hemp))
            {
                Changes = false,
            }
        );
        ring.Add(CR_Templates.Art("hook", 0.44f)).Position = hook;
        var skittle = ring.Add(CR_Templates.Art("skittle", 1));
        var face = new BallFace(1.8f * CR_Templates.BallRadius) { LooksAt = skittle };
        var ball = ring.Add(CR_Templates.BallSprite(face));
        (skittle.Y, ball.Position) = (-1.4f, start);
        // The stroke feeds its points to this line as the hand moves, and Cut fades it together
        // with the rope.
        var streak = demo.Add(new Line(Color.White, 5));

        demo.RestsHere()
            .Stroke(
                [new(-66, 74), new(0, 64), new(66, 54)],
                0.3f,
                reached: place =>
                {
                    if (place == 1)
                        Cut();
                },
                moved: streak.Points.Add
            )
            .Wait(0.5f)
            .Right(ball);

        void Cut()
        {
            Effects.Sparkle(demo.Hand.WorldPosition);
            rope.Animate().FadeTo(0, 0.3f).On(streak).FadeTo(0, 0.3f);
            // The steps run in order, so the skittle tumbles and the face turns happy only when
            // the ball has dropped to -0.6, above the skittle's place at -1.4. The ball then falls
            // on and bounces.
            ball.Animate()
                .MoveTo(new(0, -0.6f), 0.45f, Ease.In)
                .Call(() => CR_Templates.Tumble(skittle, 1))
                .Call(() => face.IsHappy = true)
                .MoveTo(new(0, -1.5f), 0.5f, Ease.OutBounce);
        }
    }
}
