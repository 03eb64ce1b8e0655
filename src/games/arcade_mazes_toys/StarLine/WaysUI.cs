namespace Playroom.Games.StarLine;

/// <summary>One path on the screen. It has a star of its own at each end, so stars lie on each other where paths meet.</summary>
public sealed class WaysUI(Ways record) : Behaviour
{
    const float WaitingWidth = 0.05f;
    const float RunWidth = 0.12f;

    static readonly Color Waiting = new(0.886f, 0.886f, 0.886f);

    public Ways way => record;
    public required Image dot1 { get; init; }
    public required Image dot2 { get; init; }
    public required Line line { get; init; }

    /// <summary>Lies under the line: the glow of a path that has been run, or the pale bed of a red one.</summary>
    public required Line Halo { get; init; }

    /// <summary>The still node that shows both lines.</summary>
    public required Node Bitmap { get; init; }

    /// <summary>Says in figures what the red says in colour: how many passes are left.</summary>
    public required Label PassesLeft { get; init; }

    /// <summary>The passes run so far.</summary>
    public int connectTime { get; private set; }
    public bool isConnected => connectTime >= way.Passes();

    PathReader Reader => Stage.Instance<PathReader>()!;

    public void createUI()
    {
        dot1.Picture = ThemeChanger.current.dotSp;
        dot2.Color = ThemeChanger.current.dotColor;
        dot1.Position = StarGrid.PlaceOf(way.startingGridPosition);
        dot2.Position = StarGrid.PlaceOf(way.endGridPositon);
        line.Points.AddRange(dot1.Position, dot2.Position);
        Halo.Points.AddRange(line.Points);
        PassesLeft.Parent!.Position = (dot1.Position + dot2.Position) / 2;
        ShowPasses(0);
    }

    public Vector2 pointOnLine() => Vector2.Lerp(dot1.Position, dot2.Position, 1 / 5f);

    public Vector2 childPos(int index) => Node.Children[index].Position;

    /// <summary>A line begins at one of the path's stars: offers the other as a target, if the path may be run that way.</summary>
    public void childCount(Node star)
    {
        if (!isConnected && (star == dot1 || !way.IsOneWay()))
            Reader.readOtherChild(star == dot1 ? dot2 : dot1);
    }

    /// <summary>A line has reached one of the path's stars.</summary>
    public void chageColor(Node star)
    {
        if (!isConnected)
        {
            ShowPasses(connectTime + 1);
            Reader.pushConnectedPath(this);
            Reader.Marker.setEnableAtPosition(star.Position, true);
        }
        if (CheckForWins())
            Reader.UI.ShowAnimationOnAllNodes(Reader);
    }

    public void moveBack()
    {
        ShowPasses(Math.Max(0, connectTime - 1));
        var marker = Reader.Marker;
        marker.revertPrvState();
        marker.Node.Position = childPos(0) != marker.Node.Position ? childPos(0) : childPos(1);
    }

    public bool CheckForWins() => Reader.Paths.All(path => path.isConnected);

    public void ShowPasses(int passes)
    {
        connectTime = passes;
        var (run, isRed) = (ThemeChanger.current.lineColor, way.pathTag >= 2 && !isConnected);
        (line.Color, line.Width, Halo.Color, Halo.Width) =
            isConnected ? (run, RunWidth, run.WithAlpha(0.25f), RunWidth * 2.2f)
            : isRed ? (new Color(1, 0, 0, 0.6f + 0.2f * connectTime), RunWidth * 0.8f, Color.White, RunWidth * 1.1f)
            : (Waiting, WaitingWidth, Color.Clear, 0);
        Halo.Active = Halo.Width > 0;
        Bitmap.Repaint();
        PassesLeft.Parent!.Active = isRed;
        PassesLeft.Text = $"{way.Passes() - connectTime}";
    }
}
