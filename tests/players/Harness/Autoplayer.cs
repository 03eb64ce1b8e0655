namespace Playroom.Players;

/// <summary>
/// Plays one game as a child would: it reads what is on the board and acts only through the session's pointer and
/// keys. Found by discovery. One instance serves many runs at once, so it keeps no state in fields.
/// </summary>
public abstract class Autoplayer
{
    public static IReadOnlyList<Autoplayer> All { get; } =
    [.. Discovery.Instances<Autoplayer>().OrderBy(player => player.Scene)];

    /// <summary>Null for a scene that runs without the hub.</summary>
    public abstract Game? Game { get; }
    public virtual string Scene => Game!.Value.SceneName()!;

    /// <summary>How many levels the game ships.</summary>
    public virtual int Levels => 30;

    /// <summary>Some level numbers past the last, which it wins too.</summary>
    public virtual IEnumerable<int> LaterLevels => [Levels, Levels + 7];

    /// <summary>The level on which <see cref="Lose"/> is tried; null for a game that cannot be lost.</summary>
    public virtual int? LosingLevel => null;

    /// <summary>How many games it may take to get the wanted end, where luck or an opponent has a say.</summary>
    public virtual int Attempts => 1;

    /// <summary>True for a game whose board sets a deadline, so that it must be won at a child's pace too.</summary>
    public virtual bool IsTimed => false;

    /// <summary>A toy has no end: <see cref="Win"/> uses every control and returns.</summary>
    public bool IsToy => Game?.IsToy() == true;

    protected static bool HasEnded => VictoryController.Instance.HasEnded;

    /// <summary>Plays from the level's start until the end is reported, or is sure to be within a few seconds.</summary>
    public abstract void Win(Session session, int level);

    public virtual void Lose(Session session, int level) => throw new NotSupportedException();

    /// <summary>The game's scene at a level, with the first tutorial still open.</summary>
    public virtual Session Open(int level, SessionOptions? options = null)
    {
        var session =
            Game is { } game && !StartsAlone(level)
                ? Session.Open(game, level, options)
                : Session.Alone(Scene, level, options);
        Watch(session);
        return session;
    }

    /// <summary>True for a level that the hub would pick only by chance, and that is therefore started without it.</summary>
    protected virtual bool StartsAlone(int level) => false;

    /// <summary>Called before the game's first frame, for a player that must not miss what is shown only once.</summary>
    public virtual void Watch(Session session) { }

    /// <summary>Plays a level in a session of its own, and checks that it ends as meant, exactly once.</summary>
    /// <exception cref="PlayException">It did not.</exception>
    public void Run(int level, bool wins = true, SessionOptions? options = null)
    {
        using var session = Open(level, options ?? new() { Seed = level + 1 });
        session.CloseTutorial();
        Finish(session, level, wins);
        if (!IsToy)
            AwaitReload(session, level);
    }

    /// <summary>Plays the running level up to the report of its end.</summary>
    public void Finish(Session session, int level, bool wins = true)
    {
        for (var attempt = 1; ; attempt++)
        {
            var ending = VictoryController.Instance;
            if (wins)
                Win(session, level);
            else
                Lose(session, level);
            if (IsToy)
                return;
            session.WaitUntil(() => ending.HasEnded);
            if (ending.Won == wins)
                return;
            if (attempt == Attempts)
                throw new PlayException($"{Scene}: level {level + 1} was {(wins ? "lost" : "won")}.");
            AwaitReload(session, level);
        }
    }

    void AwaitReload(Session session, int level)
    {
        var ending = VictoryController.Instance;
        session.WaitUntil(() => ending.IsDestroyed);
        if (ending.Reports != 1)
            throw new PlayException($"{Scene}: level {level + 1} reported its end {ending.Reports} times.");
    }
}

/// <summary>A walk through screens that are no game, for <c>./dev shots</c>. Found by discovery.</summary>
public interface ITour
{
    string Name { get; }

    /// <summary>Starts its sessions with the options given, and calls <see cref="Session.Mark"/> at each screen.</summary>
    void Run(SessionOptions options);
}

public static class Discovery
{
    /// <summary>One instance of every class that implements <typeparamref name="T"/> in the assembly that declares it.</summary>
    public static IEnumerable<T> Instances<T>() =>
        typeof(T)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .Select(type => (T)Activator.CreateInstance(type)!);
}
