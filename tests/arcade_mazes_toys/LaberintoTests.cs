/*
 * Checks the hedge maze at two levels. The first tests build a Maze directly and examine its
 * walls, its random draws and where a slide stops; the later ones play the game in a Session and
 * steer with drags. Ball and OpenSides read the live game afresh at each call, so they must be
 * called again after a move. Directions come from one shared array, whose order is also that of
 * the arrows on the ball.
 */
using MazeGeneration;
using Playroom.Games.Laberinto;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class LaberintoTests
{
    /// <summary>
    /// The order matters: the arrow with index i belongs to the side with index i.
    /// </summary>
    static readonly CellState[] Sides = LB_GameManager.HintSides;

    /// <summary>Always draws 0, and notes what it was asked.</summary>
    sealed class FirstChoice : Random
    {
        public List<int> Bounds { get; } = [];

        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return 0;
        }
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(5, 6)]
    [InlineData(25, 25)]
    public void A_maze_is_closed_and_has_one_way_between_any_two_cells(int width, int height)
    {
        var maze = new Maze(width, height, new Random(width));
        // The list is both the queue and the record of visited cells. It grows while the loop
        // runs, which is why the loop goes by index.
        var (reached, openSides) = (new List<Point> { new(0, 0) }, 0);
        for (var i = 0; i < reached.Count; i++)
            foreach (var side in Sides.Where(side => maze.IsOpen(reached[i], side)))
            {
                var next = reached[i].Beyond(side);
                Assert.True(maze.IsOpen(next, side.OppositeWall()));
                openSides++;
                if (!reached.Contains(next))
                    reached.Add(next);
            }
        // Without loops, n joined cells have n - 1 passages, and each is counted from both of its
        // cells. For 5 by 6 that is 30 cells and 2 * 29 = 58 open sides; a loop would give more, a
        // cut-off cell fewer reached.
        Assert.Equal((width * height, 2 * (width * height - 1)), (reached.Count, openSides));
    }

    [Fact]
    public void Later_neighbours_are_drawn_only_after_the_earlier_ones_are_carved()
    {
        var (rng, lines) = (new FirstChoice(), new List<string>());
        new Maze(2, 2, rng).Display(lines.Add);

        // The bounds are compared in order, so an extra, missing or moved draw fails here even if
        // the maze looks the same. A seed gives the same maze only as long as this sequence holds.
        Assert.Equal([2, 2, 2, 2, 1, 2, 2, 1, 1, 1], rng.Bounds);
        Assert.Equal(["+--+--+", "|     |", "|     |", "+--+  +", "|     |", "|     |"], lines);
    }

    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(0, 2, 2)]
    [InlineData(3, 0, 4)]
    public void A_slide_stops_at_a_junction_a_dead_end_or_the_goal(int from, int goal, int stop)
    {
        // One row can only become a straight corridor, whatever the seed. Opening the bottom of
        // cell 3 makes it a junction, so a slide from 0 stops there unless the goal at 2 comes
        // first, and a slide from 3 runs to the dead end at 4.
        var row = new Maze(5, 1, new Random(1));
        row[3, 0] &= ~CellState.Bottom;
        Assert.Equal(new(stop, 0), row.Slide(new(from, 0), CellState.Right, new(goal, 0)));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(2, 7)]
    [InlineData(36, 24)]
    [InlineData(37, 25)]
    [InlineData(500, 25)]
    public void The_maze_grows_a_row_for_every_two_levels(int level, int rows)
    {
        // The expected rows are 6 + (level + 1) / 2 in whole numbers, at most 25: level 36 gives
        // 24, level 37 gives 25, and so does level 500.
        using var session = Session.Play(Game.Laberinto, level);
        Assert.Equal(rows, session.All<LB_Cell>().Length / session.Find<LB_GameManager>().startingColums);
    }

    [Fact]
    public void An_exact_diagonal_counts_as_vertical() =>
        Assert.Equal(new(0, -1), SceneInput.SwipeDirection(new(2, -2)));

    [Fact]
    public void Arrows_show_the_open_sides_only_at_rest()
    {
        using var session = Session.Play(Game.Laberinto, 10);
        session.Wait(0.5f);
        var game = session.Find<LB_GameManager>();
        var arrows = game.bolaInst.Children.Single(child => child.Tag == "Hint").Children;
        Assert.Equal(OpenSides(session), Sides.Where((_, i) => arrows[i].IsLive));

        session.Press(Vector2.Zero);
        session.MoveTo(LaberintoPlayer.Toward(OpenSides(session)[0]), 0);
        Assert.DoesNotContain(arrows, arrow => arrow.IsLive);

        session.Release();
        // The ball has come to rest in another cell by now, so the open sides are read anew.
        session.Wait(2);
        Assert.Equal(OpenSides(session), Sides.Where((_, i) => arrows[i].IsLive));
    }

    [Fact]
    public void A_short_drag_does_nothing_and_one_into_a_hedge_needs_a_new_press()
    {
        using var session = Session.Play(Game.Laberinto, 10);
        var (start, open) = (Ball(session), LaberintoPlayer.Toward(OpenSides(session)[0]));
        // This drag stays just short of the length that counts. The next one first runs against
        // the top, then turns to an open side without lifting the finger, and must still not move
        // the ball.
        session.Drag(Vector2.Zero, open * 0.85f);
        session.Drag(Vector2.Zero, LaberintoPlayer.Toward(CellState.Top), open);
        session.Wait(1);

        Assert.Equal(start, Ball(session));
        Assert.Single(session.Lines, "MovImposible Up");
    }

    [Fact]
    public void A_held_finger_starts_the_next_move_in_the_direction_of_the_whole_drag()
    {
        using var session = Session.Play(Game.Laberinto, 10);
        var signs = LaberintoPlayer.Signposts(session);
        // The finger is pressed at zero, so each target below is also the whole drag since the
        // press.
        session.Press(Vector2.Zero);
        session.MoveTo(LaberintoPlayer.Toward(signs[Ball(session)]), 0);
        var firstStop = Ball(session);
        session.MoveTo(LaberintoPlayer.Toward(signs[firstStop]), 0);
        // The cell read right after the first move is already the one where the slide ends. It
        // must not change while the ball is under way; only later does the held finger start the
        // second move.
        session.Wait(0.15f);
        Assert.Equal(firstStop, Ball(session));

        session.Wait(2);
        Assert.NotEqual(firstStop, Ball(session));
    }

    static Point Ball(Session session)
    {
        var game = session.Find<LB_GameManager>();
        return new(game.bolaX, game.bolaY);
    }

    static CellState[] OpenSides(Session session)
    {
        // Cells are found by their name, "(x,y)". The flags of a cell are its walls, so a side is
        // open when its flag is missing.
        var cell = (LB_Cell)session.Find($"({Ball(session).X},{Ball(session).Y})");
        return Array.FindAll(Sides, side => !cell.cellState.HasFlag(side));
    }
}
