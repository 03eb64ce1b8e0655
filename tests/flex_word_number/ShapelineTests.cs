/*
 * Tests a game in which the dots round a picture are joined in order. The two steps that work on
 * outlines, tracing and thinning, are tried on small drawings written as text, which Points turns
 * into vectors. The other tests play sessions, where Places gives the dots in their order and the
 * manager's nextId is the index of the dot that is due. A move of zero seconds jumps, so dots on
 * the way are not touched, and a camera shake is the sign of a wrong dot.
 */
using Playroom.Games.Shapeline;
using Playroom.Players.FlexWordNumber;

namespace Playroom.Games.FlexWordNumber.Tests;

public class ShapelineTests
{
    static SH_GameManager Manager => SH_GameManager.Instance!;

    /// <summary>
    /// The tolerance is 0.05. The point 1,0.02 lies only 0.02 off the line from 0,0 to 2,0 and
    /// goes, while 1,1.2 lies 0.2 off the line from 2,1 to 0,1 and stays. The first and last points
    /// are kept even when they are closer together than the tolerance, as in the last row.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0.02 2,0 2,1 1,1.2 0,1", "0,0 2,0 2,1 1,1.2 0,1")]
    [InlineData("0,0 1,0.02 2,0 2,1 1,1.2 0,1 0,0", "0,0 2,0 2,1 1,1.2 0,0")]
    [InlineData("0,0 1,1 1.01,1 3,0", "0,0 1,1 3,0")]
    [InlineData("1,1 1,1 1,1", "1,1 1,1")]
    [InlineData("0,0 0,0.01", "0,0 0,0.01")]
    public void An_outline_is_thinned_to_its_corners(string outline, string corners) =>
        Assert.Equal(Points(corners), SH_Contour.DouglasPeuckerReduction(Points(outline), 0.05f));

    /// <summary>
    /// The points are the corners of pixels, with y counting the rows as written. In the first row
    /// the patch of two pixels beats the single one and gives the six points round it. The ring
    /// gives only its outer edge and nothing for its hole, and a drawing without pixels gives no
    /// points.
    /// </summary>
    [Theory]
    [InlineData("#../.../.##", "1,2 2,2 3,2 3,3 2,3 1,3")]
    [InlineData("###/#.#/###", "0,0 1,0 2,0 3,0 3,1 3,2 3,3 2,3 1,3 0,3 0,2 0,1")]
    [InlineData("#../###/...", "3,2 2,2 1,2 0,2 0,1 0,0 1,0 1,1 2,1 3,1")]
    [InlineData(".../.../...", "")]
    public void The_tracer_goes_clockwise_round_the_largest_patch(string rows, string outline) =>
        Assert.Equal(Points(outline), OutlineTracer.Trace([.. rows.Replace("/", "").Select(pixel => pixel == '#')], 3));

    [Fact]
    public void The_dots_grow_in_number_and_each_has_room()
    {
        var fewest = 5;
        for (var level = 0; level < SH_Picture.All.Count; level++)
        {
            using var session = Session.Play(Game.Shapeline, level, new() { WindowSize = new(442, 960) });
            var dots = ShapelinePlayer.Dots(session).Select(dot => dot.Node.WorldBounds).ToArray();
            Assert.InRange(dots.Length, fewest, 30);
            // The count becomes the next level's lower bound, so a level may have as many dots as
            // the one before it but not fewer.
            fewest = dots.Length;
            foreach (var (index, dot) in dots.Index())
            {
                // Turns the width from world units into canvas units, so that the limits of 26 and
                // 40 do not depend on the camera's height.
                Assert.InRange(dot.Width * Canvas.DefaultHeight / session.Stage.Camera.Height, 26, 40);
                // Centres more than a dot's width apart mean that the dots do not overlap; the
                // 0.999 leaves room for rounding where two just touch.
                Assert.All(
                    dots[..index],
                    other => Assert.True(Vector2.Distance(dot.Center, other.Center) > dot.Width * 0.999f)
                );
            }

            // Straight lines from dot to dot touch no wrong one.
            new ShapelinePlayer().Win(session, level);
            Assert.Null(Manager.Shell.CameraShake.State);
        }
    }

    [Fact]
    public void A_wrong_dot_is_deaf_for_half_a_second()
    {
        using var session = Session.Play(Game.Shapeline);
        var dots = Places(session);
        session.Press(dots[0]);
        // The press makes dot 1 due, so dot 2 is wrong and turns deaf. Dot 1 then makes dot 2 due,
        // but the return to dot 2 comes too soon, and nextId stays at 2. The finger rests there,
        // and once half a second is over the dot counts without another move.
        foreach (var dot in (Vector2[])[dots[2], dots[1], dots[2]])
            session.MoveTo(dot, seconds: 0);
        session.Wait(0.4f);
        Assert.Equal((2, "Shake"), (Manager.nextId, Manager.Shell.CameraShake.State));
        session.Wait(0.15f);
        Assert.Equal(3, Manager.nextId);
    }

    [Fact]
    public void Only_the_first_dot_needs_a_press_and_a_lifted_line_collapses()
    {
        using var session = Session.Play(Game.Shapeline);
        var dots = Places(session);
        session.MoveTo(dots[0], seconds: 0);
        Assert.Equal(0, Manager.nextId);

        session.Press(dots[0]);
        session.MoveTo((dots[0] + dots[1]) / 2);
        var line = Manager.currentLR!;
        // The line's second point is its loose end and follows the finger; on release it falls
        // back onto the first.
        Assert.InRange(Vector2.Distance(session.Finger, line.ToWorld(line.Points[1])), 0, 0.01f);
        session.Release();
        Assert.Equal(line.Points[0], line.Points[1]);

        // With no line held, passing over dot 3 is not punished, yet dot 1, which is due, counts
        // without a press.
        session.MoveTo(dots[3], seconds: 0);
        session.MoveTo(dots[1], seconds: 0);
        Assert.Equal((2, null), (Manager.nextId, Manager.Shell.CameraShake.State));
    }

    [Fact]
    public void A_line_begun_while_the_picture_grows_stays_on_its_dot()
    {
        using var session = Session.Play(Game.Shapeline);
        // The tap has to fall while the picture is still growing, which the status check below
        // confirms. The later wait lets the growth finish, so a line that had kept its old place
        // would no longer start on its dot.
        session.Wait(0.3f);
        var first = session.Find<SH_Vertex>().Node;
        session.Tap(first);
        Assert.Equal(SH_InGameStatus.EnteringImage, Manager.inGameStatus_);
        session.Wait(1);
        var line = Manager.currentLR!;
        Assert.InRange(Vector2.Distance(first.WorldPosition, line.ToWorld(line.Points[0])), 0, 0.01f);
    }

    [Fact]
    public void The_last_dot_swaps_dots_and_lines_for_the_picture()
    {
        using var session = Session.Play(Game.Shapeline);
        new ShapelinePlayer().Finish(session, 0);
        session.Wait(1);
        Assert.Empty(session.All<SH_Vertex>());
        Assert.Empty(Manager.lineSpawnPoint.All<Line>());
        Assert.True(session.Find<SH_Contour>().SR_ is { IsLive: true, Color.A: 1 });
    }

    [Fact]
    public void Past_the_last_picture_each_level_draws_one_by_chance()
    {
        var pictures = SH_Picture.All.Select(picture => picture.Picture).ToList();
        var drawn = Enumerable
            .Range(1, 10)
            .Select(seed =>
            {
                // Even seeds play the first level past the last picture and odd seeds the one
                // seven further on, so the draw is tried at two level numbers.
                using var session = Session.Play(Game.Shapeline, pictures.Count + seed % 2 * 7, new() { Seed = seed });
                return session.Find<SH_Contour>().SR_.Picture;
            })
            .ToList();
        Assert.All(drawn, picture => Assert.Contains(picture, pictures));
        Assert.InRange(drawn.Distinct().Count(), 3, 10);
    }

    static Vector2[] Places(Session session) =>
        [.. ShapelinePlayer.Dots(session).Select(dot => dot.Node.WorldPosition)];

    /// <summary>
    /// An empty text must give an empty list for the drawing without pixels. Without
    /// RemoveEmptyEntries, Split would return one empty piece and float.Parse would throw on it.
    /// </summary>
    static List<Vector2> Points(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(point => point.Split(','))
                .Select(pair => new Vector2(float.Parse(pair[0]), float.Parse(pair[1]))),
        ];
}
