namespace Playroom.Hub;

/// <summary>A game's button. Its bar is read from the level store each time it is shown.</summary>
public sealed class GameButtonSetter(Game game, ProgressBar? bar) : Behaviour
{
    public Game GetGameType() => game;

    public void PlayGame() => ZQT_GameManager.Instance!.OpenTargetGame(game);

    protected override void OnEnable() => bar?.Fill = ZQT_GameManager.Instance!.GetPercentageGame(game);
}

/// <summary>A category's button, with the average progress of its games as a number up to 100 and as a bar.</summary>
public sealed class CategoryButtonSetter(Category category, Label generalProggress, ProgressBar? bar) : Behaviour
{
    public Category cat => category;
    public float total { get; private set; }

    protected override void OnEnable()
    {
        total = ZQT_GameManager.Instance!.Average(cat);
        // Games won past their last level, or a damaged store, must not show more than all of it.
        generalProggress.Text = ((int)(Maths.Clamp01(total) * 100)).ToString();
        bar?.Fill = total;
    }
}

/// <summary>One eighth of the skills chart, between two categories: one along its x axis, one on its diagonal.</summary>
public sealed class SpiderGraphSetter(Category juegoA, Category juegoC, Node pointC) : Behaviour
{
    /// <summary>The chart's radius, in the units of the marker's parent.</summary>
    public const float Radius = 87.6f;

    protected override void OnEnable()
    {
        var (manager, triangle) = (ZQT_GameManager.Instance!, (ChartTriangle)Node);
        var a = Maths.Clamp01(manager.Average(juegoA));
        var c = Maths.Clamp01(manager.Average(juegoC));
        triangle.A = new(0.1414f + 0.5656f * a);
        triangle.C = new(0.2f + 0.8f * c, 0);
        pointC.Position = new(17.4f + 70.2f * c, 0);
    }
}

/// <summary>A sector's share of the chart's shape, with its outer edge drawn. Corners count in radii of the chart.</summary>
public sealed class ChartTriangle : Node
{
    public Vector2 A
    {
        get;
        set => Redraw(ref field, value);
    }
    public Vector2 B
    {
        get;
        set => Redraw(ref field, value);
    }
    public Vector2 C
    {
        get;
        set => Redraw(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        const float radius = SpiderGraphSetter.Radius;
        painter.Polygon([A * radius, B * radius, C * radius], Color.WithAlpha(0.45f));
        painter.Line(A * radius, C * radius, Color, 3.5f);
    }
}
