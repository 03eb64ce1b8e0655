/*
 * Plays the ball shooter by tracing shots before tapping. Win asks BestAim for an angle and passes
 * it to Shoot. BestAim follows one flight per degree through Landing and scores the cells with
 * Worth. Shoot returns only once the gun is ready again or the game has ended, so the next choice
 * can read the new bullet's colour. Lose skips the choice and shoots straight up.
 */
using GridM;
using Playroom.Games.BallShooter;

namespace Playroom.Players.ArcadeMazesToys;

/// <summary>Follows each possible shot by eye to the cell where it would stick, and takes the best.</summary>
public sealed class BallShooterPlayer : Autoplayer
{
    const int MostShots = 400;

    public override Game? Game => null;
    public override string Scene => "BallShooter";
    public override int Levels => 4;

    /// <summary>The first with three colours.</summary>
    public override IEnumerable<int> LaterLevels => [4];
    public override int? LosingLevel => 30;
    public override bool IsTimed => true;

    /// <summary>The bullets' colours are luck.</summary>
    public override int Attempts => 3;

    /// <param name="degrees">From straight up, counter-clockwise.</param>
    public static void Shoot(Session session, float degrees)
    {
        var gun = GameManager.Instance!.gun;
        session.Tap(gun.Node.WorldPosition + Vector2.UnitY.Rotated(degrees) * 4);
        session.WaitUntil(() => gun is { _isGunReady: true, _isBlock: false } || HasEnded);
    }

    public override void Win(Session session, int level)
    {
        for (var shots = 0; !HasEnded && shots < MostShots; shots++)
        {
            session.Rest();
            Shoot(session, BestAim(GameManager.Instance!));
        }
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Shoot(session, 0);
    }

    /// <summary>The middle one of the neighbouring aims that lead to the best cell.</summary>
    static float BestAim(GameManager game)
    {
        var (grid, color) = (game.ballManager._gridManager, game.gun._bullet!.GetBallColor());
        var balls = grid.Cells.Where(cell => cell.Ball != null).ToArray();
        var muzzle = game.ballManager.PivotGrid.ToLocal(game.gun.Node);
        List<(GridCell? Cell, List<float> Aims)> runs = [];
        for (var aim = 1 - Gun.WidestAim; aim < Gun.WidestAim; aim++)
        {
            var cell = Landing(grid, balls, muzzle, Vector2.UnitY.Rotated(aim));
            // A run collects neighbouring aims with the same landing cell. Aims 10, 11 and 12 into
            // one cell average to 11, which leaves a degree to spare on both sides.
            if (runs.Count == 0 || runs[^1].Cell != cell)
                runs.Add((cell, []));
            runs[^1].Aims.Add(aim);
        }
        // Width adds at most 0.8, enough to decide between near equals but not to outweigh a
        // burst, which is worth 13 or more.
        return runs.Where(run => run.Cell != null)
            .MaxBy(run => Worth(grid, run.Cell!, color) + 0.2f * Math.Min(run.Aims.Count, 4))
            .Aims.Average();
    }

    static GridCell? Landing(GridManager grid, GridCell[] balls, Vector2 place, Vector2 heading)
    {
        const float stride = 12;
        const float reach = 2 * Pieces.BallRadius;
        for (; place.Y < -Pieces.BallRadius; place += heading * stride)
        {
            // Setting the sign, not flipping it, keeps a ball still past the wall on the next step
            // from being turned back into it.
            if (place.X < Pieces.BallRadius)
                heading.X = MathF.Abs(heading.X);
            else if (place.X > BallManager.Columns * BallManager.CellWidth - Pieces.BallRadius)
                heading.X = -MathF.Abs(heading.X);
            foreach (var ball in balls)
                if (Vector2.DistanceSquared(ball.Position, place) < reach * reach)
                    return grid.FindNearestGridCell(ball, place);
        }
        return grid.FindNearestGridCell(place);
    }

    /// <summary>The top row never falls, so it counts most: bursting it is best, and adding to it worst.</summary>
    static float Worth(GridManager grid, GridCell cell, Common.BallColors color)
    {
        List<GridCell> cluster = [cell];
        // The list grows while it is walked, so the search spreads to neighbours of neighbours;
        // Except keeps a cell from being added twice.
        for (var i = 0; i < cluster.Count; i++)
            cluster.AddRange([.. grid.GetNeighborSameColorBalls(color, cluster[i].X, cluster[i].Y).Except(cluster)]);
        if (cluster.Count >= 3)
            return 10 + cluster.Count + 4 * cluster.Count(each => each.Y == 0 && each != cell);
        // A pair in row 4 scores 5 - 1.2 = 3.8, and a lone ball in the top row -6.
        return 5 * (cluster.Count - 1) - (cell.Y == 0 ? 6 : 0.3f * cell.Y);
    }
}
