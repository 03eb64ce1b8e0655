/*
 * Checks what each capsule does to the paddle, the balls, the lives and the bricks, and how its
 * effect ends. A test calls Start for a running level with its ball parked, then Catch, which
 * drops a capsule onto the paddle and returns the power-up it carries. Waits are then reckoned
 * from that power-up's own duration, a little short of its end or past it. The parked ball breaks
 * nothing and costs no life meanwhile.
 */
using Arcanoid;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class ArkanoidPowerupTests : ArkanoidTest
{
    [Fact]
    public void A_sizer_replaces_the_one_before_whose_badge_counts_on()
    {
        Start();
        Catch(Capsules.Wide);
        Session.MoveTo(new(20, PlayerPaddle.Y), seconds: 0);
        // The pointer asks for x = 20, but the widened paddle stops at 4.
        Assert.Equal((6, 4, Paddle.big), (Paddle.PaddleWidth, Paddle.Node.X, Paddle.PaddleSprite.Picture));

        var narrow = Catch(Capsules.Narrow);
        Session.Wait(narrow.Duration - 0.5f);
        Assert.Equal(3, Paddle.PaddleWidth);
        // With half a second left the narrow badge reads 0, so seconds are rounded down. The wide
        // badge still counts although its effect has been replaced.
        Assert.Equal(
            [(Capsules.Wide.Icon, "7"), (Capsules.Narrow.Icon, "0")],
            Session.All<PowerUpTimer>().Select(badge => (badge.boostType.Picture!, badge.time.Text))
        );
        Session.Wait(1);
        // The width goes to 4 and not back to the 6 of the replaced sizer, whose badge is the one
        // left.
        Assert.Equal(4, Paddle.PaddleWidth);
        Assert.Single(Session.All<PowerUpTimer>());
    }

    [Fact]
    public void Speed_changes_keep_the_direction_do_not_add_up_and_end()
    {
        Start();
        var speed = ServedBall.Speed;
        Catch(Capsules.Fast);
        Assert.Equal(speed * 1.3f, ServedBall.Speed);
        Throw(ServedBall, new(-6, -6), Vector2.UnitX);
        var slow = Catch(Capsules.Slow);
        // Slow takes 0.7 of the speed before any capsule, not of the 1.3 that Fast had made of it,
        // which would give 0.91. The ball was thrown along x at length 1, so only its direction is
        // kept.
        Assert.Equal(0, Vector2.Distance(new(speed * 0.7f, 0), ServedBall.Velocity), 0.001f);
        Park(ServedBall);
        Session.Wait(slow.Duration + 0.1f);
        Assert.Equal(speed, ServedBall.Speed);
    }

    [Fact]
    public void Extra_balls_fan_upward_and_only_the_last_one_lost_costs_a_life()
    {
        Start();
        Catch(Capsules.MoreBalls);
        Session.Wait(0.1f);
        // The range is a new list, so it still holds both extras after lost balls leave
        // CurrentBalls.
        var extras = Ball.CurrentBalls[1..];
        Assert.Equal(2, extras.Select(ball => ball.Velocity).Distinct().Count(velocity => velocity.Y > 0));
        extras.ForEach(Park);
        Sink(ServedBall);
        Sink(extras[0]);
        // Two of the three balls are gone and the lives are untouched; only the third brings them
        // from 2 to 1.
        Assert.Equal(2, Game.PlayerLife.Lives);
        Sink(extras[1]);
        Assert.Equal(1, Game.PlayerLife.Lives);
    }

    [Fact]
    public void Strength_ends_without_weakening_a_ball_that_came_later()
    {
        Start();
        // The first ball is kept here because ServedBall means the newly spawned one after
        // SpawnBall.
        var (strong, first) = (Catch(Capsules.Strong), ServedBall);
        Assert.Equal((3, true), (first.Damager.Damage, first.EnhancedTrailPFX!.Active));
        Paddle.Node.Get<PlayerBallSpawner>()!.SpawnBall();
        Session.Step();
        Park(ServedBall);
        Session.Wait(strong.Duration);
        // The later ball never had the damage of 3, so the end must leave it at 1 and not take
        // anything off.
        Assert.All(
            [first, ServedBall],
            ball => Assert.Equal((1, false), (ball.Damager.Damage, ball.EnhancedTrailPFX!.Active))
        );
    }

    [Fact]
    public void Lives_stop_at_five_hearts_and_a_missed_capsule_gives_nothing()
    {
        Start();
        // At x = 5 the capsule falls past the paddle, which Start left at 0.
        var missed = GamePlayLogic.Place(Capsules.Life.Make(), new(5, -9));
        Session.WaitUntil(() => missed.IsDestroyed, timeout: 2);
        Assert.Equal(2, Game.PlayerLife.Lives);
        // Lives are one less than the hearts on show, so five hearts are 4 lives and the last
        // capsule adds nothing.
        foreach (var lives in (int[])[3, 4, 4])
        {
            Catch(Capsules.Life);
            Assert.Equal(lives, Game.PlayerLife.Lives);
        }
    }

    [Fact]
    public void The_safety_wall_stands_until_the_last_of_its_power_ups_ends()
    {
        Start();
        var wall = Session.Find<WallBottomBorderEnabler>().WallBottom;
        Catch(Capsules.SafetyWall);
        Session.Wait(5);
        // The second is caught 5 s after the first, so a second before its end the first has been
        // over for about 4 s, and the wall must still stand.
        Session.Wait(Catch(Capsules.SafetyWall).Duration - 1);
        Assert.True(wall.Active);
        Session.Wait(1.1f);
        Assert.False(wall.Active);

        // An instant one ends before it starts, and so stays.
        Catch(new(Pic.Star, () => new PowerupSafetyWall()));
        Session.Wait(60);
        // This is the throw that Sink uses to lose a ball; here the wall sends it back up and no
        // life goes.
        Throw(ServedBall, new(5, -11), new(0, -9));
        Session.Wait(0.5f);
        Assert.Equal((2, true), (Game.PlayerLife.Lives, ServedBall.Velocity.Y > 0));
    }

    [Fact]
    public void The_launcher_fires_twice_a_second_while_fire_is_held_until_it_ends()
    {
        Start();
        var scoops = Catch(Capsules.Scoops);
        Session.Wait(1);
        Assert.Empty(Session.All<Missile>());
        // Shots come at once and after half a second, so 0.55 s of holding gives two.
        Session.PressKey(Key.Space, heldSeconds: 0.55f);
        Assert.Equal(2, Session.All<Missile>().Length);
        Session.Wait(scoops.Duration);
        Assert.Equal(2, Game.CurrentLevelBricksBroken);
        Session.PressKey(Key.Space, heldSeconds: 0.1f);
        Assert.Empty(Session.All<Missile>());
    }

    [Fact]
    public void The_particle_gun_replaces_the_launcher_wears_bricks_down_and_ends()
    {
        Start();
        Catch(Capsules.Scoops);
        Catch(Capsules.Sprinkles);
        Assert.Empty(Session.All<PowerupMissiles>());
        var gun = Session.Find<PowerupParticleGun>();
        Session.Press(new(0, PlayerPaddle.Y));
        Session.Wait(1.8f);
        Assert.InRange(Game.CurrentLevelBricksBroken, 1, 6);
        // With the 1.8 s already waited, this ends 0.1 s past the lifetime: the jet has stopped,
        // but its last particles still live, and the gun goes only after them.
        Session.Wait(gun.LifeTime - 1.7f);
        Assert.Equal((false, true), (gun.Jet.IsEmitting, gun.Jet.IsAlive));
        Session.WaitUntil(() => gun.IsDestroyed, timeout: 1.5f);
    }

    [Fact]
    public void Rules_drop_a_capsule_after_every_fifth_brick_but_never_from_a_cage()
    {
        const int treasureChest = 19;
        Start(treasureChest);
        var plain = Bricks.Where(brick => brick is { PowerupToDrop: null, BrickType: BRICK_TYPE.NORMAL }).ToList();
        // Eleven hits are needed, as the drops come from the bricks at index 5 and 10, each the
        // next one after five more have gone. No step runs between the hits, so the dropped
        // capsules stay to be counted.
        plain[..11].ForEach(brick => Hit(brick));
        Assert.Equal([5, 10], plain.Index().Where(each => each.Item.DroppedPowerup).Select(each => each.Index));
        Bricks.Where(brick => brick.IsContainer()).ToList().ForEach(brick => Hit(brick));
        Assert.Equal(2, Session.All<Powerup>().Length);
        // A brick with a capsule of its own drops it whatever the count.
        Hit(Bricks.First(brick => brick.PowerupToDrop != null));
        Assert.Equal(3, Session.All<Powerup>().Length);
    }

    /// <summary>
    /// Places the capsule one unit above the paddle and returns as soon as it stops dropping, so a
    /// caller's wait starts at about the moment of the catch.
    /// </summary>
    Powerup Catch(Capsule capsule)
    {
        var powerup = GamePlayLogic.Place(capsule.Make(), Paddle.Node.Position + Vector2.UnitY).Get<Powerup>()!;
        Session.WaitUntil(() => powerup.mode != Powerup.POWERUP_MODE.DROPPING, timeout: 1);
        return powerup;
    }
}
