/*
 * Decides when a destroyed brick lets a random capsule fall. OnCreate fills the rule list and
 * takes the first rule of each type into a field; events keep score, brick count and play time up
 * to date. When a plain brick breaks, SpawnNextPowerup compares these values with the waiting
 * rules, and Consume replaces a used rule with the next of its type. A type whose rules have run
 * out leaves null and drops nothing more.
 */
namespace Arcanoid;

public enum PowerupSpawnRuleType
{
    NONE,
    SCORE,
    BRICK_COUNT,
    ELAPSED_TIME,
}

public sealed record PowerupSpawnRule(Func<Node> Template, float RuleValueTrigger, PowerupSpawnRuleType Rule);

/// <summary>Lets a power-up fall from a plain brick whenever the next of its rules has come due.</summary>
public sealed class PowerupManager(IReadOnlyList<Func<Node>> templates)
    : GameEventListener,
        IGameEventHandler,
        IPausedEventHandler,
        IBrickDestroyedEventHandler
{
    const int RuleCount = 10;
    const int BricksPerRule = 5;

    bool LevelReady;
    bool isPaused;
    float elapsedTime;
    int recentScore;
    int recentBrickBreakCount;
    PowerupSpawnRule? nextElapsedTimeRule;
    PowerupSpawnRule? nextScoreRule;
    PowerupSpawnRule? nextBrickRule;

    public List<PowerupSpawnRule> PowerupSpawnRules { get; } = [];

    /// <summary>Takes the first rule of a type off the list.</summary>
    public PowerupSpawnRule? GetNextRuleOfType(PowerupSpawnRuleType rule)
    {
        // Find goes by list order, not by trigger value, so rules of one type must be added in
        // rising order.
        var next = PowerupSpawnRules.Find(each => each.Rule == rule);
        if (next != null)
            PowerupSpawnRules.Remove(next);
        return next;
    }

    /// <summary>Returns the template that was spawned, if a rule was due.</summary>
    public Func<Node>? SpawnNextPowerup(Vector2 position)
    {
        // One capsule at most falls per call, with time tried before score and score before
        // bricks. A null rule makes its comparison false, so that type is passed over.
        var template =
            elapsedTime > nextElapsedTimeRule?.RuleValueTrigger ? Consume(ref nextElapsedTimeRule)
            : recentScore >= nextScoreRule?.RuleValueTrigger ? Consume(ref nextScoreRule)
            : recentBrickBreakCount >= nextBrickRule?.RuleValueTrigger ? Consume(ref nextBrickRule)
            : null;
        if (template != null)
            GamePlayLogic.Place(template(), position);
        return template;
    }

    public void OnBrickDestroyed(Brick brick, BrickDamager? damager)
    {
        // Other brick types leave a due rule waiting for the next plain brick.
        if (brick is { DroppedPowerup: false, BrickType: BRICK_TYPE.NORMAL })
            brick.DroppedPowerup = SpawnNextPowerup(brick.Node.WorldPosition) != null;
    }

    public void LevelLoaded() => LevelReady = true;

    public void LevelEnded() => GameEventListeners.RemoveListener(Node);

    public void GameOver() => GameEventListeners.RemoveListener(Node);

    public void MetricsUpdate(int Score, int BricksBroken) =>
        (recentScore, recentBrickBreakCount) = (Score, BricksBroken);

    public void GamePaused() => isPaused = true;

    public void GameResumed() => isPaused = false;

    protected override void OnCreate()
    {
        PowerupSpawnRules.Clear();
        // The triggers run 5, 10 and so on up to 50. The list must be full before the first rules
        // are taken from it below.
        for (var i = 1; i <= RuleCount; i++)
            PowerupSpawnRules.Add(
                new(Stage.Random.Pick(templates), i * BricksPerRule, PowerupSpawnRuleType.BRICK_COUNT)
            );
        base.OnCreate();
        nextElapsedTimeRule = GetNextRuleOfType(PowerupSpawnRuleType.ELAPSED_TIME);
        nextScoreRule = GetNextRuleOfType(PowerupSpawnRuleType.SCORE);
        nextBrickRule = GetNextRuleOfType(PowerupSpawnRuleType.BRICK_COUNT);
    }

    /// <summary>It counts the time of play frame by frame, and nothing before the level is ready.</summary>
    protected override float UpdateDueIn => LevelReady && !isPaused ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (LevelReady && !isPaused)
            elapsedTime += DeltaTime;
    }

    /// <summary>
    /// Callers must have found the rule due, which also proves it is not null. It is kept in a
    /// local because the field is overwritten before the template is returned.
    /// </summary>
    Func<Node> Consume(ref PowerupSpawnRule? next)
    {
        var due = next!;
        next = GetNextRuleOfType(due.Rule);
        return due.Template;
    }
}
