using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.StarLine;

/// <summary>
/// Constellations: draw from star to star until every path has been run, all in one stroke. Places and distances are
/// in the figure's own units.
/// </summary>
public sealed class PathReader() : GameController(PP_ColorMaster)
{
    public const string PP_ColorMaster = "TUTESTRELLA";
    public const int LevelsInPackage = 50;
    public const int Packages = 6;

    const float TouchRadius = 0.1f;
    const float MarkerReach = 0.3f;

    /// <summary>No larger, or a line could reach a star while the finger is still too far off to go on from it.</summary>
    const float StarRadius = MarkerReach - TouchRadius;

    /// <summary>The star's note climbs through these semitones as the figure fills.</summary>
    static readonly int[] Scale = [0, 2, 4, 7, 9, 12];

    /// <summary>Carries a level that was drawn by chance across a restart.</summary>
    sealed class Restart
    {
        public (int Package, int Level)? Of;
    }

    readonly List<Node> targetColliders = [];
    readonly List<Node> touched = [];
    readonly Stack<WaysUI> connetedPaths = [];
    bool isLineStarted;

    public required AudioClip sonidoEstrella { get; init; }
    public required UIControllerForGame UI { get; init; }
    public required Constellation Figure { get; init; }
    public required Node UndoButton { get; init; }

    public int package { get; private set; }
    public int level { get; private set; }
    public IReadOnlyList<Ways> ways { get; private set; } = [];

    /// <summary>A pass has been run, so lines begin at the marker.</summary>
    public bool isStarted => connetedPaths.Count > 0;
    public IReadOnlyList<WaysUI> Paths => Figure.Paths;
    public List<Node> Stars => Figure.Stars;
    public DotAnimation Marker => Figure.Marker;

    Vector2 Finger => Figure.ToLocal(Stage.Input.Pointer.Position);

    public static string PathOf(int package, int level) => $"Package_{package + 1}/level_{level + 1}";

    public override void LoadGame()
    {
        ShowBanner();
        var lvlNumber = ReadLevelNumber();
        Shell.TopBar.ShowLevel(lvlNumber + 1);
        (package, level) = Math.DivRem(lvlNumber, LevelsInPackage);
        var restart = Stage.Shared<Restart>();
        if (HasHub && package >= Packages)
            (package, level) = restart.Of ?? (Stage.Random.Range(4, Packages), Stage.Random.Range(0, LevelsInPackage));
        restart.Of = null;
        if (readJson())
            Figure.createWay(ways);
    }

    public void readOtherChild(Node star)
    {
        if (isLineStarted)
            targetColliders.Add(star);
    }

    public void pushConnectedPath(WaysUI path) => connetedPaths.Push(path);

    /// <summary>Bound to the undo button.</summary>
    public void revertConnection()
    {
        if (!isStarted || HasEnded)
            return;
        Sounds.Click();
        connetedPaths.Pop().moveBack();
        targetColliders.Clear();
        if (isStarted)
            canStartLine(Marker.Node.Position);
        else
            Marker.setEnableAtPosition(Vector2.Zero, false);
        EndLine();
    }

    /// <summary>Bound to the restart button.</summary>
    public void resetGame()
    {
        if (HasEnded)
            return;
        Sounds.Click();
        Stage.Shared<Restart>().Of = (package, level);
        Stage.Scenes.Reload();
    }

    protected override void OnBack() { }

    /// <summary>The line follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateGame()
    {
        var pointer = Stage.Input.Pointer;
        if (HasEnded || !pointer.IsOnScene())
            EndLine();
        else if (!pointer.WentDown)
            MoveLine();
        else if (!checkIfColliderCollider(Finger))
            canStartLine(Finger);
        var canUndo = isStarted && !HasEnded;
        UndoButton.Opacity = canUndo ? 1 : 0.45f;
        UndoButton.Get<Animator>()!.SetBool("stuck", canUndo && targetColliders.Count == 0);
    }

    bool readJson()
    {
        var path = PathOf(package, level);
        try
        {
            ways = Ways.ReadAll(Resources.Text(path) ?? throw new FormatException("There is no such level."));
            return true;
        }
        catch (FormatException fault)
        {
            GiveUp($"{path}: {fault.Message}");
            return false;
        }
    }

    bool iSStatingFromRightPosition(Vector2 point) =>
        !isStarted || Vector2.Distance(point, Marker.Node.Position) <= MarkerReach;

    void canStartLine(Vector2 point)
    {
        var stars = StarsAt(point);
        if (stars.Count == 0 || !iSStatingFromRightPosition(point))
            return;
        targetColliders.Clear();
        StartLine(stars[0].Position);
        foreach (var star in stars)
        {
            star.Get<Animator>()!.SetTrigger("click");
            star.Parent!.Get<WaysUI>()!.childCount(star);
        }
    }

    void StartLine(Vector2 point) => (isLineStarted, Figure.linePath.Points[0]) = (true, point);

    void MoveLine()
    {
        if (!isLineStarted)
            return;
        Figure.linePath.Points[1] = Finger;
        Figure.linePath.Active = true;
        checkIfColliderCollider(Finger);
    }

    // The targets stay, so a tap on one of them runs its path too.
    void EndLine() => Figure.linePath.Active = isLineStarted = false;

    bool checkIfColliderCollider(Vector2 point)
    {
        var stars = StarsAt(point);
        Stage.Log.Info($"{stars.Count}");
        if (stars.Find(targetColliders.Contains) is not { } reached)
            return false;
        reached.Get<Animator>()!.SetTrigger("click");
        EndLine();
        Sounds.Play(sonidoEstrella).Pitch = MathF.Pow(2, Scale[connetedPaths.Count % Scale.Length] / 12f);
        reached.Parent!.Get<WaysUI>()!.chageColor(reached);
        canStartLine(point);
        return true;
    }

    List<Node> StarsAt(Vector2 point)
    {
        touched.Clear();
        foreach (var star in Stars)
            if (Vector2.Distance(star.Position, point) <= StarRadius + TouchRadius)
                touched.Add(star);
        return touched;
    }
}
