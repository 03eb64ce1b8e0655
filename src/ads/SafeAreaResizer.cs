namespace Vornakit;

/// <summary>Keeps its node, a panel on a canvas, inside the screen's safe area.</summary>
public sealed class SafeAreaResizer : Behaviour
{
    Rect LastSafeArea;

    public void Refresh()
    {
        if (Stage.Screen.SafeArea != LastSafeArea)
            ApplySafeArea(Stage.Screen.SafeArea);
    }

    /// <param name="area">In the screen's pixels.</param>
    public void ApplySafeArea(Rect area)
    {
        LastSafeArea = area;
        (Node.AnchorMin, Node.AnchorMax) = (area.Min / Stage.Screen.Size, area.Max / Stage.Screen.Size);
    }

    protected override void OnCreate()
    {
        var above = Node.Parent;
        while (above is not (null or Canvas))
            above = above.Parent;
        if (above != null)
        {
            Refresh();
            return;
        }
        Stage.Log.Error($"Cannot apply the safe area: {Node} is not on a canvas.");
        Node.Destroy();
    }

    protected override void OnUpdate() => Refresh();
}
