/*
 * Checks the rules of play: the order of levels, the ball's bounces, breaking bricks, winning,
 * losing, cages, the cursor and the pause. Each test calls Start, then throws balls from chosen
 * places and hits bricks directly, so that the outcome does not hang on a played rally. ServedBall
 * is looked up anew at each use, so after a loss it means the next ball.
 */
using Arcanoid;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class ArkanoidTests : ArkanoidTest
{
    /// <summary>
    /// These are indexes as Start takes them, from zero; the game's own level number is one higher.
    /// </summary>
    const int FirstCage = 9;
    const int SteelPosts = 12;
    const int ChocolateBar = 16;

    [Fact]
    public void Levels_come_in_order_until_the_last_which_is_drawn_by_lot()
    {
        Start(38);
        Assert.Equal(39, Game.lvlNumber);
        HashSet<int> drawn = [];
        // Index 39 is drawn by the seed, so seeds are tried until 40 comes up. Some other number
        // must have come before it for the count to pass 1.
        for (var seed = 1; Game.lvlNumber != 40 && seed < 400; seed++)
        {
            Start(39, seed);
            drawn.Add(Game.lvlNumber);
        }
        Assert.True(drawn.Count > 1 && drawn.Max() == 40);
    }

    /// <summary>
    /// The cases are a second row shorter than the first, an unknown sign, whose line number counts
    /// the comment line too, and a drawing whose '#' does not count as a brick.
    /// </summary>
    [Theory]
    [InlineData("rr\nr", "line 2")]
    [InlineData("// A name\nr?", "line 2: '?'")]
    [InlineData(".#.", "no brick")]
    public void A_broken_level_says_what_is_wrong(string drawing, string message)
    {
        Start();
        Assert.Contains(message, Assert.Throws<FormatException>(() => LevelTemplate.Parse("L", drawing)).Message);
    }

    /// <summary>
    /// The ball leaves with a sideways part of x / 4 for each 1 upward, 4 being the paddle's width:
    /// x = 2 gives 0.5 to 1, which is 63.43 degrees, and x = -1 gives 104.04.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(2, 63.43f)]
    [InlineData(-1, 104.04f)]
    public void The_paddle_steers_the_ball_and_no_nudge_follows(float x, float degrees)
    {
        Start();
        Throw(ServedBall, new(x, -9), new(0, -4));
        Session.WaitUntil(() => ServedBall.Node.Y > -7);
        Assert.Equal(degrees, ServedBall.Velocity.Angle(), 1f);
        // The ball came in at 4 and must leave at its own speed.
        Assert.Equal(ServedBall.Speed, ServedBall.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_flat_ball_is_nudged_steeper_after_a_wall()
    {
        Start();
        Throw(ServedBall, new(6, -4), new(8, -0.5f));
        Session.WaitUntil(() => ServedBall.VelocityCheck);
        Session.Wait(1);
        // The wall turns 8 into -8, and the nudge adds 1 to the fall, from -0.5 to -1.5.
        Assert.Equal(0, Vector2.Distance(new(-8, -1.5f), ServedBall.Velocity), 0.05f);
    }

    [Fact]
    public void A_ball_crushed_against_a_wall_by_the_paddle_is_neither_pushed_through_nor_left_hanging()
    {
        Start();
        // Each of the four heights may cost a ball, and the level must outlast them all.
        Game.PlayerLife.ExtraLives = 4;
        foreach (var y in (float[])[-9.8f, -10.2f, -10.37f, -10.6f])
        {
            // Held in a local, since ServedBall would be another ball once this one is lost.
            var ball = ServedBall;
            Session.MoveTo(new(0, PlayerPaddle.Y), seconds: 0);
            Throw(ball, new(6.3f, y), new(9, 0));
            Session.MoveTo(new(20, PlayerPaddle.Y), seconds: 0);
            for (var frame = 0; frame < 90; frame++, Session.Step())
                Assert.True(ball.Node.X < Field.HalfWidth + Field.BallRadius);
            Session.MoveTo(new(-20, PlayerPaddle.Y), seconds: 0);
            // The paddle has moved away, so the ball must either be lost or get back above -8; one
            // stuck at the wall would do neither.
            Session.WaitUntil(() => ball.IsDestroyed || ball.Node.Y > -8, timeout: 5);
        }
    }

    [Fact]
    public void A_brick_darkens_and_breaks_below_a_quarter_of_its_health()
    {
        Start(ChocolateBar);
        var brick = Bricks.First(each => each.Health == 3);
        // This leaves 0.75 of 3, exactly a quarter, at which the brick still stands. The next 0.1
        // takes it below and breaks it.
        Hit(brick, 2.25f);
        Assert.Equal((false, new Color(0.25f, 0.25f, 0.25f)), (brick.IsDestroyed, brick.Node.Color));
        Hit(brick, 0.1f);
        Assert.True(brick.IsDestroyed);
        Assert.Equal((1, 15), (Game.CurrentLevelBricksBroken, GlobalGameManager.Instance.Score));
    }

    [Fact]
    public void The_last_sweet_wins_and_freezes_the_field_while_steel_still_stands()
    {
        Start(SteelPosts);
        // The ball is already falling below the paddle when the win comes, so its unchanged height
        // of -11 shows that the field froze before it could be lost.
        Throw(ServedBall, new(5, -11), new(0, -9));
        foreach (var brick in Session.All<Brick>())
            Hit(brick);
        Session.MoveTo(new(3, PlayerPaddle.Y), seconds: 1);

        Assert.Equal((true, 1), (VictoryController.Instance.Won, VictoryController.Instance.Reports));
        // Steel withstands even the 99 damage of Hit, and the win does not wait for it.
        Assert.Equal(2, Session.All<Brick>().Length);
        Assert.Equal((-11, 0), (ServedBall.Node.Y, Paddle.Node.X));
        Assert.Empty(Session.All<Powerup>());
        Assert.True(Game.Shell.VictoryEffect.Active);
    }

    [Fact]
    public void A_caged_ball_is_no_ball_in_play_until_it_is_let_out()
    {
        Start(FirstCage);
        var (caged, bricks) = (Ball.CurrentBalls.Single(ball => ball.Contained), Bricks.Count);
        Session.Wait(10);
        Assert.Equal(bricks, Bricks.Count);
        Sink(ServedBall);
        // The caged ball does not count, so losing the served one costs a life, from 2 to 1.
        Assert.Equal(1, Game.PlayerLife.Lives);

        Park(ServedBall);
        Bricks.Where(brick => brick.IsContainer()).ToList().ForEach(brick => Hit(brick));
        Session.WaitUntil(() => !caged.Contained, timeout: 2);
        Sink(ServedBall);
        // The freed ball is now in play, so losing the served one costs nothing.
        Assert.Equal(1, Game.PlayerLife.Lives);
    }

    [Fact]
    public void Each_lost_ball_takes_a_heart_and_a_lost_level_stays_lost()
    {
        Start();
        foreach (var hearts in (int[])[3, 2, 1])
        {
            Assert.Equal(hearts, Game.PlayerLife.heartContainer.Children.Count(heart => heart.Active));
            Assert.Null(VictoryController.Instance.Won);
            Sink(ServedBall);
        }
        // Clearing the field after the third loss must neither turn the result into a win nor
        // report a second time.
        Bricks.ForEach(brick => Hit(brick));
        Assert.Equal((false, 1), (VictoryController.Instance.Won, VictoryController.Instance.Reports));
        Assert.False(Game.Shell.VictoryEffect.Active);
    }

    [Fact]
    public void The_cursor_hides_over_the_field_but_never_over_the_help_a_dialog_or_the_menu()
    {
        Start();
        Assert.False(CursorShowsInTheMiddle());
        Session.Tap(Game.Shell.TopBar.Help);
        Assert.True(CursorShowsInTheMiddle());
        Session.CloseTutorial();
        Assert.False(CursorShowsInTheMiddle());
        // A bare node is enough for a dialog, as the cursor depends on the stage having a modal.
        Session.Stage.Modal = Game.Shell.Add(new Node());
        Assert.True(CursorShowsInTheMiddle());
        Session.Stage.Modal = null;
        Assert.False(CursorShowsInTheMiddle());
        VictoryController.Instance.LoadMainMenu();
        Assert.True(CursorShowsInTheMiddle());

        // Moves the pointer to the middle before reading, so each answer is for a place over the
        // field and for the state just set.
        bool CursorShowsInTheMiddle()
        {
            Session.MoveTo(Vector2.Zero, seconds: 0);
            return Session.Stage.Screen.CursorVisible;
        }
    }

    [Fact]
    public void The_options_pause_the_ball_which_goes_on_at_its_own_speed()
    {
        Start();
        var panel = new Node
        {
            Active = false,
            Behaviours = [new OptionsPanelController { VolumeSlider = new(Theme.Blue) }],
        };
        Game.Shell.Attach(new OptionsEnabler { OptionsPanel = Game.Shell.Add(panel) });
        // Thrown at 2, unlike the ball's own speed, so that the last check can tell which of the
        // two it goes on with.
        Throw(ServedBall, new(0, -6), new(2, 0));
        Session.PressKey(Key.P);
        var place = ServedBall.Node.Position;
        Session.Wait(1);
        Assert.Equal(place, ServedBall.Node.Position);
        panel.Active = false;
        // Hiding the panel gives the ball its own speed along the old direction at once, with no
        // step between.
        Assert.Equal(new(ServedBall.Speed, 0), ServedBall.Velocity);
    }
}
