namespace Playroom.Engine;

/// <summary>Places in a rectangle, as fractions of it: for <see cref="Node.Anchor"/> and <see cref="Node.Pivot"/>.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

public partial class Node
{
    /// <summary>From the anchor, a place in the parent's rectangle, to this node's pivot.</summary>
    public Vector2 Position
    {
        get;
        set => Redraw(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = new(value, Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new(X, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Redraw(ref field, value);
    }
    public Vector2 ScaleXY
    {
        get;
        set => Redraw(ref field, value);
    } = Vector2.One;

    public float Scale
    {
        get => ScaleXY.Y;
        set => ScaleXY = new(value);
    }

    /// <summary>The node's size; where the two anchors differ, what is added to the span between them.</summary>
    public Vector2 Size
    {
        get;
        set => Redraw(ref field, value);
    }
    public Vector2 AnchorMin
    {
        get;
        set => Redraw(ref field, value);
    } = Anchors.Center;
    public Vector2 AnchorMax
    {
        get;
        set => Redraw(ref field, value);
    } = Anchors.Center;

    /// <summary>The place in the node's own rectangle that is its origin.</summary>
    public Vector2 Pivot
    {
        get;
        set => Redraw(ref field, value);
    } = Anchors.Center;

    public Vector2 Anchor
    {
        get => AnchorMin;
        set => AnchorMin = AnchorMax = value;
    }

    /// <summary>Anchors the node to all four corners of its parent.</summary>
    public bool FillsParent
    {
        init => (AnchorMin, AnchorMax) = value ? (Vector2.Zero, Vector2.One) : (AnchorMin, AnchorMax);
    }

    /// <summary>For backdrops and veils in the middle of a canvas: the node reaches past the play area to the window's edges.</summary>
    public bool CoversWindow { get; init; }

    /// <summary>The size that the node really has, anchors included.</summary>
    public virtual Vector2 Extent
    {
        get
        {
            if (CoversWindow)
                return new Vector2(Stage.Screen.Aspect, 1) * CanvasHeight * Stage.Screen.Overscan + Size;
            return AnchorMin == AnchorMax || Parent == null ? Size : Size + (AnchorMax - AnchorMin) * Parent.Extent;
        }
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var extent = Extent;
            return new(-Pivot * extent, extent);
        }
    }

    /// <summary>The pivot in the parent's own space, whatever the anchors are.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>World units to one of this node's units, along its own axes.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var matrix = WorldMatrix;
            return new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        }
    }

    /// <summary>The upright box around the node's rectangle, in the world.</summary>
    public Rect WorldBounds
    {
        get
        {
            var (bounds, matrix) = (Bounds, WorldMatrix);
            var across = Vector2.Abs(new(matrix.M11, matrix.M12)) * bounds.Width;
            var up = Vector2.Abs(new(matrix.M21, matrix.M22)) * bounds.Height;
            return Rect.Around(Vector2.Transform(bounds.Center, matrix), across + up);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal virtual Matrix3x2 LocalMatrix => Compose(ScaleXY, Rotation, LocalPosition);

    /// <summary>Where the node is seen: a moving body is drawn up to one physics step behind its real place.</summary>
    public Vector2 DrawnWorldPosition => DrawnWorldMatrix.Translation;

    internal Vector2 LagOffset
    {
        get;
        set => Redraw(ref field, value);
    }
    internal float LagTurn
    {
        get;
        set => Redraw(ref field, value);
    }

    internal Matrix3x2 DrawnMatrix =>
        LagOffset == Vector2.Zero && LagTurn == 0
            ? LocalMatrix
            : Compose(ScaleXY, Rotation + LagTurn, LocalPosition + LagOffset);

    internal Matrix3x2 DrawnWorldMatrix => Parent == null ? DrawnMatrix : DrawnMatrix * Parent.DrawnWorldMatrix;

    internal virtual float CanvasHeight => Parent?.CanvasHeight ?? Stage.Camera.Height;

    Vector2 AnchorPoint
    {
        get
        {
            if (Parent == null)
                return Vector2.Zero;
            var place = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return place == Vector2.Zero ? place : place * Parent.Extent;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Where another node is, in this node's own space.</summary>
    public Vector2 ToLocal(Node other) => ToLocal(other.WorldPosition);

    /// <summary>Changes the parent without moving, turning or resizing the node on the screen.</summary>
    public void Reparent(Node parent)
    {
        var (position, rotation, scale) = (WorldPosition, WorldRotation, Parent?.WorldScale ?? Vector2.One);
        parent.Add(this);
        (WorldPosition, WorldRotation) = (position, rotation);
        ScaleXY *= scale / parent.WorldScale;
    }

    internal static Matrix3x2 Compose(Vector2 scale, float rotation, Vector2 position)
    {
        var turn = rotation == 0 ? Vector2.UnitX : Maths.Direction(rotation);
        return new(scale.X * turn.X, scale.X * turn.Y, -scale.Y * turn.Y, scale.Y * turn.X, position.X, position.Y);
    }
}
