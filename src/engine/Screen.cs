namespace Playroom.Engine;

/// <summary>The window, and the portrait play area in its middle.</summary>
public sealed class Screen
{
    public const float NarrowestAspect = 0.46f;
    public const float WidestAspect = 0.75f;

    internal Screen(Vector2 windowSize)
    {
        WindowSize = windowSize;
        FitPlayArea();
    }

    /// <summary>In pixels. The host sets it when the window is resized.</summary>
    public Vector2 WindowSize
    {
        get;
        set
        {
            var size = Vector2.Max(value, Vector2.One);
            if (size != field)
                Changed?.Invoke();
            field = size;
        }
    }

    /// <summary>The play area's width over its height, fixed when a scene loads.</summary>
    public float Aspect
    {
        get;
        private set => Move(ref field, value);
    }

    /// <summary>The play area, in pixels.</summary>
    public Vector2 Size => new Vector2(Aspect, 1) * MathF.Min(WindowSize.Y, WindowSize.X / Aspect);

    /// <summary>How many times wider and higher the window is than the play area.</summary>
    public Vector2 Overscan => WindowSize / Size;

    /// <summary>The part of the play area that no notch or system bar covers, in its pixels from the bottom left.</summary>
    public Rect SafeArea => new(SafeFraction.Min * Size, SafeFraction.Size * Size);

    /// <summary>The safe area as fractions of the play area. A desktop window has nothing in the way.</summary>
    public Rect SafeFraction
    {
        get;
        set => Move(ref field, value);
    } = new(0, 0, 1, 1);

    public bool CursorVisible { get; set; } = true;

    /// <summary>0 on a tall phone's shape, 1 on a 3:4 tablet's.</summary>
    public float ShapeFactor =>
        Aspect < NarrowestAspect ? 0 : (MathF.Min(Aspect, WidestAspect) - NarrowestAspect) / 0.29f;

    /// <summary>A size that runs from its phone value to its tablet value with the screen's shape.</summary>
    public float ByShape(float phone, float tablet) => phone + ShapeFactor * (tablet - phone);

    /// <summary>Hears every change that moves the picture.</summary>
    internal Action? Changed { get; set; }

    /// <summary>Sets the field behind a property that places the picture, and says so when the value differs.</summary>
    internal void Move<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Changed?.Invoke();
        field = value;
    }

    internal void FitPlayArea() => Aspect = Math.Clamp(WindowSize.X / WindowSize.Y, NarrowestAspect, WidestAspect);
}

/// <summary>The part of the world that fills the play area. Every scene starts with 10 units around the origin.</summary>
public sealed class Camera(Screen screen)
{
    const float DefaultHeight = 10;

    public Vector2 Position
    {
        get;
        set => screen.Move(ref field, value);
    }

    public float Height
    {
        get;
        set => screen.Move(ref field, value);
    } = DefaultHeight;
    public float Aspect => screen.Aspect;
    public Rect View => Rect.Around(Position, new(Height * Aspect, Height));
    public float PixelsPerUnit => screen.Size.Y / Height;

    /// <summary>From the world to the window's pixels, which count from the top left.</summary>
    internal Matrix3x2 ToWindow =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(screen.WindowSize / 2);

    /// <summary>To the play area's fractions: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Vector2 WorldToViewport(Vector2 world) => (world - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 viewport) => View.Min + viewport * View.Size;

    /// <summary>To the play area's pixels, from its bottom left.</summary>
    public Vector2 WorldToScreen(Vector2 world) => WorldToViewport(world) * screen.Size;

    public Vector2 ScreenToWorld(Vector2 pixels) => ViewportToWorld(pixels / screen.Size);

    public Vector2 WorldToWindow(Vector2 world) => Vector2.Transform(world, ToWindow);

    public Vector2 WindowToWorld(Vector2 pixels) =>
        Position + (pixels - screen.WindowSize / 2) * new Vector2(1, -1) / PixelsPerUnit;

    internal void Reset() => (Position, Height) = (Vector2.Zero, DefaultHeight);
}
