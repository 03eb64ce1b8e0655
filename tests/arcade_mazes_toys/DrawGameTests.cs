/*
 * Plays the drawing game, in which lines drawn on the paper must bring a pink and a blue ball
 * together. The sweeping tests replay each level's solution, while the others use Sheet to set
 * chosen obstacles between two balls at known places. Nothing moves until the first press on the
 * paper has ended or its stroke has run into something, so tests that only need the balls loose
 * begin with a tap. Manager, Pink and Lines look up the running game at each use and need an open
 * session.
 */
using DrawDotGame;
using Playroom.Players.ArcadeMazesToys;
using static Playroom.Players.ArcadeMazesToys.DrawGamePlayer;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class DrawGameTests
{
    /// <summary>
    /// A tall, narrow window, used beside the default one because the levels must be winnable in
    /// both.
    /// </summary>
    static readonly SessionOptions Narrow = new() { WindowSize = new(442, 960) };

    static GameManager Manager => GameManager.Instance!;
    static Node Pink => Manager.pinkBallRigid.Node;

    [Fact]
    public void Every_level_forgives_a_slip_of_the_hand_and_none_is_won_by_a_tap()
    {
        var faults = new List<string>();
        foreach (var level in Enumerable.Range(0, 60))
        {
            // A tap frees the balls without leaving a line, so a win here would mean that the
            // level solves itself.
            if (Wins(level, Tap, Narrow) || Wins(level, Tap, new()))
                faults.Add($"{level}: a tap wins");
            // The slips alternate between the two windows rather than being played in both. For
            // level 3, slip 0 gets the default and slip 1 the narrow one, while level 4 starts
            // with the narrow one.
            foreach (var (index, stroke) in Slips(Solution(level)).Index())
                if (!Wins(level, session => Draw(session, stroke), (level + index) % 2 == 0 ? Narrow : new()))
                    faults.Add($"{level}: slip {index} does not win");
        }
        Assert.Empty(faults);

        static bool Wins(int level, Action<Session> act, SessionOptions options)
        {
            using var session = Session.Play(Game.DrawGame, level, options);
            act(session);
            return Settle(session, timeout: 30);
        }
    }

    /// <summary>
    /// The hub counts from 0 and the records from 1, so 0 opens record 1 and 59 opens record 60.
    /// Past the last level, a record from 30 to 59 is chosen.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(59, 60, 60)]
    [InlineData(60, 30, 59)]
    public void The_hub_s_level_chooses_the_record(int won, int least, int most)
    {
        using var session = Session.Play(Game.DrawGame, won);
        Assert.InRange(Manager.Level!.levelNumber, least, most);
    }

    /// <summary>
    /// Records are separated by semicolons. The three cases are a wanted record that is absent, a
    /// list that starts with broken text, and a record whose obstacles are null.
    /// </summary>
    [Theory]
    [InlineData("{\"levelNumber\":2}")]
    [InlineData("{\"levelNumber\":;{\"levelNumber\":1}")]
    [InlineData("{\"levelNumber\":1,\"listObstacleData\":null}")]
    public void A_level_that_cannot_be_built_is_logged_and_leads_to_the_menu(string records)
    {
        using var session = Session.Open(Game.DrawGame);
        // Set before the load, which is meant to log exactly one error.
        session.ExpectsErrors = true;
        Manager.LoadLevel(records);
        // The change to the menu shows only after a step.
        session.Step();
        Assert.Contains(LevelData.Resource, Assert.Single(session.Errors));
        Assert.Equal(HubScenes.MainMenu, session.Scene);
    }

    [Fact]
    public void Nothing_falls_until_a_press_on_the_paper_ends_and_a_still_finger_leaves_no_line()
    {
        using var session = Sheet(Thing("Crate", 0, 1));
        var crate = session.Find("Crate");
        session.Tap(session.Find<TopBar>().Help);
        // With the help open, this stroke must neither draw a line nor set the balls free.
        session.Drag(new(-1, -3), new(1, -3));
        session.CloseTutorial();
        session.Press(new(0, 3));
        // The finger is still down, so the ball and the crate stay where they were placed, at 0
        // and 1.
        session.Wait(2);
        Assert.Equal((0, 1), (Pink.Y, crate.Y));

        session.Release();
        session.Wait(0.5f);
        Assert.True(Pink.Y < -1 && crate.Y < 0);
        // The finger never moved, so its press freed everything but drew nothing.
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_stroke_ends_before_what_it_runs_into_and_falls_at_once()
    {
        using var session = Sheet(Thing("Block", 0, 2));
        session.Press(new(-2, 2));
        session.MoveTo(new(2, 2));
        var line = Assert.Single(Lines);
        // The block is centred on x = 0, so the stroke coming from the left must stop just short
        // of its left side.
        Assert.InRange(line.Points[^1].X, -0.7f, -0.5f);
        // The finger has not been lifted: running into the block ended the stroke by itself, and
        // the line and the ball are already falling.
        Assert.True(line.Y < 0 && Pink.Y < 0);
    }

    [Fact]
    public void A_slow_stroke_becomes_a_few_colliders_that_cover_all_of_it()
    {
        using var session = Sheet();
        session.Press(new(0, 2));
        // Draws an opening spiral in 400 tiny moves, its radius growing from 0 to almost 1. One
        // collider for each move would give hundreds, so at most 30 shows that they are merged,
        // and the check below that the merging leaves no part of the line bare.
        for (var frame = 0; frame < 400; frame++)
            session.MoveTo(new Vector2(0, 2) + Maths.Direction(frame) * frame / 400, 0);
        session.Release();
        var line = Assert.Single(Lines);
        var colliders = line.All<Collider>().ToList();
        Assert.InRange(colliders.Count, 8, 30);
        Assert.All(
            line.Points,
            point => Assert.Contains(colliders, each => each.DistanceTo(line.ToWorld(point)) < 0.01f)
        );
    }

    [Fact]
    public void A_dense_scribble_gets_few_colliders_and_no_ink_lies_far_from_them()
    {
        using var session = Sheet();
        // A fixed seed makes the same scribble on each run.
        var hand = new RandomSource(1);
        session.Press(new(0, 2));
        for (var frame = 0; frame < 600; frame++)
            session.MoveTo(new(hand.Range(-0.5f, 0.5f), hand.Range(1.5f, 2.5f)), 0);
        session.Release();
        var line = Assert.Single(Lines);
        var colliders = line.All<Collider>().ToList();
        Assert.InRange(colliders.Count, 8, 60);
        // Merging so dense a line may leave points beside the colliders, but by less than the
        // width of the line.
        Assert.All(
            line.Points,
            point => Assert.Contains(colliders, each => each.DistanceTo(line.ToWorld(point)) < GameManager.LineWidth)
        );
    }

    [Theory]
    [InlineData("Block", false)]
    [InlineData("Spikes", true)]
    [InlineData("Fire", true)]
    [InlineData("Wire", true)]
    public void Only_deadly_things_burst_a_ball(string id, bool deadly)
    {
        // The pink ball drops onto the thing under test. The blue one gets a block to rest on,
        // since falling off the paper would lose the game and spoil the result.
        using var session = Sheet(Thing(id, -1.5f, -1.2f), Thing("Block", 1.5f, -1));
        Tap(session);
        session.Wait(1.5f);
        Assert.Equal(deadly, session.Lines.Contains("MUERE"));
        // Landing on a harmless block decides nothing, so Won stays null.
        Assert.Equal(deadly ? false : null, VictoryController.Instance.Won);
    }

    /// <summary>
    /// The numbers are shares of the view, with y = 0 at the bottom. A ball at 1.01 or -0.01 is
    /// still in play and one at 1.02 or -0.02 is lost, so the limit lies a little outside the edge.
    /// Above the top, even 1.2 is allowed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.2f, false)]
    [InlineData(1.01f, -0.01f, false)]
    [InlineData(1.02f, 0.5f, true)]
    [InlineData(-0.02f, 0.5f, true)]
    [InlineData(0.5f, -0.02f, true)]
    public void A_ball_is_lost_past_any_edge_but_the_top(float x, float y, bool lost)
    {
        using var session = Sheet();
        Pink.Position = session.Stage.Camera.ViewportToWorld(new(x, y));
        session.Step();
        Assert.Equal(lost, Manager.GameState == GameState.GameOver);
    }

    [Theory]
    [InlineData(RotateDirection.Right, 1)]
    [InlineData(RotateDirection.Left, -1)]
    public void A_conveyor_carries_a_ball_its_own_way(RotateDirection direction, int way)
    {
        var belt = Thing("LongConveyor", -1.5f, -0.55f);
        (belt.rotateDirection, belt.rotatingSpeed) = (direction, 100);
        using var session = Sheet(belt, Thing("Block", 1.5f, -1));
        Tap(session);
        session.Wait(0.8f);
        // Multiplying by the direction makes a move the right way positive for both belts, and a
        // ball carried backwards fails.
        Assert.InRange((Pink.X + 1.5f) * way, 0.3f, 1);
    }

    [Fact]
    public void A_ball_on_the_switch_puts_out_every_wire_and_a_line_does_not()
    {
        using var session = Sheet(
            Thing("Block", -1.5f, -1),
            Thing("Block", 1.5f, -1),
            Thing("Switch", 0, 0),
            Thing("Wire", -1.5f, 3),
            Thing("Wire", 1.5f, 3)
        );
        // The line is drawn above the switch and has a second to fall on it. Both wires must still
        // be there and humming.
        Draw(session, new(-0.2f, 0.7f), new(0.2f, 0.7f));
        session.Wait(1);
        Assert.Equal((2, 2), (session.All<WireController>().Length, Hums(session)));

        Lines[0].Destroy();
        // With the line out of the way, the ball is dropped on the switch from just above it.
        Pink.Position = new(0, 0.8f);
        session.Wait(0.8f);
        Assert.Equal((0, 0), (session.All<WireController>().Length, Hums(session)));
        Assert.Empty(session.All<WireDestroyer>());
    }

    [Fact]
    public void Restart_gives_a_clean_sheet_without_the_old_hum()
    {
        using var session = Sheet(Thing("Wire", 0, -3));
        Draw(session, new(-1, 2), new(1, 2));
        session.Tap(session.Find("Restart"));
        session.Wait(0.1f);
        Assert.Equal((0, 0), (Lines.Length, Hums(session)));
    }

    [Fact]
    public void The_restart_button_waves_only_once_the_balls_are_loose_and_stuck()
    {
        using var session = Sheet(Thing("Block", -1.5f, -1), Thing("Block", 1.5f, -1));
        var (restart, waved) = (session.Find("Restart"), false);
        // Looks at the tilt after every step and remembers it, because the wave is a passing
        // movement that a single look could miss.
        session.Stepped += () => waved |= restart.PoseTilt != 0;
        // Six seconds without a touch: the balls still hang in place, so the button has no reason
        // to wave.
        session.Wait(6);
        Assert.False(waved);

        Tap(session);
        session.WaitUntil(() => waved, timeout: 6);
    }

    /// <summary>
    /// Balls left stuck make the restart button wave, and then the board rests, with the balls asleep; the next line
    /// wakes them and wins as it would have won at once.
    /// </summary>
    [Fact]
    public void A_stuck_board_nudges_then_rests_and_the_next_line_still_wins()
    {
        using var session = Session.Play(Game.DrawGame, 1);
        var (restart, waved) = (session.Find("Restart"), false);
        session.Stepped += () => waved |= restart.PoseTilt != 0;
        Tap(session);
        // The tap leaves the balls loose but apart, so the level settles without a win.
        Assert.False(Settle(session));
        session.WaitUntil(() => waved, timeout: 8);

        // Goes well past the time after which the board may rest, so that whatever is still due
        // below is really keeping it awake.
        session.Wait(Timeline.RestsAfter + 5);
        var due = new HashSet<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            session.Step();
            // Collects the names of what still asks to run during 60 frames, so that a failure can
            // say what it was.
            if (session.Stage.SecondsUntilDue() <= 0)
                due.UnionWith(session.Stage.WhatIsDue());
        }
        Assert.True(due.Count == 0, $"a stuck board is due: {string.Join("; ", due)}");

        Draw(session, Solution(1));
        Assert.True(Settle(session));
    }

    [Fact]
    public void A_win_is_announced_and_recorded_once()
    {
        using var session = Session.Play(Game.DrawGame);
        // The solved levels are stored as one text, joined by underscores. "17" contains the digit
        // 7, so a search for the bare digit would wrongly take level 7 as solved already.
        session.Stage.Preferences.SetString(LevelManager.LEVELSOLVED_KEY, "17");
        GameManager.LevelLoaded = 7;
        var ends = new List<(bool, bool)>();
        GameManager.GameEnded += (won, isFirst) => ends.Add((won, isFirst));
        for (var visit = 0; visit < 2; visit++)
        {
            new DrawGamePlayer().Finish(session, visit);
            // Balls that met at the very edge must not lose as well.
            Pink.X = 9;
            session.Step();
            session.Stage.Scenes.Reload();
            session.Step();
        }
        // The second win is announced too, but not as a first one, and 7 is stored only once.
        Assert.Equal([(true, true), (true, false)], ends);
        Assert.Equal("17_7", session.Stage.Preferences.GetString(LevelManager.LEVELSOLVED_KEY, ""));
    }

    /// <summary>
    /// Searches the world anew at each use, so lines drawn or destroyed in between are counted
    /// correctly.
    /// </summary>
    static Line[] Lines => [.. Manager.Shell.World.All<Line>()];

    static int Hums(Session session) => session.Stage.Audio.Playing.Count(source => source.Clip == Sfx.Hum);

    static ObstacleData Thing(string id, float x, float y) => new() { id = id, position = new(x, y) };

    /// <summary>A level of these obstacles, with the balls 1.5 to each side of the middle.</summary>
    static Session Sheet(params ObstacleData[] obstacles)
    {
        var session = Session.Play(Game.DrawGame);
        // Clears away what the opened level had put on the paper and keeps the pencil, which is
        // still needed for drawing.
        foreach (var node in Manager.Shell.World.Children.Where(node => node != Manager.Pencil))
            node.Destroy();
        Manager.CreateLevel(
            new()
            {
                pinkBallPosition = new(-1.5f, 0),
                blueBallPosition = new(1.5f, 0),
                listObstacleData = [.. obstacles],
            }
        );
        // Editor mode covers the LoadGame call alone, and the test itself runs in gameplay mode.
        // The caller must dispose of the session.
        Manager.mode = Mode.LevelEditorMode;
        Manager.LoadGame();
        Manager.mode = Mode.GameplayMode;
        return session;
    }
}
