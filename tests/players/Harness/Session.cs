using Playroom.App;
using SkiaSharp;

namespace Playroom.Players;

/// <summary>What went wrong in a headless run: an error in the log, or something that never happened.</summary>
public sealed class PlayException(string message) : Exception(message);

public sealed record SessionOptions
{
    public int Seed { get; init; } = 1;
    public Vector2 WindowSize { get; init; } = new(720, 960);

    /// <summary>The device's language is English unless this chooses a hub language.</summary>
    public Texts.LanguageCode? Language { get; init; }

    /// <summary>Pass the same store to a second session to model a restart.</summary>
    public Preferences? Preferences { get; init; }
    public VirtualDevice? Device { get; init; }

    /// <summary>Seconds between the board's asking and the player's act; null for the plain spacing of presses.</summary>
    public float? Reaction { get; init; }

    /// <summary>
    /// Fails a frame that the stage called unchanged but that looks different from the last. Off by default, for its
    /// cost; the environment variable PLAYROOM_CHECK_STILL=1 draws every frame of every session for it.
    /// </summary>
    public StillnessCheck StillnessCheck { get; init; } =
        Environment.GetEnvironmentVariable("PLAYROOM_CHECK_STILL") == "1" ? StillnessCheck.Every : StillnessCheck.Off;

    /// <summary>
    /// Steps the stage as the window does: only when something is due, or input came, by all the time since the last
    /// step. Off by default; the environment variable PLAYROOM_SLEEPS=1 runs every session so. Either way the session's
    /// clock, by which it waits and paces its hands, moves a frame at a time.
    /// </summary>
    public bool Sleeps { get; init; } = Environment.GetEnvironmentVariable("PLAYROOM_SLEEPS") == "1";

    /// <summary>Gets the session before anything runs in it, to set it up or to listen to it.</summary>
    public Action<Session>? Prepare { get; init; }
}

/// <summary>
/// The app without a window, on a clock of 60 frames a second, stepped every frame or, when it <see
/// cref="SessionOptions.Sleeps"/>, as the window steps it. Any error in its log fails the run.
/// </summary>
public sealed partial class Session : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly TestStage run;
    readonly StillCheck? stillCheck;
    readonly SleepingHost? sleeper;

    Session(SessionOptions? options, int startLevel, Action<Stage> start)
    {
        options ??= new();
        Reaction = options.Reaction;
        stillCheck =
            options.StillnessCheck == StillnessCheck.Off ? null : new(options.StillnessCheck == StillnessCheck.Every);
        run = new(
            new()
            {
                Seed = options.Seed,
                WindowSize = options.WindowSize,
                StartLevel = startLevel,
                Preferences = options.Preferences ?? new(),
                Device = options.Device ?? new(),
            },
            report => new PlayException($"{Scene} {report}")
        );
        sleeper = options.Sleeps ? new(Stage) : null;
        Stage.NextRandomByte = () => (byte)Stage.Random.Next(256);
        try
        {
            if (options.Language is { } language)
            {
                Stage.Preferences.SetInt(ZQT_GameManager.PP_Lang, (int)language);
                Stage.Preferences.SetString(ZQT_GameManager.PP_language, language.ToString());
            }
            options.Prepare?.Invoke(this);
            start(Stage);
            Step();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage => run.Stage;

    /// <summary>
    /// Seconds on the session's clock, by which it waits and paces. It is the stage's real clock, unless the session
    /// <see cref="SessionOptions.Sleeps"/>: then the stage's clocks stand still between its steps, and this goes on.
    /// </summary>
    public float Now => sleeper is { } host ? (float)host.Now : Stage.RealTime;

    /// <inheritdoc cref="SessionOptions.Sleeps"/>
    public bool Sleeps => sleeper != null;

    /// <summary>When the session <see cref="Sleeps"/>, the pictures that its host drew, as the window presents them.</summary>
    public int Presented => sleeper?.Presented ?? 0;

    /// <summary>With a <see cref="SessionOptions.StillnessCheck"/>, how many frames were unchanged, and so compared.</summary>
    public int UnchangedFrames => stillCheck?.UnchangedFrames ?? 0;

    /// <summary>The log so far, without its errors.</summary>
    public List<string> Lines => run.Lines;

    /// <summary>For a test that provokes errors: they are kept in <see cref="Errors"/> and fail nothing.</summary>
    public bool ExpectsErrors
    {
        get => run.ExpectsErrors;
        set => run.ExpectsErrors = value;
    }
    public IReadOnlyList<string> Errors => run.Errors;

    /// <summary>The running scene's name.</summary>
    public string Scene => Stage.Scenes.Active;

    /// <summary>Raised before and after each frame of the session's clock, whether or not the stage steps in it.</summary>
    public event Action? Stepping;

    /// <inheritdoc cref="Stepping"/>
    public event Action? Stepped;

    /// <summary>Raised by <see cref="Mark"/>.</summary>
    public event Action<string>? Marked;

    /// <summary>The whole app, from its first splash.</summary>
    public static Session Launch(SessionOptions? options = null) => new(options, 0, PlayroomApp.Launch);

    /// <summary>The hub, with a scene of its own or none.</summary>
    public static Session WithHub(string? scene = null, SessionOptions? options = null) =>
        new(
            options,
            0,
            stage =>
            {
                PlayroomApp.StartHub(stage);
                if (scene != null)
                    stage.Scenes.Load(scene);
            }
        );

    public static Session Alone(string scene, int level = 0, SessionOptions? options = null) =>
        new(options, level, stage => PlayroomApp.StartAlone(stage, scene));

    /// <summary>A game as the hub opens it, with exactly <paramref name="level"/> levels won. Its tutorial is still open.</summary>
    public static Session Open(Game game, int level = 0, SessionOptions? options = null) =>
        new(
            options,
            0,
            stage =>
            {
                PlayroomApp.StartHub(stage);
                OpenGame(game, level);
            }
        );

    /// <summary>A game past its tutorial, with its level just begun.</summary>
    public static Session Play(Game game, int level = 0, SessionOptions? options = null)
    {
        var session = Open(game, level, options);
        try
        {
            session.CloseTutorial();
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>Opens a game through the hub at a level, whatever the hub would take off it.</summary>
    public static void OpenGame(Game game, int level)
    {
        var hub = ZQT_GameManager.Instance!;
        hub.OpenTargetGame(game);
        hub.firstOpen = false;
        Stage.Current.Preferences.SetInt($"{ZQT_GameManager.PP_Game}{(int)game}", level);
    }

    public void Step() => Step(FrameTime);

    /// <summary>A step of any length, of which a part was slept through, as a host that sleeps gives it.</summary>
    public void Step(float dt, float slept = 0)
    {
        StepOnce(dt, slept);
        if (ClosesAds && FullScreenAd != null)
            CloseAd();
    }

    /// <summary>A host that steps this session as the window does, sleeping while nothing is due.</summary>
    public SleepingHost Sleeping() => new(Stage, Step);

    void StepOnce(float dt = FrameTime, float slept = 0)
    {
        Stepping?.Invoke();
        if (sleeper == null)
        {
            Stage.Step(dt, slept);
            stillCheck?.After(Stage);
        }
        else if (sleeper.Advance())
        {
            stillCheck?.After(Stage);
            sleeper.AfterFrame();
        }
        Stepped?.Invoke();
        run.Check();
    }

    public void Wait(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until the condition holds. A condition that had to be waited for is the board asking: see <see cref="Asked"/>.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waited = false;
        for (var frames = timeout / FrameTime; !condition(); waited = true)
        {
            if (--frames < 0)
                throw new PlayException($"{Scene}: waited {timeout} s in vain for {what}");
            Step();
        }
        if (waited)
            Asked();
    }

    /// <summary>The live nodes or behaviours of a type, in tree order. A tutorial's demo is left out.</summary>
    public T[] All<T>()
        where T : class
    {
        var demos = Stage
            .Root.All<TutorialScript>()
            .SelectMany(script => script.Node.Children)
            .SelectMany(node => node.All<T>());
        return [.. Stage.Root.All<T>().Except(demos, (IEqualityComparer<T>)ReferenceEqualityComparer.Instance)];
    }

    /// <summary>The first of <see cref="All{T}"/>.</summary>
    public T Find<T>()
        where T : class => All<T>().FirstOrDefault() ?? throw new PlayException($"{Scene} shows no {typeof(T).Name}.");

    /// <summary>The first live node of that name.</summary>
    public Node Find(string name) =>
        All<Node>().FirstOrDefault(node => node.Name == name)
        ?? throw new PlayException($"{Scene} shows no \"{name}\".");

    /// <summary>Closes the tutorial by pointer, if it is open, and waits until no fade hides the game.</summary>
    public void CloseTutorial()
    {
        if (All<TutorialCard>() is [var card, ..])
        {
            Wait(0.4f);
            while (card.WayOn != card.CloseButton)
                Tap(card.WayOn);
            Tap(card.CloseButton);
        }
        var fade = Find<GameShell>().Fade;
        WaitUntil(() => !fade.IsLive);
    }

    /// <summary>Names this moment as one worth a picture. <c>./dev shots</c> takes it; otherwise nothing happens.</summary>
    public void Mark(string name) => Marked?.Invoke(name);

    public SKImage Snapshot()
    {
        var size = Stage.Screen.WindowSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Stage.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public void SavePicture(string path)
    {
        using var image = Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// Ends the run after one last frame, so that work posted or calls falling due after the last step still run; an
    /// error logged in them, or as the stage ends, fails it too.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Stage.Step(FrameTime);
            Stage.RunPosted();
        }
        finally
        {
            run.Dispose();
            stillCheck?.Dispose();
            sleeper?.Dispose();
        }
    }
}
