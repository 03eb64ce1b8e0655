namespace Playroom.Games.Domino;

/// <summary>Fits its node once, when it comes up. Parents come up first, and so have their sizes already.</summary>
public abstract class Resizer : Behaviour
{
    protected Vector2 ParentSize => Node.Parent!.Extent;

    public abstract void Resize();

    protected override void OnCreate() => Resize();

    /// <summary>Pins a node's corners to fractions of its parent, without offsets.</summary>
    protected static void Pin(Node node, Vector2 min, Vector2 max) =>
        (node.AnchorMin, node.AnchorMax, node.Size, node.Position) = (min, max, Vector2.Zero, Vector2.Zero);
}

/// <summary>The game's part of the screen: above the banner's strip and below the top of the safe area.</summary>
public sealed class GameAreaResizer : Resizer
{
    float bannerAreaAnchorMaxY = 0.15f;

    public void SetBannerAreaHeight(float newAnchorMaxY)
    {
        bannerAreaAnchorMaxY = newAnchorMaxY;
        Resize();
    }

    public override void Resize() => Pin(Node, new(0, bannerAreaAnchorMaxY), new(1, Stage.Screen.SafeFraction.Top));
}

public enum CanvasPostition
{
    TOP,
    BOT,
}

/// <summary>A strip along the top or the bottom of its parent.</summary>
public sealed class VerticalSizeUI(float occupation, CanvasPostition canvasPosition = CanvasPostition.TOP) : Resizer
{
    public override void Resize()
    {
        var bottom = canvasPosition == CanvasPostition.TOP ? 1 - occupation : 0;
        Pin(Node, new(0, bottom), new(1, bottom + occupation));
    }
}

/// <summary>The child's hand: all that lies below <paramref name="topRT"/>, less a margin.</summary>
public sealed class MyPiecesAreaResizer(Node topRT, float widthMargin) : Resizer
{
    public override void Resize() =>
        Pin(
            Node,
            new(widthMargin, ParentSize.X * widthMargin / ParentSize.Y * 0.5f),
            new(1 - widthMargin, topRT.AnchorMin.Y)
        );
}

public sealed class OpponentsPiecesAreaResizer(float widthMargin) : Resizer
{
    public override void Resize() => Pin(Node, new(widthMargin, 0), new(1 - widthMargin, 1));
}

/// <summary>The snake's area, with the same margin on all four sides.</summary>
public sealed class PiecesAreaResizer(float widthMargin) : Resizer
{
    public override void Resize()
    {
        var margin = new Vector2(widthMargin, ParentSize.X * widthMargin / ParentSize.Y);
        Pin(Node, margin, Vector2.One - margin);
    }
}

public sealed class MyScoreCanvasResizer(Node headerBotRT) : Resizer
{
    public override void Resize() => Pin(Node, new(0, 1 - 1.5f * headerBotRT.Extent.Y / ParentSize.Y), Vector2.One);
}

/// <summary>The line under the computer's hand.</summary>
public sealed class Separator(Node opponentsPiecesArea, float height) : Resizer
{
    public override void Resize() =>
        (Node.Size, Node.Position) = (
            new(opponentsPiecesArea.Extent.X, height),
            new(0, opponentsPiecesArea.Bounds.Bottom)
        );
}

/// <summary>Lays the boneyard's panel over the snake's area, and scales its grid of seven by two.</summary>
public sealed class RemainingPiecesSizer(Node GLG, Node piecesAreaRT, float piecesOccupation = 0.9f) : Resizer
{
    public override void Resize()
    {
        var width = piecesAreaRT.Extent.X;
        GLG.Scale = width * piecesOccupation / PiecesScale.DealtWidth;
        Node.Size = new(width, width * 41 / 76 + 200);
        Node.WorldPosition = piecesAreaRT.WorldPosition;
    }
}
