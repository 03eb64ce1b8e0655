/*
 * Exercises small helpers on a bare stage: shuffling, enum values, screen scale, timers,
 * singletons, quitting and scene loading. The constructor starts a stage, and Restart replaces it
 * when a test needs other options. Add hangs a behaviour on a new node under the current stage's
 * root, and time passes only while Run steps that stage. What the stages log gathers in one list,
 * which a restart does not empty.
 */
using NQLib;

namespace Playroom.Hub.Tests;

public sealed class UtilityTests : IDisposable
{
    enum Signed
    {
        Two = 2,
        MinusOne = -1,
        Zero = 0,
    }

    sealed class Bus : SingletonBehaviour<Bus>;

    readonly List<(LogLevel Level, string Line)> logged = [];
    TestStage? run;
    Stage stage = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with a new stage and an empty
    /// log.
    /// </summary>
    public UtilityTests() => Restart(new());

    public void Dispose() => run?.Dispose();

    /// <summary>
    /// The log belongs to the stage, so the listener has to be hooked up again for each new one.
    /// </summary>
    void Restart(StageOptions options)
    {
        run?.Dispose();
        run = new(options);
        stage = run.Stage;
        stage.Log.Written += (level, line) => logged.Add((level, line));
    }

    T Add<T>(T behaviour, params Node[] children)
        where T : Behaviour => stage.Root.Add(new Node { Children = children }).Attach(behaviour);

    void Run(float seconds)
    {
        // Rounding keeps the number of steps exact: a float product just over 15 would otherwise
        // give a sixteenth step.
        for (var i = 0; i < MathF.Round(seconds * 100); i++)
            stage.Step(0.01f);
    }

    [Fact]
    public void ShufflesFollowTheSeedAndReachEveryOrder()
    {
        var orders = Orders(seed: 1, shortListsFirst: false);
        Assert.Equal(orders, Orders(seed: 1, shortListsFirst: true));
        Assert.NotEqual(orders, Orders(seed: 2, shortListsFirst: false));
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());

        List<string> Orders(int seed, bool shortListsFirst)
        {
            Restart(new() { Seed = seed });
            // Lists of no or one element must use up no random numbers, or the sixty shuffles
            // after them would come out differently from those of a run without them.
            if (shortListsFirst)
                foreach (
                    var list in (int[][])
                        [
                            [],
                            [1],
                        ]
                )
                    EnumUtil.Shuffle(list);
            var lists = Enumerable.Range(0, 60).Select(_ => "abc".ToCharArray()).ToList();
            lists.ForEach(EnumUtil.Shuffle);
            return lists.ConvertAll(letters => new string(letters));
        }
    }

    /// <summary>
    /// The runtime's own Enum.GetValues sorts by unsigned value, which would put MinusOne last, so
    /// the expected order needs a signed sort.
    /// </summary>
    [Fact]
    public void EnumValuesAscend() =>
        Assert.Equal([Signed.MinusOne, Signed.Zero, Signed.Two], EnumUtil.GetValues<Signed>());

    /// <summary>
    /// The scale grows in a straight line with width over height, from 1 at 9:19 to 1.33 at 3:4,
    /// and is held at those ends. For 9:16 that is (0.5625 - 0.4737) / (0.75 - 0.4737) = 0.3214 of
    /// the way, and 1 + 0.3214 * 0.33 = 1.10607.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1.33f)]
    [InlineData(1, 1, 1.33f)]
    [InlineData(9, 16, 1.10607f)]
    [InlineData(9, 19, 1)]
    [InlineData(1, 3, 1)]
    public void TheScaleFollowsTheScreensShape(float width, float height, float scale)
    {
        Restart(new() { WindowSize = new Vector2(width, height) * 100 });
        Assert.Equal(scale, Add(new ScaleWithScreenSize()).Node.Scale, 0.0001f);
    }

    /// <summary>
    /// Of five nodes the last has no partner and stays hidden, yet a node that is alone is shown.
    /// </summary>
    [Theory]
    [InlineData(5, "01", "23")]
    [InlineData(1, "0")]
    [InlineData(0, "")]
    public void OnlyWholePairsAreShown(int count, params string[] possible)
    {
        var seen = new SortedSet<string>();
        // The pair is picked at random, so many tries are needed to see each one.
        for (var i = 0; i < 30; i++)
        {
            var nodes = Enumerable.Range(0, count).Select(n => new Node { Name = $"{n}", Active = false }).ToList();
            Add(new TP_circuloMueve { lObjetos = nodes });
            Run(0.01f);
            seen.Add(string.Concat(nodes.Where(node => node.Active)));
        }
        Assert.Equal(possible, seen);
    }

    [Fact]
    public void TimersHideAndDestroyUnlessRestartedOrSwitchedOff()
    {
        Node[] nodes = [Add(new DisableInTime()).Node, Add(new DisableInTime()).Node, Add(new DisableInTime()).Node];
        var doomed = Add(new DestroyInSeconds()).Node;
        Run(0.4f);
        // Starts this node's time again at 0.4 s, so it outlasts the first node at 0.55 s and is
        // hidden by 1.45 s.
        nodes[1].Reactivate();
        nodes[2].Get<DisableInTime>()!.Enabled = false;
        Run(0.15f);
        Assert.Equal([false, true, true], nodes.Select(node => node.Active));
        Run(0.9f);
        Assert.Equal([false, false, true], nodes.Select(node => node.Active));
        // The clock stands at 1.45 s here and at 1.55 s below, which pins the moment of
        // destruction between them.
        Assert.False(doomed.IsDestroyed);
        Run(0.1f);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void ASingletonIsFoundOnDemandAndAgainWhenItIsGone()
    {
        Assert.Null(Bus.Instance);
        Assert.Contains("Busis needed", Assert.Single(logged).Line);
        var (first, second) = (Add(new Bus()), Add(new Bus()));
        // IsAvailable does not go looking, so it stays false until Instance has been read.
        Assert.False(Bus.IsAvailable());
        Assert.Equal([first, first], [Bus.Instance, Bus.Instance]);
        // Two candidates are reported once although Instance was read twice, as the second read
        // keeps what the first one found.
        Assert.Single(run!.Errors);
        run.Errors.Clear();
        first.Node.Destroy();
        Assert.False(Bus.IsAvailable());
        Assert.Same(second, Bus.Instance);
    }

    [Theory]
    [InlineData("Exit", false, Key.Back, 2, false)]
    [InlineData("Exit", true, Key.Back, 1, true)]
    [InlineData("", true, Key.Left, 0, false)]
    [InlineData("Horizontal", false, Key.Left, 0, true)]
    public void TheQuitterObeysItsAxisOrTheBackKey(string axis, bool escape, Key key, int warnings, bool quits)
    {
        Add(new ApplicationQuitter { QuitAxisName = axis, AllowEscapeToQuit = escape });
        // Hidden beforehand, so that the check can tell that quitting brings the cursor back.
        stage.Screen.CursorVisible = false;
        stage.Input.SendKey(key, down: true);
        Run(0.05f);
        Assert.Equal((warnings, quits, quits), (logged.Count, stage.QuitRequested, stage.Screen.CursorVisible));
    }

    [Fact]
    public void TheLoaderFadesInLoadsOnceFadesOutAndGoes()
    {
        stage.Scenes.Add("Next", () => new Node());
        var overlay = new Canvas();
        var loader = Add(new NQEasySceneLoader(), overlay);
        loader.LoadScene("");
        Assert.Equal((LogLevel.Warning, false, false), (Assert.Single(logged).Level, loader.isLoading, overlay.Active));

        Run(0.01f);
        loader.LoadScene("Next");
        Run(0.1f);
        // A request made while another is under way is dropped, which the scene active at the end
        // proves.
        loader.LoadScene("Ignored");
        Assert.Equal(0.4f, overlay.Opacity, 0.05f);
        Assert.Equal(-1, loader.loadProgress);
        Run(0.6f);
        // The load waits at 0.9 with the overlay opaque and the old scene still in place, so that
        // the switch happens out of sight.
        Assert.Equal((1, 0.9f, ""), (overlay.Opacity, loader.loadProgress, stage.Scenes.Active));
        Assert.Equal(0.52f, loader.loadTime, 0.03f);
        Run(0.2f);
        Assert.Equal((-1, "Next"), (loader.loadProgress, stage.Scenes.Active));
        // The new scene is in and the overlay is half faded; the loader has to outlive the switch
        // to finish this.
        Assert.InRange(overlay.Opacity, 0.3f, 0.7f);
        Run(0.2f);
        Assert.Null(NQEasySceneLoader.Instance);
    }
}
