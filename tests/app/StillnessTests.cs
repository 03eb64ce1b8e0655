using Xunit.Abstractions;

namespace Playroom.App.Tests;

/// <summary>The window draws only a picture that the stage says may have changed, so no change may go unmarked.</summary>
public class StillnessTests(ITestOutputHelper output) : EveryGame
{
    static readonly SessionOptions Checked = new() { Seed = 1, StillnessCheck = StillnessCheck.Every };

    /// <summary>Checked, with the loops for the look held still, so that unchanged frames come during play too.</summary>
    static readonly SessionOptions Held = Checked with { Prepare = session => session.Stage.HoldsLooks = true };

    /// <summary>Draws from a field that no property marks.</summary>
    sealed class Sneaky : Node
    {
        public Color Shade { get; set; } = Color.White;

        protected override void Draw(Painter painter) => painter.Box(Bounds, Shade);
    }

    /// <summary>Stops the decorative loops, which would otherwise change every frame and leave nothing to compare.</summary>
    static void StopLoops(Session session)
    {
        foreach (var node in session.Stage.Root.All<Node>())
            node.StopAnimation();
        session.Wait(0.5f);
    }

    [Fact]
    public void The_check_fails_a_change_that_nothing_marked()
    {
        using var session = HubSteps.OpenMenu(Checked);
        var sneaky = session.Stage.Root.Add(new Canvas { Order = 100 }).Add(new Sneaky { Size = new(100) });
        StopLoops(session);
        sneaky.Shade = Color.Black;

        var fault = Assert.Throws<PlayException>(session.Step);

        Assert.Contains("nothing had marked a change", fault.Message);
        Assert.True(session.UnchangedFrames > 0);
    }

    /// <summary>
    /// With the loops for the look held still, a game is left alone after its tutorial, stands still with its clock
    /// stopped, shows its help for a while, and is played through its first level; the frames that the stage calls
    /// unchanged in each part are compared, and some must be, in every game. With the clock stopped, a game whose play
    /// goes on by itself stands still too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_game_marks_every_change_that_it_draws_alone_under_its_help_and_through_its_first_level(string scene)
    {
        var player = PlayerOf(scene);
        using var session = player.Open(0, Held);
        var compared = new List<(string Part, int Frames)>();
        var counted = 0;
        void Count(string part) => compared.Add((part, -counted + (counted = session.UnchangedFrames)));
        session.CloseTutorial();
        Count("tutorial");
        session.Wait(3);
        Count("alone");
        // Play stands still as under a help that stops the clock, but with nothing over the board.
        session.Stage.TimeScale = 0;
        session.Wait(1);
        session.Stage.TimeScale = 1;
        Count("clock stopped");
        if (!player.IsToy)
        {
            var help = session.Find<TopBar>().Help;
            session.WaitUntil(() => help.IsLive);
            session.Tap(help);
            session.Wait(3);
            session.CloseTutorial();
            Count("help");
        }
        var ending = VictoryController.Instance;
        player.Finish(session, 0);
        if (!player.IsToy)
            session.WaitUntil(() => ending.IsDestroyed);
        Count("first level");

        var report = string.Join(", ", compared.Select(part => $"{part.Part} {part.Frames}"));
        output.WriteLine($"{scene}: frames compared: {report}");
        Assert.True(
            compared.Sum(part => part.Frames) > 0 || NeverStill.Contains(scene),
            $"{scene}: no frame was compared ({report})"
        );
    }

    /// <summary>
    /// Games in which no frame stands still, even with the clock stopped: a rolling ball, a trail, the cars' fumes
    /// and the aiming line are advanced and mark the picture at every step, and so does a delegate that may read
    /// anything. The window draws each of their frames, so no unmarked change can hide there; these are checked
    /// nonetheless, for the day that a still frame comes.
    /// </summary>
    static readonly HashSet<string> NeverStill = ["Arkanoid", "BallShooter", "CambioCarril"];

    /// <summary>The games whose play goes on by itself when nobody touches them, which never rests.</summary>
    internal static readonly HashSet<string> PlaysOn =
    [
        "Arkanoid",
        "BallShooter",
        "CambioCarril",
        "CorrectSide",
        "CutTheRope",
        "FuegoPeligroso",
        "Mosaic",
        "WhackAMole",
    ];

    public static TheoryData<string> PlayingOn => [.. PlaysOn.Order()];

    /// <summary>
    /// A game that plays on when nobody touches it keeps what play moves moving after the loops for the look rest: a
    /// part that turns or sways while it is carried along by play, such as a rolling ball, turns on after the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayingOn))]
    public void What_play_moves_keeps_moving_after_the_loops_for_the_look_rest(string scene)
    {
        using var session = PlayerOf(scene).Open(0);
        session.CloseTutorial();
        session.Wait(2);
        var early = Watch(session, 2);
        session.Wait(Timeline.RestsAfter + 3);
        var late = Watch(session, 2);

        var stopped = early.Posed.Where(key => late.Carried.Contains(key) && !late.Posed.Contains(key)).ToArray();
        Assert.True(
            stopped.Length == 0,
            $"{scene}: stopped its own moves {Timeline.RestsAfter} s after the last touch, while play carried it on: {string.Join(", ", stopped)}"
        );
    }

    /// <summary>
    /// Over some seconds, the nodes that moved on the screen, and those whose own pose or place changed; a node is
    /// known by its place in the tree.
    /// </summary>
    static (HashSet<string> Carried, HashSet<string> Posed) Watch(Session session, float seconds)
    {
        var (carried, posed) = (new HashSet<string>(), new HashSet<string>());
        var last = Looks(session);
        for (var frames = (int)(seconds / Session.FrameTime); frames > 0; frames--)
        {
            session.Step();
            var now = Looks(session);
            foreach (var (key, (world, pose)) in now)
                if (last.TryGetValue(key, out var before))
                {
                    if (before.World != world)
                        carried.Add(key);
                    if (before.Pose != pose)
                        posed.Add(key);
                }
            last = now;
        }
        return (carried, posed);
    }

    static Dictionary<string, (Vector2 World, (Vector2, Vector2, float, float) Pose)> Looks(Session session)
    {
        var looks = new Dictionary<string, (Vector2 World, (Vector2, Vector2, float, float) Pose)>();
        Add(session.Stage.Root, "");
        return looks;

        void Add(Node node, string key)
        {
            foreach (var (index, child) in node.Children.Index())
            {
                if (!child.IsLive)
                    continue;
                var childKey = $"{key}/{child}#{index}";
                looks[childKey] = (
                    child.DrawnWorldPosition,
                    (child.PoseOffset, child.PoseScale, child.PoseTilt, child.Rotation)
                );
                Add(child, childKey);
            }
        }
    }

    [Theory]
    [InlineData("Memory")]
    [InlineData("Settings")]
    [InlineData("Parents")]
    public void The_menu_and_its_pages_mark_every_change_that_they_draw(string page)
    {
        using var session = HubSteps.OpenMenu(Checked);
        StopLoops(session);
        session.Tap(page);
        if (page == "Parents")
            session.TypeYear("1990");
        StopLoops(session);
        session.PressKey(Key.Back);
        session.Wait(2);

        Assert.True(session.UnchangedFrames > 0);
    }

    [Fact]
    public void The_first_launch_marks_every_change_that_it_draws()
    {
        using var session = Session.Launch(Checked);
        session.WaitUntil(() => session.Shows("Onboarding"));
        StopLoops(session);
        session.Tap(session.Find("Next"));
        session.Wait(1);

        Assert.True(session.UnchangedFrames > 0);
    }
}
