/*
 * Checks the game of tracing a figure of stars in one line. The level data are read once into
 * Figures and tested for variety, solvability and spacing; the rest plays levels in a Session.
 * Draw turns star numbers into a drag through their places, and Passes adds up how often paths
 * have been run, which is the usual measure of whether a stroke counted. The marker stands at the
 * star where the line ends, and later strokes go on from there.
 */
using Playroom.Games.StarLine;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class StarLineTests
{
    // The stars of the first level, a triangle.
    const int Top = 4;
    /// <summary>
    /// Left and Right lie in the same row, with Top above the middle between them.
    /// </summary>
    const int Left = 52;
    const int Right = 56;

    const int BowTie = 5;

    /// <summary>
    /// Levels run through six packages of fifty, both counted from zero here: level 299 is package
    /// 5, level 49. They are read once for the whole class.
    /// </summary>
    static readonly Ways[][] Figures =
    [
        .. Enumerable
            .Range(0, 300)
            .Select(level => Ways.ReadAll(Resources.Text(PathReader.PathOf(level / 50, level % 50))!)),
    ];

    [Fact]
    public void The_figures_all_differ_and_grow_and_no_path_brushes_a_star()
    {
        // A figure is reduced to its sorted pairs of stars, the smaller first, so neither the
        // order of the paths nor their direction can make two equal figures look different.
        Assert.Distinct(
            Figures.Select(figure =>
                string.Join(' ', figure.Select(way => (way.Ends().Min(), way.Ends().Max())).Order())
            )
        );
        Assert.Equal(3, Figures[0].Length);
        Assert.InRange(Figures[^1].Length, 25, 40);
        // A solution must exist for every figure, or the level could not be won in one line.
        Assert.All(Figures, figure => Assert.NotNull(StrokeSolver.Solve(figure)));
        Assert.DoesNotContain(Figures[..15].SelectMany(figure => figure), way => way.IsOneWay() || way.Passes() > 1);
        // One-way and repeated paths come in a few at a time, package by package.
        var special = Figures
            .Chunk(PathReader.LevelsInPackage)
            .Select(package => package.Average(figure => figure.Count(way => way.IsOneWay() || way.Passes() > 1)))
            .ToArray();
        // The average may stay level from one package to the next but must not fall.
        Assert.Equal(special.Order(), special);
        Assert.InRange(special[0], 0, 1);
        foreach (var figure in Figures)
        foreach (var star in figure.SelectMany(StrokeSolver.Ends))
        {
            Assert.DoesNotContain(figure, way => StrokeSolver.Clearance(way, star) <= 0.3f);
            // No finger may touch two stars at once.
            Assert.DoesNotContain(
                figure.SelectMany(StrokeSolver.Ends),
                other => other != star && Vector2.Distance(StarGrid.PlaceOf(star), StarGrid.PlaceOf(other)) <= 0.6f
            );
        }
    }

    [Theory]
    [InlineData(1, -2, 3.7f)]
    [InlineData(9, 3.3333333f, 3.7f)]
    [InlineData(10, -2.6666667f, 3.7f)]
    [InlineData(11, -2, 3.2333333f)]
    public void Every_tenth_star_stands_at_the_left_of_its_row(int star, float x, float y) =>
        Assert.InRange(Vector2.Distance(new(x, y), StarGrid.PlaceOf(star)), 0, 0.0001f);

    [Fact]
    public void A_record_may_carry_more_keys_than_the_game_uses() =>
        Assert.Equal(
            [new Ways(3, 14, 0, 2)],
            Ways.ReadAll(
                """ {"startingGridPosition":3,"endGridPositon":14,"solutionPosition":1,"pathTag":0,"direction":2,"solutions":"1"} """
            )
        );

    /// <summary>
    /// In turn: no text, a null, a missing end, a path from a star to itself, and leftovers after a
    /// complete record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"startingGridPosition":3}""")]
    [InlineData("""{"startingGridPosition":3,"endGridPositon":3}""")]
    [InlineData("""{"startingGridPosition":3,"endGridPositon":4}={"start""")]
    public void A_malformed_level_is_refused(string text) => Assert.Throws<FormatException>(() => Ways.ReadAll(text));

    [Fact]
    public void A_missing_level_is_logged_and_leads_to_the_menu()
    {
        // Level 300 is one past the last. Names count from one, so 300 / 50 = 6 and 300 % 50 = 0
        // become Package_7/level_1.
        using var session = Session.Alone("StarLine", 300);
        session.ExpectsErrors = true;
        session.Tap(session.Find<TutorialCard>().CloseButton);
        session.WaitUntil(() => session.Scene == HubScenes.MainMenu);
        Assert.Contains("Package_7/level_1", Assert.Single(session.Errors));
    }

    [Theory]
    [InlineData(49, 49, 49)]
    [InlineData(50, 50, 50)]
    [InlineData(300, 200, 299)]
    public void Restart_brings_the_same_figure_back_untouched(int won, int least, int most)
    {
        using var session = Session.Play(Game.StarLine, won);
        var before = session.Find<PathReader>();
        // Past the last level a figure is drawn from 200 to 299, the last two packages, which is
        // why Restart could bring a different one.
        Assert.InRange(before.package * 50 + before.level, least, most);
        Draw(session, before.ways[0].Ends());
        session.Tap(session.Find("Restart"));
        session.Wait(0.5f);

        // Restart puts a new reader in place, so it is looked up again; before still holds the old
        // figure.
        Assert.Equal(before.ways, session.Find<PathReader>().ways);
        Assert.Equal(0, Passes(session));
    }

    [Fact]
    public void A_line_goes_on_only_from_the_marker_and_a_tap_finishes_a_dropped_one()
    {
        using var session = Session.Play(Game.StarLine);
        Draw(session, Top, Left);
        // The line ends at Left now, so a stroke that begins at Top adds nothing.
        Draw(session, Top, Right);
        Assert.Equal(1, Passes(session));

        // Left + 2 is the place halfway to Right, where this figure has no star: the line is
        // dropped there and does not count until Right is tapped.
        session.Drag(StarLinePlayer.InWorld(session, Left), StarLinePlayer.InWorld(session, Left + 2));
        Assert.Equal(1, Passes(session));
        Draw(session, Right);
        Assert.Equal(2, Passes(session));
    }

    [Fact]
    public void Undo_walks_back_to_a_free_start_and_it_and_restart_are_off_after_the_victory()
    {
        using var session = Session.Play(Game.StarLine);
        var (marker, undo) = (session.Find<PathReader>().Marker, session.Find("Undo"));
        Draw(session, Top, Left, Right);
        session.Tap(undo);
        Assert.Equal((1, StarGrid.PlaceOf(Left), true), (Passes(session), marker.Node.Position, marker.isEnabled));
        Draw(session, Right);
        Assert.Equal(2, Passes(session));

        // Two passes are left, so the third tap finds nothing to undo. With the marker off, any
        // star may begin the line, as the next stroke does from Right.
        for (var taps = 0; taps < 3; taps++)
            session.Tap(undo);
        Assert.Equal((0, false), (Passes(session), marker.isEnabled));

        Draw(session, Right, Top, Left, Right);
        // The stroke above ran all three sides and won, so this undo must leave the three passes
        // as they are.
        session.Tap(undo);
        Assert.Equal((true, 3), (VictoryController.Instance.Won, Passes(session)));
        Assert.Equal(3, session.All<DotAnimation>().Length);
        session.Wait(0.5f);
        var restart = session.Find("Restart");
        Assert.Equal((DimsAtEnd.Opacity, false), (restart.Opacity, restart.Get<Button>()!.Interactable));
    }

    [Fact]
    public void The_undo_button_beckons_only_at_a_dead_end()
    {
        // Two triangles that meet in a star: closing one before the other is begun leads nowhere.
        using var session = Session.Play(Game.StarLine, BowTie);
        var (ways, undo) = (session.Find<PathReader>().ways, session.Find("Undo"));
        // Four paths end in the shared star and two in each other star, so the most frequent end
        // is the knot. A path that avoids it is the outer side of one triangle.
        var knot = ways.SelectMany(StrokeSolver.Ends).CountBy(star => star).MaxBy(star => star.Value).Key;
        var wing = ways.First(way => !way.Ends().Contains(knot)).Ends();
        Draw(session, wing[0], knot, wing[1]);
        Assert.False(Beckons());
        // This closes the first triangle. The line now stands at a star with no path left, while
        // the other triangle is still untouched.
        Draw(session, wing[0]);
        Assert.True(Beckons());
        session.Tap(undo);
        Assert.False(Beckons());
        // Stopping the animation must also put the button back in its place.
        Assert.Equal(Vector2.Zero, undo.PoseOffset);

        bool Beckons() => undo.Get<Animator>() is { State: "stuck", IsPlaying: true };
    }

    [Fact]
    public void A_one_way_path_cannot_be_run_backwards()
    {
        using var session = PlayFirstWith(way => way.IsOneWay(), out var path);
        // The refused try must not fix the start either, since the next stroke begins at the other
        // end.
        Draw(session, path.way.endGridPositon, path.way.startingGridPosition);
        Assert.False(path.isConnected);
        Draw(session, path.way.Ends());
        Assert.True(path.isConnected);
    }

    [Fact]
    public void A_repeated_path_deepens_with_each_pass_and_pales_with_undo()
    {
        // A path with tag 3 has to be run three times.
        using var session = PlayFirstWith(way => way.pathTag == 3, out var path);
        var ends = path.way.Ends();
        for (var pass = 0; pass < 3; pass++)
        {
            // Before the passes the red has an opacity of 0.6, 0.8 and 1. The ends change places
            // each time, so every stroke starts at the star where the last one stopped.
            Assert.Equal(new(1, 0, 0, 0.6f + 0.2f * pass), path.line.Color);
            Draw(session, ends[pass % 2], ends[1 - pass % 2]);
        }
        Assert.Equal(ThemeChanger.current.lineColor, path.line.Color);
        session.Tap(session.Find("Undo"));
        // One pass is open again, so the full red from before the third pass returns.
        Assert.Equal(new(1, 0, 0), path.line.Color);
    }

    static Session PlayFirstWith(Func<Ways, bool> wanted, out WaysUI path)
    {
        // The first level with such a path is played, and the caller has to dispose of the
        // session. If no figure had one, the index would be -1.
        var session = Session.Play(Game.StarLine, Array.FindIndex(Figures, figure => figure.Any(wanted)));
        path = session.All<WaysUI>().First(each => wanted(each.way));
        return session;
    }

    /// <summary>
    /// With a single star the drag has only one point and works as a tap.
    /// </summary>
    static void Draw(Session session, params int[] stars) =>
        session.Drag(Array.ConvertAll(stars, star => StarLinePlayer.InWorld(session, star)));

    /// <summary>
    /// A repeated path counts once for each time it was run.
    /// </summary>
    static int Passes(Session session) => session.All<WaysUI>().Sum(path => path.connectTime);

    /// <summary>
    /// The line from the last star to the finger moves its end in place, with no other change on the board to show it:
    /// each frame of the stroke must be drawn, or the window would show the line standing still.
    /// </summary>
    [Fact]
    public void The_line_that_follows_the_finger_is_drawn_in_every_frame_with_nothing_else_moving()
    {
        // Every frame is checked for stillness, and HoldsLooks is set in Prepare.
        var options = new SessionOptions
        {
            StillnessCheck = StillnessCheck.Every,
            Prepare = session => session.Stage.HoldsLooks = true,
        };
        using var session = Session.Play(Hub.Game.StarLine, 0, options);
        var (top, left) = (StarLinePlayer.InWorld(session, Top), StarLinePlayer.InWorld(session, Left));
        session.Press(top);
        session.Wait(1);
        // The count is taken after a second of rest, so only frames from the stroke on can raise
        // it.
        var compared = session.UnchangedFrames;

        // At 0.4 of the way the finger does not reach Left, so no path is completed and only the
        // end of the line moves.
        session.MoveTo(Vector2.Lerp(top, left, 0.4f), seconds: 1);
        session.Wait(0.5f);

        Assert.True(session.Find<PathReader>().Figure.linePath.IsLive);
        // Without this the test would also pass if the check had never run during the stroke.
        Assert.True(session.UnchangedFrames > compared, "no frame was compared");
    }
}
