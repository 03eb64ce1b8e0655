/*
 * Builds the scene around a game manager and, on demand, the ring of pads and the tutorial. Build
 * makes the manager with an empty canvas node, wraps it in the shell and then fills the back with
 * scenery and the room with the game's nodes. The pads come later: the manager calls Panel when a
 * level starts, and Panel takes their size and places from Ring. Positions have y growing upwards,
 * and ByShape gives a measure between its phone and tablet values.
 */
namespace Playroom.Games.TapColors;

/// <summary>The sea floor: a ring of singing shells round Fumbi, with weed, fish and bubbles about them.</summary>
[SceneName("TapColors")]
sealed class TC_Scene : IScene
{
    static readonly Color Shallows = Color.Hex(0x5FDCEB);
    static readonly Color Deep = Color.Hex(0x1F4FA8);
    static readonly Color Floor = Color.Hex(0x27468F);

    static Screen Screen => Stage.Current.Screen;

    public Node Build()
    {
        // Made before the shell, which takes the game as an argument; its nodes join the room
        // further down.
        var game = new TC_GameManager
        {
            canvasGamePanel_ = new() { Name = "CanvasGamePanel" },
            winParticles = new RoundEffect(),
            Diver = new() { Scale = Screen.ByShape(0.78f, 1.15f), Y = 4 },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "TapColors",
                Demo = Tutorial,
                WinPictures = [Pic.TropicalFish, Pic.SpiralShell, Pic.Blowfish, Picture.Load("art/TC/note")],
                FadeColor = Theme.Teal,
            }
        );

        shell.Back.Add(SeaFloor());
        shell.Back.Add(Fish(Pic.TropicalFish, y: 232, size: 40, seconds: 26, phase: 0.35f));
        shell.Back.Add(Fish(Pic.Fish, y: 204, size: 28, seconds: 34, phase: 0.62f));
        shell.Back.Add(Fish(Pic.Turtle, y: 246, size: 44, seconds: 50, phase: 0.1f));
        foreach (var side in (int[])[-1, 1])
            shell.Back.Add(Weed(new(side * Screen.ByShape(132, 212), -304), 130));
        shell.Back.Add(Crab());
        shell.Back.Add(Bubbles());
        shell.Room.Add(game.Diver);
        shell.Room.Add(game.canvasGamePanel_);
        shell.Room.Add(game.winParticles);
        return shell;
    }

    /// <summary>The pads go clockwise from the top left.</summary>
    public static TC_GamePanel Panel(TC_GameColors[] colors)
    {
        var (size, places) = Ring(colors.Length);
        // Pairs colour i with place i. Ring gives as many places as PadsOf gives colours, 4, 6 or
        // 8, so Zip drops none.
        var pads = colors.Zip(places, (color, place) => TC_Shells.Pad(color, place, size)).ToArray();
        var ring = new Node
        {
            Children = [.. pads.Select(pad => pad.Node)],
            Behaviours = [new Animator { ["Error"] = timeline => timeline.Shake(12, 0.6f) }],
        };
        // Each pad waits 0.05 longer than the one before, so the pop runs round the ring: the
        // eighth starts after 0.35.
        foreach (var (i, pad) in pads.Index())
            pad.Node.Animate().Wait(0.05f * i).PopIn();
        var panel = new TC_GamePanel(pads) { TimeBar = new() { Y = Screen.ByShape(-42, -60) } };
        return new Node { Name = "GamePanel", Children = [ring, panel.TimeBar] }.Attach(panel);
    }

    /// <summary>
    /// Gives the pad size and the places, clockwise from the top left. One or two points are
    /// measured and the rest are their mirror images, so a change to one point moves its whole
    /// group.
    /// </summary>
    static (float Size, Vector2[] Places) Ring(int pads)
    {
        return pads switch
        {
            8 => (Screen.ByShape(88, 116), Mirrored(At(48, 182, 70, 174), At(89, 68, 156, 64))),
            6 => (Screen.ByShape(96, 134), Hexagon(At(0, 176, 0, 168), At(85, 80, 146, 84))),
            _ => (Screen.ByShape(124, 172), Corners(At(67, 118, 118, 124))),
        };

        static Vector2 At(float phoneX, float phoneY, float tabletX, float tabletY) =>
            new(Screen.ByShape(phoneX, tabletX), Screen.ByShape(phoneY, tabletY));
        // Mirrors across the horizontal axis; negating the result mirrors across the vertical one
        // instead, so (67, 118) gives (67, -118) and then (-67, 118).
        static Vector2 Below(Vector2 place) => new(place.X, -place.Y);
        static Vector2[] Corners(Vector2 corner) => [-Below(corner), corner, Below(corner), -corner];
        static Vector2[] Hexagon(Vector2 top, Vector2 side) => [-Below(side), top, side, Below(side), -top, -side];
        // Starts at the left twin of top, goes down the right side and comes back up the left: on
        // a phone (-48, 182), (48, 182), (89, 68) and so on to (-89, 68).
        static Vector2[] Mirrored(Vector2 top, Vector2 side) =>
            [-Below(top), top, side, Below(side), Below(top), -top, -side, -Below(side)];
    }

    static Backdrop SeaFloor() =>
        new(Shallows, Deep.Darker(0.3f))
        {
            Children =
            [
                Scenery.Hills(Color.Hex(0x3C9AD6), 178, swell: 16, wavelength: 260, phase: 0.1f),
                Weed(new(-190, 128), 110),
                Scenery.Prop(Pic.Coral, new(186, 136), 70),
                Scenery.Hills(Color.Hex(0x2F74C0), 138, swell: 12, wavelength: 420, phase: 0.6f),
                Scenery.Hills(Color.Hex(0x2A5CAA), 20, swell: 14, wavelength: 360),
                Scenery.Hills(Floor, -120, swell: 14, wavelength: 460, phase: 0.4f),
                Scenery.Pattern(new(48, 38), DrawPebble, staggered: true),
                Scenery.Layer(DrawSunbeams),
                Scenery.Hills(Color.Hex(0xF3D9A4), -254, swell: 8, wavelength: 240, phase: 0.2f),
                Scenery.Prop(Pic.Coral, new(-150, -290), 62),
                Scenery.Prop(Picture.Load("art/TC/starfish"), new(70, -294), 34),
                Scenery.Prop(Pic.SpiralShell, new(152, -290), 30),
                Scenery.Prop(Pic.Coral, new(330, -270), 140),
                Scenery.Prop(Pic.Anchor, new(-340, -270), 120),
                Scenery.Prop(Pic.Octopus, new(-360, 10), 96),
                new Image(Pic.Jellyfish, 70) { Position = new(350, 70) },
                Weed(new(440, -290), 240),
                Weed(new(-450, -290), 210),
            ],
        };

    static void DrawPebble(Painter painter, Vector2 cell, CellChance chance)
    {
        // Shifts the pebble by less than half a cell, which is 24 by 19, so the rows lose their
        // order but each pebble stays near its own cell.
        var place = cell + new Vector2(chance.Range(-18f, 18), chance.Range(-14f, 14));
        if (place.Y < 116)
            painter.Oval(Rect.Around(place, new Vector2(9, 5) * chance.Range(0.4f, 1.3f)), Shallows.WithAlpha(0.16f));
    }

    static void DrawSunbeams(Painter painter, Rect area)
    {
        const float pitch = 130;
        // Starts at a multiple of the pitch, so the beams keep their places when the area changes:
        // a left edge of -200 starts at -260. The extra pitch on the right is for beams that lean
        // back in, as each tip lies 90 to the left of its x.
        for (var x = MathF.Floor(area.Left / pitch) * pitch; x < area.Right + pitch; x += pitch)
            painter.Polygon([new(x, area.Top), new(x + 56, area.Top), new(x - 90, -120)], Color.White.WithAlpha(0.1f));
    }

    static Image Weed(Vector2 root, float height)
    {
        // The pivot at the foot holds the root still, and a random start keeps the weeds out of
        // step.
        var weed = new Image(Picture.Load("art/TC/weed"), height) { Pivot = Anchors.Bottom, Position = root };
        weed.Animate().Sway(5, 4).Loop(weed.Stage.Whimsy.NextSingle());
        return weed;
    }

    /// <summary>Swims across the window from the right, again and again.</summary>
    static Image Fish(Picture picture, float y, float size, float seconds, float phase)
    {
        var fish = new Image(picture, size) { Y = y };
        // Half the window's width plus the fish's size, so it starts over out of sight. It is
        // worked out anew in each step of the tween, which lets the path follow a change of the
        // screen's shape.
        float Reach() => Canvas.DefaultHeight / 2 * Screen.Aspect * Screen.Overscan.X + size;
        fish.Animate().Tween(seconds, t => fish.X = Reach() * (1 - 2 * t)).Loop(phase).RestsAnywhere();
        fish.Animate().Bob(3, 2.4f).And.Sway(4, 2.4f).Loop(phase);
        return fish;
    }

    static Image Crab()
    {
        var crab = new Image(Pic.Crab, 38) { Position = new(-40, -274) };
        crab.Animate().Drift(new(36, 0), 8).Loop();
        crab.Animate().Sway(5, 0.6f).Loop();
        return crab;
    }

    static Particles Bubbles() =>
        new()
        {
            Picture = Picture.Load("art/TC/bubble"),
            Size = new(450, 560),
            Burst = 6,
            Rate = 1.6f,
            Spread = 14,
            Speed = (22, 44),
            Lifetime = (4, 6),
            Diameter = (4, 9),
            Spin = 0,
            EndScale = 2.2f,
        };

    static void Tutorial(Demo demo)
    {
        (demo.Area.Color, demo.Area.BottomColor) = (Color.Hex(0x3C9AD6), Floor);
        // Clockwise from the top left, to match the order of PadsOf.
        Vector2[] places = [new(-66, 68), new(66, 68), new(66, -62), new(-66, -62)];
        var pads = TC_Level
            .PadsOf(TC_PanelModes.PANEL_4)
            .Zip(places, (color, place) => TC_Shells.Pad(color, place, 84))
            .ToList();
        pads.ForEach(pad => demo.Add(pad.Node));
        var diver = demo.Add(new TC_Diver { Scale = 0.6f, Y = 6 });
        TC_ColorButtonScript[] song = [pads[0], pads[1]];

        // The hand stays hidden during the show and fades in with the tap sign.
        demo.Hand.Opacity = 0;
        demo.Do(diver.SayLook);
        // C# gives each pass its own pad variable, so steps that run later still light the right
        // one.
        foreach (var pad in song)
            demo.Wait(0.3f).Do(() => Light(pad)).Wait(0.8f).Do(pad.TurnOff);
        demo.Do(diver.SayTap).Timeline.On(demo.Hand).FadeTo(1, 0.3f);
        foreach (var pad in song)
            demo.Tap(pad.Node, () => Light(pad)).Do(pad.TurnOff);
        demo.Right(song[^1].Node);

        // Uses TurnOn with ShowNotes rather than Sing, so the demo lights its pads without playing
        // their clips.
        static void Light(TC_ColorButtonScript pad)
        {
            pad.TurnOn();
            pad.ShowNotes();
        }
    }
}
