/*
 * Plays four in a row by searching ahead on a copy of the board. For each turn Play rates every
 * open column with Value, which adds up what Gain says of each drop and subtracts the other side's
 * best answer, and then drops the disc by tap or by drag. Win takes the best-rated column and Lose
 * the worst.
 */
using Playroom.Games.Conecta4;

namespace Playroom.Players.Board;

/// <summary>It looks a few drops further ahead than the robot, which is nearly always enough.</summary>
public sealed class Conecta4Player : Autoplayer
{
    /// <summary>
    /// Replies searched after the drop itself, so six drops in all.
    /// </summary>
    const int Depth = 5;
    const int Four = 100000;

    static readonly int[] MiddleFirst = [3, 2, 4, 1, 5, 0, 6];
    static readonly Cell[][] Windows =
    [
        .. Grid.Lines.SelectMany(line => Enumerable.Range(0, line.Length - 3).Select(i => line[i..(i + 4)])),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Windows.
    /// </summary>
    static readonly ILookup<Cell, Cell[]> WindowsThrough = Windows
        .SelectMany(window => window, (window, cell) => (window, cell))
        .ToLookup(each => each.cell, each => each.window);

    public override Game? Game => Hub.Game.Conecta4;
    public override int Levels => 1;
    public override int? LosingLevel => 0;
    public override int Attempts => 10;

    static Ctrl_Game Table => Ctrl_Game.Instance!;

    /// <summary>
    /// The wait also ends when the game does, so callers must check HasEnded before they move.
    /// </summary>
    public static void AwaitTurn(Session session) =>
        session.WaitUntil(() => HasEnded || Table is { iniciado: true, fichaAct.ready: true });

    public static Vector2 PlaceOf(int column, int row = 3) => Table.ctrlCaja.ToWorld(Ctrl_Caja.PlaceOf(column, row));

    public override void Win(Session session, int level)
    {
        Play(session, sign: 1, marks: true);
        session.Wait(1.6f);
        session.Mark("won");
    }

    public override void Lose(Session session, int level) => Play(session, sign: -1, marks: true);

    /// <param name="sign">1 plays to win, and -1 to lose.</param>
    /// <param name="marks">Marks the moment for a picture of the aim.</param>
    public static void Play(Session session, int sign, bool marks)
    {
        for (var turn = 0; ; turn++)
        {
            AwaitTurn(session);
            if (HasEnded)
                return;
            // The search drops discs and takes them back, which must not touch the board in play.
            var grid = (int[,])Table.ctrlCaja.mPosicionesEstado.Clone();
            // MaxBy keeps the first of equals, so ties go to the column nearest the middle. The
            // starting bounds are wider than any total, which keeps each column's value exact for
            // either sign.
            var column = MiddleFirst
                .Where(each => grid.FreeRow(each) >= 0)
                .MaxBy(each => sign * Value(grid, each, Grid.Child, Depth, -2 * Four, 2 * Four));
            if (turn % 2 == 0)
                session.Tap(PlaceOf(column));
            else
            {
                // The press starts three columns away, so that the disc is really dragged: for
                // column 5 it starts at 1.
                session.Press(PlaceOf((column + 3) % 7, row: 5));
                session.MoveTo(PlaceOf(column));
                session.Wait(0.1f);
                if (marks)
                    session.Mark("aim");
                session.Release();
            }
        }
    }

    /// <summary>What a drop gains for its player, less the best that the other can then gain.</summary>
    static int Value(int[,] grid, int column, int player, int depth, int atLeast, int atMost)
    {
        // The column must have a free row; both callers check that first.
        var cell = new Cell(column, grid.FreeRow(column));
        var gain = Gain(grid, cell, player);
        // A sooner win leaves more depth and so scores higher: 105000 at once, 103000 two drops
        // later.
        if (gain >= Four)
            return Four + 1000 * depth;
        grid[column, cell.Row] = player;
        int? best = null;
        foreach (var reply in MiddleFirst)
        {
            // The result is gain less best, so once best reaches gain - atLeast this drop cannot
            // beat one already found. While best is null the comparison is false.
            if (depth == 0 || best >= gain - atLeast)
                break;
            if (grid.FreeRow(reply) < 0)
                continue;
            // The bounds swap ends and sign for the other player: with gain 5 and bounds 10 to 50,
            // a reply matters between -45 and -5.
            var floor = Math.Max(gain - atMost, best ?? int.MinValue);
            var value = Value(grid, reply, Grid.Other(player), depth - 1, floor, gain - atLeast);
            best = Math.Max(value, best ?? value);
        }
        // Each disc is taken back before returning, so the next column is tried on the same board.
        grid[column, cell.Row] = Grid.Empty;
        return gain - (best ?? 0);
    }

    /// <summary>A disc is worth the possible fours that it furthers and those that it spoils.</summary>
    static int Gain(int[,] grid, Cell cell, int player)
    {
        // Indexed by the discs of one side in a window. A fourth disc adds 200000 - 25, still
        // above Four, which no sum of lesser gains reaches.
        ReadOnlySpan<int> worth = [0, 1, 5, 25, 2 * Four];
        var gain = 0;
        foreach (var window in WindowsThrough[cell])
        {
            var (mine, theirs) = (0, 0);
            foreach (var (column, row) in window)
                if (grid[column, row] == player)
                    mine++;
                else if (grid[column, row] != Grid.Empty)
                    theirs++;
            // The cell is still empty here, so mine is at most 3. Blocking three of theirs earns
            // 25, and a window holding both colours is dead.
            gain +=
                theirs == 0 ? worth[mine + 1] - worth[mine]
                : mine == 0 ? worth[theirs]
                : 0;
        }
        return gain;
    }
}
