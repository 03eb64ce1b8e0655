/*
 * Serves levels with a completeness test, with grid snapping and with a cheat. LevelLogic calls a
 * level complete once its container has no children. TestCheats finds the game when created and
 * clears the level through the same broadcast that reports a broken brick.
 */
namespace Arcanoid;

public sealed class LevelLogic : Behaviour
{
    public Node? BricksContainer { get; init; }

    public bool IsLevelComplete()
    {
        // A level without a container counts zero bricks and so passes as complete.
        var count = BricksContainer?.Children.Count ?? 0;
        Stage.Log.Info($"Level Complete  Check...{count == 0} {count}");
        return count == 0;
    }
}

/// <summary>Holds its node in the cell of a grid in which it lies. The grid's cells count from the grid's origin.</summary>
public sealed class GridFixup : Behaviour
{
    public GridLayout? ParentGrid { get; set; }

    protected override void OnCreate()
    {
        ParentGrid ??= Node.Parent?.GetInParents<GridLayout>();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (ParentGrid is not { } grid)
            return;
        var pitch = grid.CellSize + grid.Spacing;
        // Rounding down also gives cells left of or below the origin their own negative index.
        // With cells of 1 and gaps of 0.2 the pitch is 1.2: a local 2.5 lies in cell 2, whose
        // middle is 2.5 * 1.2 - 0.1 = 2.9.
        var cell = Vector2.Round(grid.Node.ToLocal(Node) / pitch, MidpointRounding.ToNegativeInfinity);
        Node.WorldPosition = grid.Node.ToWorld((cell + new Vector2(0.5f)) * pitch - grid.Spacing / 2);
        Stage.Log.Info(Node.WorldPosition.ToString());
    }
}

public sealed class TestCheats : Behaviour
{
    GamePlayLogic? GameLogic;

    public void DestroyAllBricks()
    {
        foreach (var brick in GameLogic?.CurrentLevel?.GetAllBricks() ?? [])
        {
            // The brick leaves its container before the broadcast, so a handler that counts the
            // container's children no longer meets it.
            GamePlayLogic.Place(brick.Node, brick.Node.WorldPosition).Destroy();
            GameEventListeners.ExecHandlers<IBrickDestroyedEventHandler>(each => each.OnBrickDestroyed(brick, null));
        }
    }

    protected override void OnCreate() => GameLogic = Stage.Root.All<GamePlayLogic>().FirstOrDefault();
}
