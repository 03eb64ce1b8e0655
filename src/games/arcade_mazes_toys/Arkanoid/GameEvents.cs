/*
 * Carries news between the game's objects and keeps the state of a run. Each handler interface is
 * a topic: a sender passes ExecHandlers a call on that interface, and the bus offers it to every
 * registered node. GameEventListener ties registration to a node's life. GlobalGameManager holds
 * score, pause flag and level names in one object shared by the stage, which its static members
 * reach.
 */
using NQLib;

namespace Arcanoid;

public interface IGameEventHandler
{
    void LevelLoaded() { }

    void LevelEnded() { }

    void GameOver() { }

    void MetricsUpdate(int Score, int BricksBroken) { }
}

public interface IPausedEventHandler
{
    void GamePaused();

    void GameResumed();
}

public interface IPowerupHandler
{
    void OnPowerup(Powerup powerup, PlayerPaddle player);

    /// <summary>
    /// May come for a power-up whose OnPowerup never did, as when the level ends while a capsule is
    /// falling.
    /// </summary>
    void OnPowerupEnd(Powerup powerup) { }
}

public interface IBrickDestroyedEventHandler
{
    /// <summary>
    /// The damager is null when no object struck the brick, as with the cheat.
    /// </summary>
    void OnBrickDestroyed(Brick brick, BrickDamager? damager);
}

public interface IBallDestroyedEventHandler
{
    void OnBallDestroyed(Ball ball);
}

/// <summary>The event bus. Nodes register, and a broadcast reaches their running behaviours in that order.</summary>
public sealed class GameEventListeners : SingletonBehaviour<GameEventListeners>
{
    public List<Node> EventListeners { get; } = [];

    public static void AddListener(Node obj)
    {
        // A node is listed once however often it is added, so that one broadcast does not reach it
        // twice. Without a bus the call does nothing.
        if (Instance is { } bus && !bus.EventListeners.Contains(obj))
            bus.EventListeners.Add(obj);
    }

    public static void RemoveListener(Node obj)
    {
        if (IsAvailable())
            Instance!.EventListeners.Remove(obj);
    }

    public static void ExecHandlers<T>(Action<T> operation)
        where T : class
    {
        if (!IsAvailable())
            return;
        // A copy, because handlers register, unregister and broadcast.
        foreach (var listener in Instance!.EventListeners.ToArray())
            listener.Send(operation);
    }
}

/// <summary>A behaviour whose node is on the bus for as long as it exists.</summary>
public abstract class GameEventListener : Behaviour
{
    /// <summary>
    /// A subclass that overrides OnCreate or OnDestroy must call the base method, or its node is
    /// not registered or not taken off.
    /// </summary>
    protected override void OnCreate() => GameEventListeners.AddListener(Node);

    protected override void OnDestroy() => GameEventListeners.RemoveListener(Node);
}

/// <summary>What lasts from level to level, for the whole run.</summary>
public sealed class GlobalGameManager
{
    string? lastLevelCompleted;
    string? startingLevelName;

    public static GlobalGameManager Instance => Stage.Current.Shared<GlobalGameManager>();

    public int Score { get; private set; }
    public bool isPaused { get; private set; }

    public static bool Paused
    {
        get => Instance.isPaused;
        set => Instance.isPaused = value;
    }

    public static string? LastLevelCompleted
    {
        get => Instance.lastLevelCompleted;
        set => Instance.lastLevelCompleted = value;
    }

    public static string? StartingLevelName
    {
        get => Instance.startingLevelName;
        set => Instance.startingLevelName = value;
    }

    /// <summary>
    /// Returns the new total, which the caller passes on; nothing is broadcast from here.
    /// </summary>
    public static int IncScore(int amount) => Instance.Score += amount;

    public static int ResetScore(int amount) => Instance.Score = amount;
}
