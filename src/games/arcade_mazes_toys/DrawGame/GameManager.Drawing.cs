using Playroom.Games.Shared;

namespace DrawDotGame;

// A stroke grows by a point a frame. When it ends it gets its colliders, and falls as one body.
public sealed partial class GameManager
{
    public const float LineWidth = 0.1f;

    const float LineFriction = 0.25f;
    const float ScribbleSeconds = 0.22f;

    readonly List<Body> listLine = [];

    /// <summary>Null between strokes, after a press on the interface, and once a stroke has run into something.</summary>
    Line? currentLine;
    float nextScribble;

    public required Color lineColor { get; init; }

    /// <summary>Follows the finger while it draws.</summary>
    public required Node Pencil { get; init; }

    public void CreateLine() => currentLine = Shell.World.Add(new Line(lineColor, LineWidth) { Name = "Line" });

    /// <summary>The pencil follows the finger, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateGame()
    {
        var pointer = Stage.Input.Pointer;
        if (gameOver || win || pinkBallRigid == null)
            currentLine = null;
        else if (currentLine != null && (pointer.WentDown || !pointer.IsDown))
            LiftPencil(currentLine);
        else if (pointer.WentDown && pointer.PressTarget == null)
            CreateLine();
        else if (currentLine != null)
            Extend(currentLine, pointer.Position);
        (Pencil.Active, Pencil.Position) = (currentLine != null, pointer.Position);
    }

    void Extend(Line line, Vector2 point)
    {
        var listPoint = line.Points;
        if (listPoint.Contains(point))
            return;
        if (listPoint is [.., var last])
        {
            if (IsBlocked(last, point))
            {
                Effects.Puff(last, 0.4f);
                FinishStroke(line);
                return;
            }
            Scribble();
        }
        listPoint.Add(point);
    }

    static Node Segment(Vector2 from, Vector2 to) =>
        new()
        {
            Name = "Collider",
            Position = (from + to) / 2,
            Rotation = (to - from).Angle(),
            Behaviours = [new BoxCollider(new(Vector2.Distance(from, to), LineWidth)) { Friction = LineFriction }],
        };

    /// <summary>Three rays, along the segment's middle and its edges, from half a segment before its start.</summary>
    bool IsBlocked(Vector2 from, Vector2 to)
    {
        var along = (to - from).Normalized();
        var (origin, edge) = (from - (to - from) / 2, along.Rotated(90) * LineWidth / 2);
        var length = Vector2.Distance(origin, to);
        foreach (var start in (ReadOnlySpan<Vector2>)[origin, origin + edge, origin - edge])
            if (Stage.Physics.Raycast(start, along, length) != null)
                return true;
        return false;
    }

    void Scribble()
    {
        if (Now < nextScribble)
            return;
        nextScribble = Now + ScribbleSeconds;
        Sounds.Play(DrawGameScene.PencilSound, 0.5f);
    }

    void LiftPencil(Line line)
    {
        if (line.Points.Count > 1)
        {
            FinishStroke(line);
            return;
        }
        line.Destroy();
        LetGo();
    }

    void FinishStroke(Line line)
    {
        foreach (var (from, to) in Strokes.Segments(line.Points))
            line.Add(Segment(from, to));
        listLine.Add(line.Attach(new Body { AutoMass = true }));
        line.Attach(new FallsAway());
        LetGo();
    }

    void LetGo()
    {
        currentLine = null;
        foreach (var body in listObstacleNonKinematic.Append(pinkBallRigid).Append(blueBallRigid))
            body.Kind = BodyKind.Dynamic;
        // A board settled by the nudge takes the new line as it would have taken it awake.
        foreach (var body in Bodies)
            body.WakeUp();
    }

    /// <summary>The level's bodies that physics moves.</summary>
    IEnumerable<Body> Bodies =>
        listLine
            .Concat(listObstacleNonKinematic)
            .Append(pinkBallRigid)
            .Append(blueBallRigid)
            .Where(body => body is { IsDestroyed: false, Kind: BodyKind.Dynamic });

    /// <summary>
    /// Puts the level's bodies to sleep if none of them moves any more, so that a stuck board rests; the next stroke
    /// wakes them. Says whether it did.
    /// </summary>
    public bool Settle()
    {
        const float stillSpeed = 0.001f;
        const float stillTurn = 0.1f;
        if (!Bodies.All(body => body.Velocity.Length() < stillSpeed && MathF.Abs(body.AngularVelocity) < stillTurn))
            return false;
        foreach (var body in Bodies)
            body.Sleep();
        return true;
    }
}
