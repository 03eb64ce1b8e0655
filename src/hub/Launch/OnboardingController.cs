namespace Playroom.Hub;

/// <summary>Turns the three pages that lead into the menu on the first run.</summary>
public sealed class OnboardingController : Behaviour, IPointerHandler, IDragHandler
{
    public const float PageWidth = 400;

    /// <summary>The preference that holds 1 once the last page has been left.</summary>
    public const string SeenKey = "OnboardingSeen";

    const float SmoothTime = 0.2f;

    /// <summary>The strip that holds the pages side by side.</summary>
    public required Node content;
    public required Node MainMenu;

    /// <summary>One dot for each page, and the colours of the current dot and of the others.</summary>
    public required IReadOnlyList<Node> puntos;
    public required Color activo;
    public required Color inactivo;

    bool dragging;
    Vector2 speed;
    Vector2 startMP;

    /// <summary>The current page.</summary>
    public int status { get; private set; }

    public void BeginDrag()
    {
        Stage.Log.Info("a");
        dragging = true;
        // The drag is noticed some way from the press, and a quick flick may already be over by then.
        startMP = Stage.Input.Pointer.PressPosition;
    }

    public void EndDrag()
    {
        Stage.Log.Info("b");
        var endMP = Stage.Input.Pointer.Position;
        if (endMP.X > startMP.X)
            status = Math.Max(0, status - 1);
        else
            Forward();
        (dragging, speed) = (false, Vector2.Zero);
    }

    public void Click()
    {
        if (dragging)
            return;
        Stage.Log.Info("click");
        Sounds.Click();
        Forward();
    }

    void IPointerHandler.OnClick(Pointer pointer) => Click();

    void IDragHandler.OnBeginDrag(Pointer pointer) => BeginDrag();

    void IDragHandler.OnDrag(Pointer pointer) => content.X += pointer.Delta.X / Node.WorldScale.X;

    void IDragHandler.OnEndDrag(Pointer pointer) => EndDrag();

    /// <summary>Once the pages have come to rest, only a touch moves them.</summary>
    protected override float UpdateDueIn =>
        dragging || Vector2.Distance(content.Position, new(-PageWidth * status, 0)) + speed.Length() < 0.001f
            ? float.PositiveInfinity
            : 0;

    protected override void OnUpdate()
    {
        if (dragging)
            return;
        for (var page = 0; page < puntos.Count; page++)
            puntos[page].Color = page == status ? activo : inactivo;
        content.Position = Maths.SmoothDamp(
            content.Position,
            new(-PageWidth * status, 0),
            ref speed,
            SmoothTime,
            DeltaTime
        );
    }

    void Forward()
    {
        if (status < puntos.Count - 1)
        {
            status++;
            return;
        }
        Stage.Preferences.SetInt(SeenKey, 1);
        Stage.Preferences.Save();
        // Seen once for good, so its pages and its backdrop's bitmap need not be kept.
        Node.Destroy();
        Stage.LeaveBehind();
        MainMenu.Active = true;
    }
}
