/*
 * Shows one board and keeps it in step with an FL_Road, which decides whether a step is legal.
 * Crawl asks the road for a step and then updates the two plots concerned, CutBack starts a new
 * road from the same cell, and Bloom decorates the finished one. Game status and score are kept
 * elsewhere: FL_GameManager drives the board in play, and the tutorial drives one directly.
 */
using Playroom.Games.Puzzles;

namespace Playroom.Games.FillTheLine;

/// <summary>One board: its plots, the path drawn over them, and the snail at the path's head.</summary>
public sealed class FL_Board : Node
{
    public const float CrawlSeconds = 0.12f;

    /// <summary>A bridge's length, in cells. It overshoots the next plot's middle a little, which rounds the trail's bends.</summary>
    const float BridgeSize = 1.195f;
    const float Pitch = 1.06f;
    /// <summary>
    /// Takes effect on sides 7 and 8, where 0.96 of a cell is 35.5 and 32.6; at side 6 it is
    /// already 42.2.
    /// </summary>
    const float SmallestSnail = 42;
    /// <summary>
    /// Lies between 6 and 8, the two trail layers the constructor chooses from.
    /// </summary>
    const int LeftoverLayer = 7;

    /// <summary>In this theme the trail runs beneath the traces, in the others over them.</summary>
    const int LowTrailTheme = 2;

    /// <summary>
    /// Holds the playable cells and the start, so the indexer throws for a NON_PLAYABLE cell.
    /// </summary>
    readonly Dictionary<RowCol, FL_Square> squares = [];
    readonly FL_ThemeData theme;
    readonly float cell;
    /// <summary>
    /// The outer node carries the place on the board; the snail inside it sways, hops and turns, so
    /// the two sets of movements do not disturb each other.
    /// </summary>
    readonly Node caracol;
    readonly Image snail;
    readonly Node invitation;

    /// <summary>
    /// Needs a square array with exactly one START, as ReadBoard ensures; Single throws otherwise.
    /// </summary>
    public FL_Board(FL_SquareType[][] types, FL_ThemeData theme, int themeIndex)
    {
        var size = types.Length;
        (this.theme, cell) = (theme, CellSize(size));
        Size = new(size * cell * Pitch);
        foreach (var at in RowCol.All(size, size))
            if (types[at.row_][at.col_] is var type and not FL_SquareType.NON_PLAYABLE)
                squares[at] = Square(
                    at,
                    type,
                    at.Place(size, size) * cell * Pitch,
                    themeIndex == LowTrailTheme ? 6 : 8
                );
        var start = squares.Values.Single(square => square.type == FL_SquareType.START);
        // The count includes the start, which is on the road from the outset.
        Road = new(start.rowCol, squares.Count);

        invitation = start.Node.Add(new Disc(Color.White, cell * 0.92f) { RingWidth = cell * 0.06f });
        invitation.Animate().Pulse(0.22f, 1).Loop();
        snail = new(Picture.Load("art/FL/snail"), MathF.Max(cell * 0.96f, SmallestSnail)) { Y = cell * 0.06f };
        snail.Animate().Sway(4, 1.6f).Loop();
        caracol = Add(
            new Node
            {
                Position = start.Node.Position,
                Order = 9,
                Children = [snail],
            }
        );
    }

    public FL_Road Road { get; private set; }

    public FL_Square this[RowCol at] => squares[at];

    /// <summary>Moves the head onto a neighbouring plot, forward or back. True when the path has grown.</summary>
    public bool Crawl(RowCol to)
    {
        var from = Road.Head;
        var grows = Road.TryStepForward(to);
        if (!grows && !Road.TryStepBack(to))
            return false;
        if (grows)
        {
            Effects.Splash(this[to].Node.WorldPosition, theme.bridgeColor, 0.55f);
            this[to].leftover.Active = true;
            this[from].SetBridge(FL_Road.GetBridgePosition(from, to));
        }
        else
            this[from].EnableItem(true);
        // Hiding the plant leaves the trace as it is, so the one just switched on stays. The new
        // head also drops its bridge, which matters after a step back.
        this[to].EnableItem(false);
        this[to].SetBridge(FL_BridgePosition.NONE);
        // A step back keeps the snail facing as it was: from column 1 to 2 gives 1, and backing
        // from 2 to 1 compares false with false and gives 1 again. Vertical steps leave the facing
        // alone.
        if (to.col_ != from.col_)
            snail.ScaleXY = new(to.col_ > from.col_ == grows ? 1 : -1, 1);
        caracol.Animate("crawl").MoveTo(this[to].Node.Position, CrawlSeconds, Ease.Out).And.Squash(0.14f, 0.3f);
        invitation.Active = Road.Cells.Count == 1;
        return grows;
    }

    /// <summary>The plants grow again, and the snail hops back to its start.</summary>
    public void CutBack()
    {
        Road = new(Road.Cells[0], squares.Count);
        foreach (var square in squares.Values)
        {
            square.EnableItem(square.type == FL_SquareType.PLAYABLE);
            square.SetBridge(FL_BridgePosition.NONE);
        }
        caracol.Animate("crawl").JumpTo(this[Road.Head].Node.Position, cell * 0.7f, 0.35f).Squash();
        invitation.Active = true;
    }

    /// <summary>Flowers open along the trail, and the snail jumps for joy.</summary>
    public void Bloom()
    {
        // Skips the head, where the snail sits. The delays stay under 0.4 seconds however long the
        // road is.
        foreach (var (index, at) in Road.Cells.SkipLast(1).Index())
            Add(
                    new Image(index % 2 == 0 ? Pic.Blossom : Pic.CherryBlossom, cell * 0.66f)
                    {
                        Position = this[at].Node.Position,
                        Order = 8,
                    }
                )
                .Animate()
                .Wait(0.4f * index / Road.Cells.Count)
                .PopIn(0.3f);
        snail.Animate("joy").Hop(cell * 0.35f).Hop(cell * 0.2f).Loop();
        Effects.Stars(caracol.WorldPosition);
    }

    /// <summary>
    /// Larger boards get smaller cells, so the full width stays between about 254 and 288: side 3
    /// gives 3 * 80 * 1.06 = 254.4.
    /// </summary>
    static float CellSize(int size) =>
        size switch
        {
            3 => 80,
            4 => 60,
            5 => 50,
            6 => 44,
            7 => 37,
            8 => 34,
            _ => 0,
        };

    /// <summary>
    /// The touch margin is half the gap between plots, so neighbouring touch areas meet: 1.5 on
    /// each side for a cell of 50.
    /// </summary>
    FL_Square Square(RowCol at, FL_SquareType type, Vector2 place, int bridgeLayer)
    {
        var isStart = type == FL_SquareType.START;
        var plot = Add(
            new Image(isStart ? Picture.Load("art/FL/plot").Painted(Theme.Teal) : theme.squareSprite, cell)
            {
                Position = place,
                TouchMargin = cell * (Pitch - 1) / 2,
            }
        );
        var square = new FL_Square(at, type)
        {
            item = plot.Add(new Image(theme.itemSprite, cell * 0.84f) { Y = cell * 0.03f }),
            leftover = Add(
                new Image(theme.leftoverSprite, cell * 0.62f)
                {
                    Position = place,
                    Order = LeftoverLayer,
                    Active = false,
                }
            ),
            bridge = Add(
                new Drawing(DrawBridge)
                {
                    Changes = false,
                    Position = place,
                    Order = bridgeLayer,
                    Active = false,
                }
            ),
        };
        square.EnableItem(!isStart);
        return plot.Attach(square);
    }

    void DrawBridge(Painter painter, Rect _)
    {
        // Half the trail's width equals its overshoot, so the rounded end is centred on the next
        // plot's middle. With a cell of 50, half is 6.75 and the trail ends at 59.75, the next
        // middle being at 53.
        var half = cell * (BridgeSize - Pitch);
        painter.Box(new(-half, -half, 2 * half, cell * BridgeSize + half), theme.bridgeColor, half);
        painter.Circle(new(0, cell * 0.45f), half * 0.4f, Color.White);
        painter.Circle(new(half * 0.25f, cell * 0.62f), half * 0.22f, Color.White);
    }
}
