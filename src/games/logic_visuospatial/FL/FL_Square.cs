using Playroom.Games.Puzzles;

namespace Playroom.Games.FillTheLine;

/// <summary>What grows in the patch: a plot, its plant, what the snail leaves of it, and the colours of trail and soil.</summary>
public sealed record FL_ThemeData(
    Picture squareSprite,
    Picture itemSprite,
    Picture leftoverSprite,
    Color bridgeColor,
    Color backColor
);

/// <summary>One plot. Its parts lie on the board's own layers, so that a trail can cross from plot to plot.</summary>
public sealed class FL_Square(RowCol cell, FL_SquareType squareType) : Behaviour, IPointerHandler
{
    public RowCol rowCol { get; } = cell;
    public FL_SquareType type { get; } = squareType;

    /// <summary>The plant of a plot still to visit.</summary>
    public required Node item { get; init; }

    /// <summary>The trace on a visited plot.</summary>
    public required Node leftover { get; init; }

    /// <summary>The trail to the next plot, drawn upwards when not turned.</summary>
    public required Node bridge { get; init; }

    static FL_GameManager Game => FL_GameManager.Instance!;

    public void OnPointerDown(Pointer pointer)
    {
        if (type == FL_SquareType.START)
            Game.StartDrag();
    }

    public void OnPointerEnter(Pointer pointer) => Game.Drag(rowCol);

    public void OnPointerUp(Pointer pointer) => Game.EndDrag();

    public void EnableItem(bool shown)
    {
        Stage.Log.Info("enableitem");
        if (shown && !item.Active)
            item.Animate("grow").PopIn(0.25f);
        item.Active = shown;
        leftover.Active &= !shown;
    }

    public void SetBridge(FL_BridgePosition position)
    {
        bridge.Active = position != FL_BridgePosition.NONE;
        bridge.Rotation = -90 * (position - FL_BridgePosition.TOP);
        if (bridge.Active)
            bridge.Animate("grow").PopIn(FL_Board.CrawlSeconds);
    }
}
