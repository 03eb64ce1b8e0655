/*
 * Draws on the easel and checks when paint is live and when it is baked. A stroke is first a child
 * of the easel's target, and baking moves it into the picture underneath, which is the only thing
 * Baked reads. Tests therefore pick a colour after drawing, since that bakes what is live, and
 * look at the pixels afterwards. Paper takes places as shares of the sheet.
 */
using Playroom.Games.FreeDraw;
using static Playroom.Players.ArcadeMazesToys.FreeDrawPlayer;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class FreeDrawTests
{
    static PaintMiniGameScript Easel => PaintMiniGameScript.Instance!;

    /// <summary>
    /// A live stroke does not show here: its place keeps the old colour until the next bake.
    /// </summary>
    static Color Baked(float x, float y) => Easel.paintableSpriteRenderer.ColorAt(Easel.target.ToLocal(Paper(x, y)));

    /// <summary>Overlapping dabs may shift a colour by a hair.</summary>
    static bool IsRed(float x, float y) =>
        Baked(x, y) is var paint
        && Easel.coloresSelector[0] is var red
        && new Vector3(paint.R - red.R, paint.G - red.G, paint.B - red.B).Length() < 0.03f;

    static void Stroke(Session session, float y) => session.Drag(Paper(0.3f, y), Paper(0.7f, y));

    [Fact]
    public void Strokes_stay_live_until_a_colour_change_or_one_that_ends_five_seconds_after_the_last_bake()
    {
        using var session = Session.Play(Game.FreeDraw);
        Stroke(session, 0.2f);
        Stroke(session, 0.4f);
        session.Wait(5);
        // Waiting alone bakes nothing: both strokes are still live and the paper beneath them is
        // white.
        Assert.Equal((2, Color.White), (Easel.target.Children.Count, Baked(0.5f, 0.2f)));

        // This dab ends more than five seconds after the last bake, so it takes the two waiting
        // strokes into the picture along with itself. The stroke after it comes too soon and stays
        // live.
        session.Tap(Paper(0.5f, 0.6f));
        Assert.Empty(Easel.target.Children);
        Stroke(session, 0.8f);
        Assert.Single(Easel.target.Children);
        session.Tap(session.Find("Color 5"));

        Assert.Empty(Easel.target.Children);
        Assert.All([0.2f, 0.4f, 0.6f, 0.8f], y => Assert.True(IsRed(0.5f, y)));
        Assert.Equal(
            [5],
            session.All<BotonColorScript>().Where(pot => pot.status).Select(pot => pot.Node.SiblingIndex)
        );
    }

    [Fact]
    public void No_brush_leaves_a_gap_in_a_flick_and_only_the_first_takes_the_size()
    {
        using var session = Session.Play(Game.FreeDraw);
        for (var brush = 0; brush < 6; brush++)
        {
            session.Tap(session.Find($"Brush {brush}"));
            // Compares the painted area at the largest size used with that at the smallest. Brush
            // 0 must grow more than fourfold, while the others may vary by about a third.
            var growth = Flick(size: 2) / Flick(size: 0);
            Assert.True(brush == 0 ? growth > 4 : growth is > 0.7f and < 1.4f, $"brush {brush} grew {growth} times");
        }

        // Crosses the paper within one frame, and answers how much of it was painted.
        float Flick(int size)
        {
            foreach (var button in (string[])["Clear", "Size", $"Size {size}"])
                session.Tap(session.Find(button));
            session.Press(Paper(0.05f, 0.5f));
            session.MoveTo(Paper(0.95f, 0.5f), 0);
            session.Release();
            // Picking a colour bakes the flick, so that its pixels can be counted.
            session.Tap(session.Find("Color 0"));
            // Samples 160 columns from 0.1 to just under 0.9 of the width, within the ends of the
            // flick, and 41 points in each. A column that counts 0 is a gap.
            var columns = Enumerable
                .Range(20, 160)
                .Select(x => Enumerable.Range(-20, 41).Count(y => Baked(x / 200f, 0.5f + y / 300f) != Color.White))
                .ToArray();
            Assert.DoesNotContain(0, columns);
            return columns.Sum();
        }
    }

    [Fact]
    public void The_pencil_paints_and_sounds_only_on_free_paper()
    {
        using var session = Session.Play(Game.FreeDraw);
        session.Tap(session.Find("Size"));
        // The press lands on the size panel, which lies over the paper, so it must neither paint
        // nor sound.
        session.Press(Easel.brushSizePanel.Node.WorldBounds.At(0.5f, 0.04f));
        Assert.Equal((0, false), (Easel.target.Children.Count, Scratches()));

        // The same press, still held, starts a stroke once it reaches free paper.
        session.MoveTo(Paper(0.1f, 0.2f), 0);
        Assert.Equal((1, true), (Easel.target.Children.Count, Scratches()));
        // Leaves the paper over its lower edge and returns further right. The point between, at
        // 0.5, must stay unpainted, so the two parts may not be joined by a straight line.
        session.MoveTo(Paper(0.5f, -0.1f), 0);
        session.MoveTo(Paper(0.9f, 0.2f), 0);
        session.Release();
        Assert.False(Scratches());
        session.Tap(session.Find("Color 1"));
        Assert.Equal((true, false, true), (IsRed(0.1f, 0.2f), IsRed(0.5f, 0.2f), IsRed(0.9f, 0.2f)));

        Easel.OpenParticlesMenu();
        Stroke(session, 0.5f);
        Assert.Empty(Easel.target.Children);
        Easel.CloseParticlesMenu();
        session.Press(Paper(0.5f, 0.5f));
        Assert.True(Scratches());

        bool Scratches() => session.Stage.Audio.Playing.Any(source => source.Clip == Easel.lapizLoop);
    }

    [Fact]
    public void An_endless_scribble_keeps_few_dabs_live_and_loses_no_paint()
    {
        using var session = Session.Play(Game.FreeDraw);
        var rows = Enumerable.Range(1, 9).Select(row => row / 10f).ToArray();
        // Checks the limit after every step of one long stroke, so paint has to be baked while the
        // finger is still down.
        session.Stepped += () =>
            Assert.InRange(session.All<BrushTrail>().Sum(trail => trail.LiveDabs), 0, PaintMiniGameScript.MostLiveDabs);
        session.Drag([.. rows.SelectMany(y => new[] { Paper(0.1f, y), Paper(0.9f, y), Paper(0.1f, y) })]);
        session.Tap(session.Find("Color 1"));
        // The inner row values serve as x positions too, from 0.2 to 0.8, which gives 63 points
        // that must all be red.
        Assert.All(rows, y => Assert.All(rows[1..^1], x => Assert.True(IsRed(x, y))));
    }

    [Fact]
    public void The_outlines_come_round_in_turn_each_on_clean_paper()
    {
        using var session = Session.Play(Game.FreeDraw);
        Stroke(session, 0.2f);
        session.Tap(session.Find("Color 1"));
        // Leaves one stroke baked and one live, so that a new outline has both kinds of paint to
        // clear.
        Stroke(session, 0.4f);
        var seen = new List<Picture>();
        // Stops when an outline comes up again. An equal count then shows that none was skipped.
        while (!seen.Contains(Easel.plantillaImg.Picture!))
        {
            seen.Add(Easel.plantillaImg.Picture!);
            session.Tap(session.Find("NextDrawing"));
        }

        Assert.Equal(Easel.spriteList.Count, seen.Count);
        Assert.Equal((0, Color.White), (Easel.target.Children.Count, Baked(0.5f, 0.2f)));
        // Lines only: a filled shape would hide the paint beneath it.
        Assert.All(seen, outline => Assert.InRange(outline.ReadPixels(100, 100).Average(pixel => pixel.A), 0.02, 0.2));
    }
}
