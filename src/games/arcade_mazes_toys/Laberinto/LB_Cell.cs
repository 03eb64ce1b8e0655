/*
 * Keeps one cell's walls, its start and goal marks, and the goal's prize and burst. The
 * constructor lays four inactive walls along the edges, and SetUpCellState switches on those that
 * the state names. LB_Hedges reads ClosedWalls and isStart when it paints, and TriggerEnd swaps
 * the prize for the burst at the win.
 */
using MazeGeneration;

namespace Playroom.Games.Laberinto;

/// <summary>One cell of the maze. Its walls only mark out room: <see cref="LB_Hedges"/> paints them all together.</summary>
public sealed class LB_Cell : Node
{
    readonly Node Top;
    readonly Node Bottom;
    readonly Node Left;
    readonly Node Right;

    public LB_Cell()
    {
        Top = Wall(Anchors.TopLeft, Anchors.TopRight);
        Bottom = Wall(Anchors.BottomLeft, Anchors.BottomRight);
        Left = Wall(Anchors.BottomLeft, Anchors.TopLeft);
        Right = Wall(Anchors.BottomRight, Anchors.TopRight);

        Node Wall(Vector2 from, Vector2 to) =>
            Add(
                new Node
                {
                    AnchorMin = from,
                    AnchorMax = to,
                    Active = false,
                }
            );
    }

    public CellState cellState { get; private set; }
    public bool isStart { get; private set; }
    public bool isEnd { get; private set; }

    /// <summary>What lies in the cell. Only the goal has one.</summary>
    public Node? fondo { get; private set; }
    public Node? winParticle { get; private set; }

    public IEnumerable<Node> ClosedWalls => new[] { Top, Bottom, Left, Right }.Where(wall => wall.Active);

    /// <param name="size">The thickness of the walls.</param>
    public void SetUpCellState(CellState state, float size)
    {
        cellState = state;
        Raise(Top, CellState.Top);
        Raise(Bottom, CellState.Bottom);
        Raise(Left, CellState.Left);
        Raise(Right, CellState.Right);

        // The size is added to the span between the anchors: a thickness of 28 on a cell of 124
        // makes a wall of 152 by 28, which laps over the corners.
        void Raise(Node wall, CellState side) =>
            (wall.Active, wall.Size) = (Extensions.HasFlag(state, side), new(size));
    }

    public void SetupStart() => isStart = true;

    public void SetUpEmd(Node prize, Node burst)
    {
        // Hidden before it is added, so that the burst waits for TriggerEnd.
        burst.Active = false;
        (fondo, winParticle, isEnd) = (Add(prize), Add(burst), true);
    }

    public void TriggerEnd()
    {
        // Does nothing in a cell that was not given a prize and a burst.
        fondo?.Active = false;
        winParticle?.Active = true;
    }
}
