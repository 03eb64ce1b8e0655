namespace Playroom.Engine.Tests;

public class RestTests : StageTest
{
    readonly SkiaSharp.SKCanvas discard = new SkiaSharp.SKNoDrawCanvas(1, 1);

    [Fact]
    public void LoopsForTheLookRestAtALapsEndWithoutInputAndATouchStartsThemOutOfStepAsBefore()
    {
        var (bobbing, leading, following, ball) = (Add(new Node()), Add(new Node()), Add(new Node()), Add(new Node()));
        var bob = bobbing.Animate().Bob(4, 2).Loop(0.3f);
        var lead = leading.Animate().Tween(1, t => leading.X = t).Loop();
        var follow = following.Animate().Tween(1, t => following.X = t).Loop(0.5f);
        var roll = ball.Animate().Tween(1, t => ball.X = t).Loop().InPlay();
        var sparkle = Add(new Particles { Rate = 10, Lifetime = (0.5f, 0.5f) });
        var scrolling = Add(new Node());
        scrolling.Animate().Tween(100, t => scrolling.X = t).Loop().RestsAnywhere();

        Run(Timeline.RestsAfter - 1);
        Assert.True(bob.IsPlaying && lead.IsPlaying && follow.IsPlaying && sparkle.IsEmitting);
        Run(3);
        Assert.All([bob, lead, follow], loop => Assert.Equal((false, true), (loop.IsPlaying, loop.IsResting)));
        Assert.Equal((Vector2.Zero, 1, 1), (bobbing.PoseOffset, leading.X, following.X));
        Assert.InRange(scrolling.X, 0.199f, 0.201f);
        Assert.False(sparkle.IsAlive);
        var rolled = ball.X;
        Step();
        Assert.NotEqual(rolled, ball.X);

        Run(30);
        Assert.Equal((Vector2.Zero, 1, 1), (bobbing.PoseOffset, leading.X, following.X));
        Assert.True(roll.IsPlaying);

        MoveTo(0, 0);
        Assert.True(bob.IsPlaying && lead.IsPlaying && follow.IsPlaying && sparkle.IsEmitting);
        // The loop given half a lap of phase still runs half a lap ahead.
        Run(0.75f);
        Assert.InRange(leading.X, 0.74f, 0.78f);
        Assert.InRange(following.X, 0.24f, 0.28f);
        Assert.InRange(scrolling.X, 0.207f, 0.209f);
    }

    [Fact]
    public void InputKeepsLoopsAwakeAndARestingLoopIsStillItsAnimatorsState()
    {
        var animator = new Animator
        {
            Default = "idle",
            ["idle"] = t => t.Bob().Loop(),
            ["chosen"] = t => t.Sway().Loop(),
        };
        Add(new Node { Behaviours = [animator] });
        var awake = Add(new Node()).Animate().Pulse(0.1f, 1).Loop();
        var stopped = Add(new Node()).Animate().Pulse(0.1f, 1).Loop();
        Step();
        animator.Play("chosen");
        for (var i = 0; i < 6; i++)
        {
            Run(Timeline.RestsAfter / 2);
            Assert.True(awake.IsPlaying);
            Tap(200, 200);
        }

        Run(Timeline.RestsAfter + 5);
        Assert.True(awake.IsResting);
        Assert.Equal(("chosen", true), (animator.State, animator.IsPlaying));

        // A stopped loop has ended for good, even one that was resting.
        stopped.Stop();
        Tap(200, 200);
        Step();
        Assert.Equal((false, false), (stopped.IsPlaying, stopped.IsResting));
        Assert.True(awake.IsPlaying);
        Assert.Equal("chosen", animator.State);
    }

    [Fact]
    public void AStepAfterARestPassesTheRestFirstSoThatWhatItStartsBeginsAtItsOwnMoment()
    {
        var chime = new AudioClip("chime", 0.5f, () => []);
        var sound = new AudioSource { Clip = chime };
        var music = new AudioSource { Clip = new("tune", 7, () => []), Loop = true };
        music.Play();
        var mascot = Add(new Node());
        var idle = mascot.Animate().Tween(1, t => mascot.X = t).Loop();
        Timeline? squash = null;
        var pad = OnCanvas(
            new Node
            {
                Size = new(100),
                Behaviours =
                [
                    new PointerEvents
                    {
                        Down = () =>
                        {
                            sound.Play();
                            squash = Stage.Root.Animate().Tween(0.5f, t => Heard.Add($"squash {t:0.00}"));
                        },
                    },
                ],
            }
        );
        var counter = pad.Attach(new FixedCounter());
        pad.Get<FixedCounter>()!.After(30, () => Heard.Add($"due at {Stage.Time:0}"));
        Run(Timeline.RestsAfter + 2);
        Assert.True(idle.IsResting);
        var (fixedSteps, frame) = (counter.FixedUpdates, Stage.Frame);

        // Ten minutes alone: the call due half a minute in comes in the one frame, which is a frame's length.
        Stage.Step(600 + FrameTime, slept: 600);
        AssertHeard("due at 622");
        Assert.Equal(frame + 1, Stage.Frame);
        Assert.Equal(FrameTime, Stage.RealDeltaTime, 0.0001f);
        Assert.InRange(counter.FixedUpdates - fixedSteps, 0, 1);
        Assert.Equal((622 + FrameTime) % 7, music.Time, 0.01f);

        // An hour alone, then a touch: the press's sound and squash start from their beginnings, and the resting loop
        // goes on from its pose by one frame, as it would have in a window that never slept.
        Stage.Input.SendButton(Pixel(0, 0), down: true);
        Stage.Step(3600 + FrameTime, slept: 3600);
        Assert.Equal(["squash 0.03"], Heard);
        Assert.True(sound.IsPlaying && squash!.IsPlaying);
        Assert.InRange(sound.Time, 0, FrameTime);
        Assert.True(idle.IsPlaying);
        Assert.Equal(FrameTime, mascot.X, 0.001f);
    }

    sealed class FixedCounter : Behaviour
    {
        public int FixedUpdates { get; private set; }

        protected override void OnFixedUpdate() => FixedUpdates++;

        protected override float UpdateDueIn => float.PositiveInfinity;
    }

    [Fact]
    public void HeldLooksStandStillFromTheStartWhilePlayGoesOnAndATouchDoesNotWakeThem()
    {
        Stage.HoldsLooks = true;
        var (bobbing, ball, popping) = (Add(new Node()), Add(new Node()), Add(new Node()));
        bobbing.Animate().Tween(1, t => bobbing.X = 1 + t).Loop(0.3f);
        var roll = ball.Animate().Tween(1, t => ball.X = t).Loop().InPlay();
        popping.Animate().Tween(1, t => popping.X = t);
        var sparkle = Add(new Particles { Rate = 10, Lifetime = (0.5f, 0.5f) });
        var fumes = Add(
            new Particles
            {
                Rate = 10,
                Lifetime = (0.5f, 0.5f),
                InPlay = true,
            }
        );

        Run(0.5f);
        Tap(0, 0);
        Run(0.25f);

        Assert.Equal(0, bobbing.X);
        Assert.False(sparkle.IsAlive);
        Assert.InRange(ball.X, 0.75f, 0.8f);
        Assert.Equal(ball.X, popping.X);
        Assert.True(roll.IsPlaying && fumes.IsEmitting);
    }

    sealed class EveryFrame : Behaviour
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    sealed class FrameByFrame(Wait wait) : Behaviour
    {
        protected override void OnStart() => StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            while (true)
                yield return wait;
        }
    }

    /// <summary>
    /// At a time scale of 0, as under a help, nothing of the game moves, so nothing is due and nothing is marked: not
    /// a loop for the look or of play, a tween half done, particles, an awake body, a behaviour that updates every
    /// frame or a routine that waits frame by frame, or for each frame's end. What runs on the real clock goes on, and at a scale of 1 again
    /// all of it does.
    /// </summary>
    [Fact]
    public void On_a_clock_that_stands_still_nothing_of_the_game_is_due_and_nothing_is_marked()
    {
        var (bobbing, ball, popping) = (Add(new Node()), Add(new Node()), Add(new Node()));
        bobbing.Animate().Bob(4, 2).Loop();
        ball.Animate().Tween(1, t => ball.X = t).Loop().InPlay();
        popping.Animate().Tween(1, t => popping.X = t);
        Add(new Particles { Rate = 10, Lifetime = (5, 5) });
        var trail = Add(new Trail(Color.White, 4, 5));
        trail.Animate().Tween(1, t => trail.X = t * 100).Loop().InPlay();
        Add(new Node { Behaviours = [new Body { GravityScale = 0, Velocity = new(1, 0) }] });
        var updater = new EveryFrame();
        Add(new Node { Behaviours = [updater, new FrameByFrame(Wait.Frame), new FrameByFrame(Wait.EndOfFrame)] });
        Run(0.5f);
        Stage.TimeScale = 0;
        Step();
        Stage.Draw(discard);
        var (moved, updates) = (popping.X, updater.Updates);

        Step();
        Assert.True(double.IsPositiveInfinity(Stage.SecondsUntilDue()), string.Join("; ", Stage.WhatIsDue()));
        Assert.False(Stage.HasChanged);
        Assert.Equal(moved, popping.X);

        // What starts now begins at once, and then waits for the clock too.
        var late = Add(new Node());
        late.Animate().FadeTo(0.5f, 1);
        Assert.Equal(0, Stage.SecondsUntilDue());
        // The frame after a change is due in any case.
        Step(2);
        Assert.Equal(double.PositiveInfinity, Stage.SecondsUntilDue());

        // A card over it runs on the real clock.
        var card = Add(new Node { AnimatesInRealTime = true });
        card.Add(new Node()).Animate().Pulse(0.1f, 1).Loop();
        Step();
        Assert.Equal(0, Stage.SecondsUntilDue());
        card.Destroy();
        Step(2);
        Assert.Equal(double.PositiveInfinity, Stage.SecondsUntilDue());

        Stage.TimeScale = 1;
        Assert.Equal(0, Stage.SecondsUntilDue());
        Step();
        Assert.True(Stage.HasChanged);
        Assert.NotEqual(moved, popping.X);
        Assert.True(updater.Updates > updates);
    }
}
