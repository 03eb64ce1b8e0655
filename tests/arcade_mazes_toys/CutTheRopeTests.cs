/*
 * Plays the rope game both on its sixty levels and on small ones written out as text. Session.Play
 * opens a level by number, while Ring parses a text and puts the result into an opened game.
 * Swipes and taps then cut ropes, and the outcome is read from the static Won, which belongs to
 * the session open at that moment. The tests that sweep the levels gather faults in a collection
 * and assert at the end, so one run names all the failing levels.
 */
using Playroom.Games.CutTheRope;
using Playroom.Players.ArcadeMazesToys;
using static Playroom.Players.ArcadeMazesToys.CutTheRopePlayer;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class CutTheRopeTests
{
    /// <summary>
    /// A ball under a single hook. The closing line break lets a test append further lines.
    /// </summary>
    const string Hanging = "ball 0 0.45\nhook 0 3 7\n";

    /// <summary>
    /// Null until the level is decided, so waiting for a non-null value means waiting for either
    /// ending.
    /// </summary>
    static bool? Won => VictoryController.Instance.Won;

    [Fact]
    public void Every_level_forgives_a_swipe_that_is_early_or_late()
    {
        var faults = new List<string>();
        foreach (var level in Enumerable.Range(0, 60))
        foreach (var plan in Slips(Solution(level)))
        {
            using var session = Session.Play(Game.CutTheRope, level);
            Play(session, plan);
            // A level still undecided after 15 seconds ends the wait and counts as a fault, just
            // as a loss does.
            session.WaitUntil(() => Won != null || session.Stage.Time > 15);
            if (Won != true)
                faults.Add($"{level}: {string.Join(' ', plan.AsEnumerable())}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Left_alone_no_level_is_won_and_no_rope_stretches()
    {
        // The stretch check runs after every step, and a set keeps a rope that stays stretched
        // from being listed hundreds of times.
        var faults = new HashSet<string>();
        foreach (var level in Enumerable.Range(0, 60))
        {
            using var session = Session.Play(Game.CutTheRope, level);
            var hinges = session.All<Hinge>();
            session.Tap(new Vector2(0, -3.5f));
            session.Stepped += () =>
            {
                if (hinges.Any(hinge => hinge.IsConnected && Gap(hinge) > 0.06f))
                    faults.Add($"{level} stretches");
            };
            session.WaitUntil(() => Won != null || session.Stage.Time > 12);
            // Losing, or staying undecided for 12 seconds, is fine here.
            if (Won == true)
                faults.Add($"{level} wins itself");
        }
        Assert.Empty(faults);

        // Measures how far apart the two joined points of a hinge have drifted. A hinge without
        // its own connected anchor is measured to the lower end of the link, half a link below its
        // centre. Hinges attached to something other than a link count as 0.
        static float Gap(Hinge hinge) =>
            hinge.ConnectedBody!.Node is { Tag: CT_Link.Tag } link
                ? Vector2.Distance(
                    hinge.Node.ToWorld(hinge.Anchor),
                    link.ToWorld(hinge.ConnectedAnchor ?? new(0, -HookScript.LinkLength / 2))
                )
                : 0;
    }

    [Fact]
    public void No_level_is_won_by_one_tap_on_just_any_rope_at_just_any_time()
    {
        // A level fails only if each of its taps wins. All stops at the first tap that does not,
        // and since Taps is lazy, the remaining sessions are never played.
        Assert.DoesNotContain(Enumerable.Range(0, 60), level => Taps(level).All(wins => wins));

        static IEnumerable<bool> Taps(int level)
        {
            var ropes = CR_Level.Parse(Resources.Text(CR_Level.Resource + level)!).Hooks.Count;
            // Spread over most of a swing.
            foreach (var seconds in (float[])[1, 2, 3])
            foreach (var rope in Enumerable.Range(0, ropes))
            {
                using var session = Session.Play(Game.CutTheRope, level);
                session.Wait(seconds);
                // Taps the second link of the chosen rope, wherever it has swung to by then.
                session.Tap(session.All<HookScript>()[rope].Node.All<CT_Link>().ElementAt(1).Node.WorldPosition);
                session.WaitUntil(() => Won != null || session.Stage.Time > 12);
                yield return Won == true;
            }
        }
    }

    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(0, 0.8f)]
    [InlineData(0, 15)]
    [InlineData(1, 0.4f)]
    [InlineData(1, 5)]
    public void The_first_level_is_won_in_either_order_at_any_pace(int first, float pause)
    {
        using var session = Session.Play(Game.CutTheRope);
        // Both ropes have to be cut. With first = 1 and pause = 5, rope 1 goes at 1 second and
        // rope 0 at 6.
        Play(session, new Swipe(1, first), new Swipe(1 + pause, 1 - first));
        session.WaitUntil(() => Won != null);
        Assert.True(Won);
    }

    [Fact]
    public void A_swinging_rope_stays_straight()
    {
        using var session = Ring("ball 1.53 0.96\nhook 0 3 7");
        session.Wait(2);
        // A query rather than a list, so each step reads the current rotations. The links may
        // differ by 3 degrees at most.
        var turns = session.All<CT_Link>().Select(link => link.Node.Rotation);
        session.Stepped += () => Assert.InRange(turns.Max() - turns.Min(), 0, 3);
        session.Wait(6);
    }

    [Theory]
    [InlineData("ball 0 1.35\nhook 0 0 3", false)] // Straight above its hook, the rope taut.
    [InlineData("ball 0.3 0.5\nhook 0 0 3", false)] // Above it, the rope slack.
    [InlineData("ball 1 -0.9\nhook 0 0 3", false)] // Off to the side.
    [InlineData("ball 0 1.15\nhook 0 3.1 5\nhook 0 -0.2 3", true)] // Between two ropes, until the upper one is cut.
    public void A_ball_left_on_one_rope_comes_down_and_hangs_below_its_hook(string level, bool cutTheFirst)
    {
        using var session = Ring(level);
        // The last hook is the one the ball should end up under; in the two-rope case the first is
        // cut.
        var (ball, hook) = (session.Find("Ball"), session.All<HookScript>()[^1].Node.Position);
        if (cutTheFirst)
            Play(session, new Swipe(0.5f, 0));
        session.Wait(3);
        var heights = new List<float>();
        session.Stepped += () => heights.Add(ball.Y - hook.Y);
        session.Wait(2);
        var length = HookScript.LengthOf(3);
        // The average evens out what swing is left. The ball must hang at least half a rope below
        // the hook, and no more than 0.1 beyond the rope's full length.
        Assert.InRange(heights.Average(), -length - 0.1f, -length / 2);
    }

    [Theory]
    [InlineData(59, 59, 59)]
    [InlineData(60, 40, 59)]
    public void Past_the_last_level_a_late_one_is_played_again(int won, int least, int most)
    {
        // Level 59 is the last, so 60 must lead back to one from 40 to 59.
        using var session = Session.Play(Game.CutTheRope, won);
        Assert.InRange(CR_GameManager.Instance!.lvlNumber, least, most);
    }

    [Theory]
    [InlineData(2.8f, 0.5f)]
    [InlineData(1.1f, 0.5f)]
    [InlineData(2, 0)]
    public void A_swipe_frees_the_ball_at_any_height_and_speed_and_its_fall_loses(float height, float seconds)
    {
        using var session = Ring(Hanging);
        var ball = session.Find("Ball");
        session.Press(new(-2, height));
        // With 0 seconds the pointer jumps from one side of the rope to the other and is never
        // seen on it, so the cut has to follow from the path between the two points.
        session.MoveTo(new(2, height), seconds);
        session.Release();
        session.WaitUntil(() => Won != null, timeout: 2);
        Assert.False(Won);
        Assert.InRange(ball.Y, -10.5f, -10);
    }

    [Fact]
    public void A_quick_swipe_that_stops_on_the_ball_cuts_the_rope_on_its_way()
    {
        using var session = Ring(Hanging);
        session.Press(new(-0.6f, 1.6f));
        // The path crosses x = 0 at a height of about 0.93, above the ball at 0.45, so it meets
        // the rope before it stops.
        session.MoveTo(new(0.3f, 0.6f), seconds: 0);
        session.Release();
        Assert.True(session.Find<HookScript>().IsCut);
    }

    [Fact]
    public void Nothing_is_cut_by_hovering_by_a_press_on_the_ball_or_through_the_help()
    {
        using var session = Ring(Hanging);
        session.MoveTo(new(-1, 2));
        session.MoveTo(new(1, 2));
        session.Tap(new Vector2(-1, 2));
        session.Tap(new Vector2(0, 0.75f));
        session.Tap(session.Find<TopBar>().Help);
        // This drag would cut the rope if the help were not open.
        session.Drag(new(-1, 2), new(1, 2));
        Assert.False(session.Find<HookScript>().IsCut);
    }

    [Fact]
    public void A_second_rope_holds_the_ball_until_its_time_is_up()
    {
        // The fourth number limits how long the second rope holds.
        using var session = Ring(Hanging + "hook 1.5 2 7 5");
        var ball = session.Find("Ball");
        Play(session, new Swipe(1, 0));
        session.Wait(3.5f);
        Assert.True(ball.Y > -0.6f);
        // Opacity 0 belongs to the links of the cut rope, which have faded out, and 1 to those
        // still holding the ball.
        Assert.Equal([0, 1], session.All<CT_Link>().Select(link => link.spr.Opacity).Distinct());
        session.WaitUntil(() => Won == false, timeout: 3);
    }

    [Theory]
    [InlineData("skittle 0 -1\nspike 0 -3", true)]
    [InlineData("spike 0 -1\nskittle 0 -3", false)]
    [InlineData("skittle 0 -1\nskittle 2 -3", false)]
    [InlineData("coin 0 -0.5\nskittle -0.3 -2\nskittle 0.3 -2", true)]
    [InlineData("coin 0 -0.5", false)]
    [InlineData("spike -0.2 -1\nspike 0.2 -1", false)]
    public void Only_the_last_skittle_wins_and_nothing_counts_after_it(string things, bool won)
    {
        using var session = Ring(Hanging + things);
        Play(session, new Swipe(0.5f, 0));
        session.Wait(3);
        // In the first case the ball meets a spike after the last skittle, and in the last it
        // falls on two spikes. Reports must stay at 1 in both.
        Assert.Equal((won, 1), (Won, VictoryController.Instance.Reports));
        Assert.DoesNotContain(session.All<Node>(), node => node.Tag == TargetPlayer.CoinTag);
    }

    /// <summary>
    /// Opens the game and adds a level parsed from the text. Unlike the sessions from Play, this
    /// one still shows its tutorial, so it is closed here. The caller owns the session and must
    /// dispose of it.
    /// </summary>
    static Session Ring(string level)
    {
        var session = Session.Open(Game.CutTheRope);
        var game = CR_GameManager.Instance!;
        session.Wait(0.5f);
        game.test = true;
        game.sceneLoadPoint.Add(CR_Templates.Level(CR_Level.Parse(level)));
        game.CloseTutorial();
        session.Step();
        return session;
    }
}
