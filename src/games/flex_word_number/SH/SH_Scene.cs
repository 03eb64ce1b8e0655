/*
 * Builds the dot-to-dot scene, and makes the contours and dots that the pictures are drawn with.
 * Build creates the game manager first, because the shell is built around it, and then puts the
 * meadow and Fumbi at the back and the picture's container in front. The page rectangle worked out
 * there also goes to the sketchbook painting, so the picture and the paper stay together. The real
 * dots and the demo's dots both come from DotLook, and the demo joins its own without going
 * through the game manager.
 */
namespace Playroom.Games.Shapeline;

/// <summary>A sketchbook propped up in a meadow, with Fumbi and his pencil beside it.</summary>
[SceneName("Shapeline")]
sealed class SH_Scene : IScene
{
    /// <summary>A dot is drawn at this diameter, and scaled to its picture.</summary>
    const float DotSize = 32;

    static readonly Color Paper = Color.Hex(0xFFFDF6);
    static readonly Color[] Washes = [Theme.Grape, Theme.Teal, Theme.Blue, Theme.Green, Theme.Pink];
    /// <summary>
    /// Colours the correct lines, the joined dots and the demo's line, so a line matches the dots
    /// it has reached.
    /// </summary>
    static readonly Color Pencil = Theme.Coral;

    public Node Build()
    {
        var screen = Stage.Current.Screen;
        // ByShape takes the narrow screen's value first and the wide one's second, so the page is
        // 262 by 330 around (0, 58) or 404 by 396 around (0, 34). The sketchbook's legs and rings
        // are placed on the assumption that it is centred on x = 0.
        var page = Rect.Around(new(0, screen.ByShape(58, 34)), new(screen.ByShape(262, 404), screen.ByShape(330, 396)));
        var game = new SH_GameManager
        {
            allImages = SH_Picture.All,
            imageContainer_ = new() { Behaviours = [new ScaleToFit()] },
            lineSpawnPoint = new(),
            baseLine_Color_ = Theme.Orange,
            correctLine_Color_ = Pencil,
            tintColor_ = Stage.Current.Whimsy.Pick(Washes).Lighter(0.52f),
            Artist = new(Mascot.Fumbi, screen.ByShape(124, 104)) { Position = new(screen.ByShape(-72, -170), -248) },
        };
        var shell = new GameShell(
            game,
            new()
            {
                Name = "Shapeline",
                Demo = Tutorial,
                WinPictures = [Pic.Pencil, Pic.ArtistPalette, Pic.Butterfly, Pic.Sparkles],
                FadeColor = Theme.Orange,
            }
        );
        // Added to the mascot's body and not to the scene, so that the pencil goes where he goes.
        game.Artist.Body.Add(new Image(Pic.Pencil, 104) { Position = new(84, 84), Rotation = 122 });
        shell.Back.Add(Meadow(page));
        shell.Back.Add(game.Artist);
        var butterfly = shell.Back.Add(new Image(Pic.Butterfly, 30) { Position = new(screen.ByShape(40, 60), -196) });
        butterfly.Animate().Drift(new(26, 9), 5).And.Sway(14, 5).Loop();
        // The picture is fitted into a square of 232 or 328 units, smaller than the page both
        // ways, which leaves a margin of paper. It sits 8 units below the page's centre, away from
        // the rings at the top.
        shell.Front.Add(
            new Node
            {
                Position = page.Center - new Vector2(0, 8),
                Size = new(screen.ByShape(232, 328)),
                Children = [game.imageContainer_],
            }
        );
        return shell;
    }

    /// <param name="lines">Goes over the silhouette and under the dots.</param>
    public static SH_Contour Contour(Node lines)
    {
        // Both images start without a picture, so the caller has to set them. The second one also
        // starts clear and inactive, which leaves only the silhouette to be seen.
        var contour = new SH_Contour
        {
            tint_ = new(null) { Tinting = Tinting.Silhouette },
            SR_ = new(null) { Color = Color.White.WithAlpha(0), Active = false },
            pointsContainer_ = new(),
        };
        return new Node { Children = [contour.tint_, contour.SR_, lines, contour.pointsContainer_] }.Attach(contour);
    }

    /// <param name="reach">The diameter within which it takes a touch.</param>
    public static SH_Vertex Dot(float diameter, float reach)
    {
        // The margin is counted before scaling, so the reach is converted to the dot's own units.
        // A diameter of 16 with a reach of 32 gives a scale of 0.5 and a margin of 16: 32 + 2 * 16
        // = 64 units, which is 32 once scaled.
        var dot = DotLook();
        (dot.Node.Scale, dot.Node.TouchMargin) = (diameter / DotSize, (reach / diameter - 1) * DotSize / 2);
        return dot;
    }

    /// <summary>
    /// The clear outer disc holds the scale that Dot sets, and the animations scale only the look
    /// inside it. Animating the outer node would overwrite the dot's size.
    /// </summary>
    static SH_Vertex DotLook()
    {
        var face = new Disc(Color.White, DotSize - 6);
        var look = new Node { Children = [new Disc(Theme.Grape, DotSize - 1), face] };
        // Covers the rim and the face once it is active, so the number must be added after it to
        // stay on top.
        var joined = look.Add(new Disc(Pencil, DotSize - 1) { Active = false });
        var number = look.Add(new Label("", 17, Theme.Ink));
        var dot = new SH_Vertex
        {
            idText = number,
            correct = joined,
            Animator = new()
            {
                ["next"] = timeline =>
                {
                    face.Color = Theme.Sun;
                    timeline.On(look).Pulse(0.25f, 0.8f).Loop();
                },
                ["on"] = timeline =>
                {
                    number.Color = Color.White;
                    timeline.On(look).Pulse(0.5f).ScaleTo(0.8f, 0.2f);
                },
            },
        };
        return new Disc(Color.Clear, DotSize) { Children = [look], Behaviours = [dot.Animator] }.Attach(dot);
    }

    /// <summary>
    /// Listed from back to front: the sketchbook comes after the hills and before the flowers that
    /// stand at its foot.
    /// </summary>
    static Backdrop Meadow(Rect page) =>
        new(Color.Hex(0x9BDBFF), Color.Hex(0xEAF9FF))
        {
            Children =
            [
                new Image(Pic.SunWithFace, 110) { Position = new(330, 200) },
                Scenery.Cloud(new(-330, 190), 130),
                Scenery.Cloud(new(-112, 262), 60),
                Scenery.Cloud(new(118, 256), 74),
                Scenery.Hills(Color.Hex(0xB9E88F), -70, swell: 26, phase: 0.3f),
                Scenery.Prop(Pic.DeciduousTree, new(-340, -130), 190),
                Scenery.Prop(Pic.EvergreenTree, new(350, -120), 150),
                Scenery.Hills(Color.Hex(0x8FD673), -170),
                Scenery.Layer((painter, _) => DrawSketchbook(painter, page)),
                Scenery.Prop(Pic.Tulip, new(186, -232), 52),
                Scenery.Prop(Pic.ArtistPalette, new(96, -246), 56),
                Scenery.Prop(Pic.Mushroom, new(-270, -250), 44),
                Scenery.Prop(Pic.Sunflower, new(280, -250), 80),
                Scenery.Prop(Pic.Blossom, new(-110, -292), 28),
                Scenery.Prop(Pic.LadyBeetle, new(10, -284), 24),
                Scenery.Prop(Pic.Blossom, new(150, -290), 28),
            ],
        };

    static void DrawSketchbook(Painter painter, Rect page)
    {
        // The legs are painted before the page, which hides their upper ends. On a page 262 wide
        // they spread from about 52 units off centre at mid-page to about 79 at the ground.
        foreach (var side in (int[])[-1, 1])
        {
            var foot = new Vector2(side * page.Width * 0.3f, -222);
            painter.Oval(Rect.Around(foot - new Vector2(0, 5), new(40, 10)), Theme.Shadow);
            painter.Line(new(side * page.Width * 0.2f, page.Center.Y), foot, Theme.Wood.Darker(0.12f), 14);
        }
        painter.Box(page.Grown(5), Theme.Orange, 16);
        painter.Box(page.Moved(0, -3), Theme.Lip, 12);
        painter.Box(page, Paper, 12);
        DrawDoodles(painter, page);
        // This darker bar reaches 4 units lower than the one painted over it, and that strip gives
        // the ledge its thickness.
        painter.Box(new(page.Left - 6, page.Bottom - 16, page.Width + 12, 15), Theme.Wood.Darker(), 7);
        painter.Box(new(page.Left - 6, page.Bottom - 12, page.Width + 12, 12), Theme.Wood, 6);
        // Starting at a multiple of 24 puts one ring at x = 0 and equally many on both sides. A
        // width of 262 gives 4 steps, from -96 to 96, and a width of 404 gives 7, from -168 to
        // 168.
        for (var x = -(int)(page.Width / 56) * 24; x < page.Right - 16; x += 24)
        {
            painter.Circle(new(x, page.Top - 10), 4, Theme.Lip.Darker());
            painter.Line(new(x, page.Top - 10), new(x, page.Top + 7), Theme.Teal, 5);
        }
    }

    /// <summary>A wash of watercolour, and pencil scribbles in the corners.</summary>
    static void DrawDoodles(Painter painter, Rect page)
    {
        const int strokes = 7;
        for (var i = 0; i < strokes; i++)
        {
            // The strokes are 0.1 of the height apart, from 0.19 to 0.79, but 0.12 thick, so they
            // overlap into one patch. The alternating inset makes its edges ragged.
            var (y, inset) = (0.19f + 0.6f * i / (strokes - 1), i % 2 == 0 ? 0.17f : 0.13f);
            painter.Line(
                page.At(inset, y - 0.03f),
                page.At(0.7f + inset, y + 0.03f),
                Color.Hex(0xFFF4D2),
                page.Height * 0.12f
            );
        }
        var rainbow = page.At(0, 1) + new Vector2(34, -46);
        for (var band = 0; band < 3; band++)
            painter.Arc(
                Rect.Around(rainbow, new(42 - 10 * band)),
                0,
                180,
                Theme.Rainbow[band * 2].Lighter(0.45f),
                3.5f
            );
        painter.Star(page.At(1, 1) + new Vector2(-26, -36), 11, Theme.Sun.Lighter(), rotation: -14);
        painter.Star(page.At(1, 1) + new Vector2(-46, -27), 6, Theme.Pink.Lighter(), rotation: 10);
        Vector2[] grass =
        [
            .. Enumerable.Range(0, 9).Select(i => page.At(1, 0) + new Vector2(-14 - 6 * i, i % 2 == 0 ? 9 : 21)),
        ];
        painter.Line(grass, Theme.Green.Lighter(0.5f), 2.5f);
    }

    /// <summary>
    /// The outline is traced at this side and the demo's images are shown at it, so the dots lie on
    /// the shape's edge only while both use the same value.
    /// </summary>
    const float TutorialSide = 176;

    /// <summary>Traced once: the demo loops, and reading a picture's pixels is no work for every loop.</summary>
    static readonly Lazy<List<Vector2>> TutorialOutline = new(() =>
        SH_Contour.DouglasPeuckerReduction(OutlineTracer.Trace(Pic.GemStone, TutorialSide), 10)[..^1]
    );

    static void Tutorial(Demo demo)
    {
        const float side = TutorialSide;
        demo.Area.Color = Color.White;
        var shape = demo.Add(
            new Image(Pic.GemStone, side) { Tinting = Tinting.Silhouette, Color = Washes[0].Lighter(0.52f) }
        );
        var picture = demo.Add(new Image(Pic.GemStone, side) { Opacity = 0 });
        var places = TutorialOutline.Value;
        var line = demo.Add(new Line(Pencil, 6));
        var dots = places.Select(Place).ToArray();
        dots[0].Animator.SetTrigger("next");
        // The finger callback overwrites the line's last point. The line starts empty, so Reach
        // has to run for the first dot before that callback does.
        demo.RestsHere()
            .Stroke(places, 0.55f, Reach, finger => line.Points[^1] = finger)
            .Do(Reveal)
            .MoveTo(new Vector2(70, -85))
            .Right(picture);

        SH_Vertex Place(Vector2 place, int index)
        {
            var dot = DotLook();
            dot.Initialize(index);
            // An enabled dot compares itself with the running game's nextId on each update. These
            // are driven by Reach alone, and their animators are separate behaviours that still
            // take triggers.
            dot.Enabled = false;
            demo.Add(dot.Node).Position = place;
            return dot;
        }

        void Reach(int index)
        {
            line.Points.Clear();
            // The newest place goes in twice: one copy stays on the dot and the other is the loose
            // end that follows the finger. After index 2 the points are places 0, 1, 2 and 2
            // again.
            line.Points.AddRange([.. places[..(index + 1)], places[index]]);
            dots[index].ShowJoined();
            dots.ElementAtOrDefault(index + 1)?.Animator.SetTrigger("next");
        }

        void Reveal()
        {
            foreach (var node in dots.Select(dot => dot.Node).Append(line))
                node.Active = false;
            picture.Animate().FadeTo(1, 0.5f).On(shape).Hide();
        }
    }
}
