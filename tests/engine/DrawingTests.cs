/*
 * Puts nodes on a canvas, draws the stage and compares single pixels with the colours that the
 * geometry gives. Positions count from the middle of the window, with y upwards. Each test starts
 * on the black cover that the constructor adds, so black means that nothing was drawn there, and
 * half-transparent red reads as 0.5 red. The pictures are painted by small functions whose shapes
 * are simple enough to work out each sampled point by hand.
 */
namespace Playroom.Engine.Tests;

public class DrawingTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color Black = Color.Black;

    /// <summary>Red above, white below.</summary>
    static readonly Picture Flag = Picture.FromPainter(
        "test-flag",
        new(10),
        painter =>
        {
            painter.Box(new(-5, -5, 10, 10), Color.White);
            painter.Box(new(-5, 0, 10, 5), Red);
        }
    );

    static readonly Picture Round = Picture.FromPainter(
        "test-round",
        new(2),
        painter => painter.Circle(default, 1, Blue)
    );

    public DrawingTests() => OnCanvas(new Box(Black) { CoversWindow = true });

    void AssertColors(params (float X, float Y, Color Color)[] expected)
    {
        foreach (var (x, y, color) in expected)
        {
            var seen = ColorAt(x, y);
            // Distance in red, green and blue together, without alpha. The 0.03 allowed is about 8
            // of 255 levels in one channel, enough for rounding and too little to confuse the
            // colours used here.
            var gap = new Vector3(color.R - seen.R, color.G - seen.G, color.B - seen.B);
            Assert.True(gap.Length() < 0.03f, $"Expected {color.ToHex()} at ({x}, {y}), saw {seen.ToHex()}.");
        }
    }

    [Fact]
    public void WhatAnOpaqueCoverHidesIsNotDrawnUntilTheCoverMovesOrFades()
    {
        var draws = 0;
        // Drawn over the black and under the red screen, it paints nothing and only counts how
        // often it is asked to.
        OnCanvas(new Drawing((_, _) => draws++));
        var screen = OnCanvas(new Node { Children = [new Box(Red) { CoversWindow = true }] });
        OnCanvas(new Box(Blue) { Size = new(50) });
        AssertColors((0, 0, Blue), (100, 0, Red));
        Assert.Equal(0, draws);

        screen.Y = 300;
        AssertColors((100, -100, Black));
        (screen.Y, screen.Opacity) = (0, 0.5f);
        AssertColors((100, -100, new(0.5f, 0, 0)));
        // One draw for the point looked at after the move, and one for the point seen through the
        // half-faded cover.
        Assert.Equal(2, draws);
    }

    [Fact]
    public void APictureWithEmptyMarginsKeepsItsPlace()
    {
        // Drawn at 200, the picture of 10 is 20 times larger, so the box covers 20 to 80 across
        // and 40 to 80 up. The samples lie 4 inside and 4 outside those edges: margins left out of
        // the bitmap must not shift or stretch what remains.
        var corner = Picture.FromPainter("test-corner", new(10), painter => painter.Box(new(1, 2, 3, 2), Red));
        OnCanvas(new Image(corner, 200));
        // A picture with nothing painted in it has to draw without failing and leave the rest as
        // it was.
        OnCanvas(new Image(Picture.FromPainter("test-empty", new(10), _ => { }), 200));
        AssertColors((24, 44, Red), (76, 76, Red), (16, 60, Black), (84, 60, Black), (50, 36, Black), (50, 84, Black));
    }

    [Fact]
    public void OrderOpacityAndPoseDecideWhatIsSeen()
    {
        // The red box is the first child, yet its higher Order puts it over the blue one where
        // they overlap, from 0 to 50.
        var front = new Box(Red) { Size = new(100), Order = 1 };
        var group = OnCanvas(new Node { Y = 100, Children = [front, new Box(Blue) { Size = new(100), X = 50 }] });
        AssertColors((25, 100, Red), (75, 100, Blue), (0, -100, Black));
        (front.Order, front.PoseOffset, group.Opacity) = (-1, new(-100, 0), 0.5f);
        // The pose offset moves what is drawn: red now covers -150 to -50 at the group's half
        // opacity. At -25 there is neither box, as blue starts at 0.
        AssertColors((-100, 100, new(0.5f, 0, 0)), (-25, 100, Black));
    }

    [Fact]
    public void ClipsAndMasksCutOnlyTheirOwnSubtrees()
    {
        // The child reaches to 50, but its parent ends at -50: red at -55, black at -45.
        OnCanvas(
            new Node
            {
                Size = new(100),
                X = -100,
                Clips = true,
                Children = [new Box(Red) { Size = new(300) }],
            }
        );
        // The mask is a circle of radius 50 around x = 100. The point (145, 45) is inside the
        // node's square but about 64 from the middle, so it is cut.
        OnCanvas(
            new Node
            {
                Size = new(100),
                X = 100,
                Mask = Round,
                Children = [new Box(Red) { Size = new(300) }],
            }
        );
        // Added last, to show that neither cut reaches beyond its own node.
        OnCanvas(new Disc(Blue, 20) { Y = 200 });
        AssertColors(
            (-55, 45, Red),
            (-45, 0, Black),
            (100, 45, Red),
            (145, 45, Black),
            (160, 0, Black),
            (0, 200, Blue)
        );
    }

    /// <summary>
    /// A quarter of 100 is 25, so Left shows x from -50 to -25 and Bottom the same span of y.
    /// Radial begins at the top and turns clockwise, which makes its first quarter the upper right.
    /// The last point, (20, -10), is outside all three.
    /// </summary>
    [Theory]
    [InlineData(FillFrom.Left, -40, -30, -10, -30)]
    [InlineData(FillFrom.Bottom, 30, -40, 30, -10)]
    [InlineData(FillFrom.Radial, 20, 20, -20, 20)]
    public void AQuarterFilledImageShowsThatQuarter(FillFrom from, float inX, float inY, float outX, float outY)
    {
        OnCanvas(new Image(Flag, 100) { Fill = 0.25f, FillFrom = from });
        AssertColors((inX, inY, inY > 0 ? Red : Color.White), (outX, outY, Black), (20, -10, Black));
    }

    [Fact]
    public void PicturesStandUprightTakeTintsAndScroll()
    {
        var image = OnCanvas(new Image(Flag, 100) { Color = Blue });
        // Tinting multiplies by default: red times blue is black, white times blue is blue.
        AssertColors((0, 25, Black), (0, -25, Blue));
        image.Tinting = Tinting.Silhouette;
        // A silhouette keeps only the picture's shape, so the red half turns blue as well.
        AssertColors((0, 25, Blue));
        image.Tinting = Tinting.Greyscale;
        // Red becomes a grey of 0.3, and the blue still set as the image's colour takes no part.
        AssertColors((0, 25, new(0.3f, 0.3f, 0.3f)));
        (image.Tinting, image.Color, image.TileSize, image.Scroll) = (
            Tinting.Multiply,
            Color.White,
            new(100),
            new(0, 0.25f)
        );
        // A scroll of 0.25 moves the tile of 100 down by 25: red covers -25 to 25, and the white
        // that leaves below comes in again above. Outside the image, at 60, nothing is tiled.
        AssertColors((0, 40, Color.White), (0, 0, Red), (0, -40, Color.White), (0, 60, Black));

        image.Destroy();
        OnCanvas(new Image(Pic.RedApple, 100));
        // Only a loose range, as this is drawn art and not a flat test colour.
        Assert.True(ColorAt(0, -10) is { R: > 0.7f, G: < 0.5f });
    }

    /// <summary>A turned picture of few shapes is drawn as its shapes, which must land where its bitmap would.</summary>
    [Fact]
    public void TurnedPicturesKeepTheirPlaceAndTheirClips()
    {
        var upperHalf = Picture.FromPainter(
            "test-upper-half",
            new(2),
            painter =>
            {
                // The clip keeps the upper half of the circle, and has to turn together with the
                // shapes.
                painter.BeginClip(new(-1, 0, 2, 1));
                painter.Circle(default, 1, Blue);
                painter.EndClip();
            }
        );
        OnCanvas(new Image(Flag, 100) { Rotation = 90, Y = 100 });
        OnCanvas(new Image(upperHalf, 100) { Rotation = -90, Y = -100 });
        // Positive angles turn counter-clockwise: the flag's red top goes to the left. The half
        // circle, turned the other way, has its upper half on the right.
        AssertColors((-25, 100, Red), (25, 100, Color.White), (25, -100, Blue), (-25, -100, Black));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ForgottenPicturesArePaintedAgainWhenNextDrawn(bool inStillNode)
    {
        // Counts how often the painter runs, which tells a kept bitmap from a new one.
        var paintings = 0;
        var counted = Picture.FromPainter(
            $"test-counted-{inStillNode}",
            new(2),
            painter =>
            {
                paintings++;
                painter.Circle(default, 1, Blue);
            }
        );
        var image = new Image(counted, 100);
        OnCanvas(
            inStillNode
                ? new Node
                {
                    Size = new(200),
                    Still = true,
                    Children = [image],
                }
                : image
        );
        AssertColors((0, 0, Blue));
        // Drawn a second time from what was kept, so the count stays at 1.
        AssertColors((0, 0, Blue));
        Assert.Equal(1, paintings);

        // Inside a still node the node's own kept image has to go too, or the next draw would
        // never ask for the picture.
        Stage.ForgetPictures();
        AssertColors((0, 0, Blue));
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void ShadesRunFromTopToBottomAndGlowsFadeOutward()
    {
        OnCanvas(
            new Box(Red)
            {
                BottomColor = Blue,
                Size = new(200),
                X = -110,
            }
        );
        OnCanvas(new Drawing((painter, _) => painter.Glow(new(110, 0), 100, Red)));
        // The box runs from 100 down to -100, so y = 90 is a twentieth of the way: 0.95 red and
        // 0.05 blue. The glow falls off evenly with distance: half at 50, 0.05 at 95 and nothing
        // beyond its radius of 100.
        AssertColors(
            (-110, 90, new(0.95f, 0, 0.05f)),
            (-110, 0, new(0.5f, 0, 0.5f)),
            (-110, -90, new(0.05f, 0, 0.95f)),
            (110, 0, Red),
            (110, 50, new(0.5f, 0, 0)),
            (60, 0, new(0.5f, 0, 0)),
            (110, -95, new(0.05f, 0, 0)),
            (110, 105, Black)
        );
    }

    [Fact]
    public void CompiledArtKeepsItsShapeAndRepaintingSwapsOnlyItsMarkerColours()
    {
        // A gift box: a magenta body and lid, their shade and highlight, a cream ribbon, a magenta seal on the body.
        var gift = Picture.Load("art/LR/gift");
        Assert.Equal(new Vector2(100, 116), gift.Size);
        // Read at the picture's own size, so that a pixel is one unit; the array goes row by row,
        // 100 to a row.
        var plain = gift.ReadPixels(100, 116);
        var painted = gift.Painted(Blue).ReadPixels(100, 116);
        Color At(Color[] pixels, int x, int y) => pixels[y * 100 + x];

        Assert.Equal("#FF00FF", At(plain, 50, 76).ToHex());
        // Magenta marks what Painted may replace. Its shade follows as a darker blue, while the
        // cream and the transparent corner stay as they were.
        Assert.Equal(Blue.ToHex(), At(painted, 50, 76).ToHex());
        Assert.Equal(Blue.Darker(0.22f).ToHex(), At(painted, 20, 112).ToHex());
        Assert.Equal("#FFF3D1", At(painted, 50, 30).ToHex());
        Assert.Equal(0, At(painted, 2, 2).A);
        Assert.Throws<FileNotFoundException>(() => Picture.Load("art/LR/no-such-gift"));
    }

    [Fact]
    public void AStillNodeChangesOnlyWhenRepainted()
    {
        var box = new Box(Red) { Size = new(40), Position = new(20, 30) };
        // The pivot puts the node's bottom edge at y = 0 and its middle at 100, so the box at (20,
        // 30) shows at (20, 130).
        var still = OnCanvas(
            new Node
            {
                Size = new(200),
                Pivot = Anchors.Bottom,
                Still = true,
                Children = [box],
            }
        );
        AssertColors((20, 130, Red), (20, 70, Black));
        (box.Color, still.X) = (Blue, -100);
        // Moving the node takes effect at once, since its kept image is only drawn elsewhere; the
        // box's new colour waits for Repaint.
        AssertColors((-80, 130, Red));
        still.Repaint();
        AssertColors((-80, 130, Blue));
    }

    /// <summary>
    /// At 200 the opaque blue fills the node and may hide what is behind. At 120 it ends at 60 and
    /// is half transparent, so the red must show through it, and fully at (90, 90).
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(120)]
    public void AStillNodeCoversWithWhatItPaintsAndShowsWhatIsBehindTheRest(float painted)
    {
        OnCanvas(new Box(Red) { CoversWindow = true });
        OnCanvas(
            new Node
            {
                Size = new(200),
                Still = true,
                Children = [new Box(Blue) { Size = new(painted), Opacity = painted < 200 ? 0.5f : 1 }],
            }
        );
        AssertColors((0, 0, painted < 200 ? new(0.5f, 0, 0.5f) : Blue), (90, 90, painted < 200 ? Red : Blue));
    }

    [Fact]
    public void ASurfaceKeepsPaintAndStampsUntilCleared()
    {
        // The surface's middle is at x = 50, so its own point (40, 20) is seen at (90, 20).
        var surface = OnCanvas(new Surface(new(200, 100)) { X = 50 });
        AssertColors((90, 20, Black));
        surface.Paint(painter => painter.Circle(new(40, 20), 10, Red));
        // The blob is added to the world, not the canvas, so Stamp has to convert its place and
        // size: it lands at (0, -30) on the canvas, which is (-50, -30) on the surface. The stamp
        // stays after the blob is destroyed.
        var blob = Add(new Disc(Blue, 0.5f) { Y = -0.5f });
        surface.Stamp(blob);
        blob.Destroy();
        AssertColors((90, 20, Red), (0, -30, Blue), (90, -20, Black));
        Assert.Equal(
            [Red, Blue, Color.Clear],
            [surface.ColorAt(new(40, 20)), surface.ColorAt(new(-50, -30)), surface.ColorAt(new(500))]
        );
        // The surface keeps two pixels a unit, 400 to a row, with rows from the top: (100 + 40) *
        // 2 = 280 across and (50 - 20) * 2 = 60 down.
        Assert.Equal(Red, surface.ReadPixels()[60 * 400 + 280]);

        surface.Clear(Blue);
        AssertColors((90, 20, Blue));
        // Without a colour the surface becomes transparent again, so the black behind it shows.
        surface.Clear();
        AssertColors((90, 20, Black));
    }

    [Fact]
    public void ATrailLiesEvenlyAlongThePathAndFades()
    {
        var trail = OnCanvas(new Trail(Red.WithAlpha(0.5f), 20, lifetime: 0.5f) { EndScale = 1 });
        // The path turns a corner at (0, 0) and goes back over itself from 100 to 50.
        foreach (var place in (Vector2[])[new(-100, 0), new(0, 0), new(0, 100), new(0, 50)])
        {
            trail.Position = place;
            Step();
        }
        var half = new Color(0.5f, 0, 0);
        // The corner and the doubled stretch must be as light as the rest; drawn over each other
        // they would reach 0.75. The point (-50, 50) lies off the path and stays black.
        AssertColors((-50, 5, half), (-3, 3, half), (3, 55, half), (0, 95, half), (-50, 50, Black));
        Run(0.6f);
        AssertColors((-50, 5, Black), (0, 95, Black));
    }

    [Fact]
    public void ParticlesThatStayBehindIgnoreTheirNodesMovesAndTurns()
    {
        var smoke = OnCanvas(
            new Particles
            {
                X = 100,
                Color = Red,
                Burst = 1,
                Speed = (0, 0),
                Diameter = (30, 30),
                StaysBehind = true,
                DestroysWhenDone = true,
            }
        );
        (smoke.Y, smoke.Rotation) = (200, 90);
        // The node was moved and turned before this first step, but the particle appears where the
        // node stood when it was added.
        Step();
        AssertColors((100, 0, Red));
        Run(1);
        Assert.True(smoke.IsDestroyed);
    }

    [Theory]
    [InlineData("Touche les nouveaux !", "nouveaux !")]
    [InlineData("Encre ou mot ?", "mot ?")]
    public void AFrenchMarkIsNeverLeftAloneOnALine(string text, string lastLine)
    {
        float Width(string words) => new Label(words, 30, Color.White).TextSize.X;
        var label = OnCanvas(new Label(text, 30, Color.White));
        var line = label.TextSize;
        // Just too narrow for one line and high enough for two, so only the end wraps. An ordinary
        // break at the last space would leave the mark alone on the second line.
        label.Size = new(line.X * 0.97f, line.Y * 2.1f);
        var head = text[..^(lastLine.Length + 1)];
        // The label is as wide as its wider line, so the width tells where the break fell.
        Assert.Equal(MathF.Max(Width(head), Width(lastLine)), label.TextSize.X, 0.01f);
    }

    [Fact]
    public void ALabelWrapsThenShrinksToFitAndColoursItsStretches()
    {
        var label = OnCanvas(new Label("one two three", 30, Color.White));
        var line = label.TextSize;
        // Two lines fit at 0.7 of the width, so the text wraps and keeps its size of 30.
        label.Size = new(line.X * 0.7f, line.Y * 2.1f);
        Assert.Equal((30, 2 * line.Y), (label.BestFitSize, label.TextSize.Y));
        // Too low for a second line, so the text must shrink. Half the width allows 15 and the
        // height 18, so the width decides.
        label.Size = new(line.X / 2, line.Y * 0.6f);
        Assert.InRange(label.BestFitSize, 14, 15);

        (label.Text, label.FontSize, label.Size) = ("<color=#FF0000>I</color>I", 200, default);
        // Both letters are equally wide, so a quarter of the text's width to either side of the
        // middle is the centre of a letter.
        var quarter = label.TextSize.X / 4;
        AssertColors((-quarter, 0, Red), (quarter, 0, Color.White), (quarter, 90, Black), (quarter, -90, Black));
    }
}
