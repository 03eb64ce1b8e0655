/*
 * Turns swipes into slides of the ball and paints the floor beneath it. Between slides OnUpdate
 * hands the pointer to ReadSwipe, which calls StartDes to store the direction and the wall point
 * and to set isItMoving. From then on OnFixedUpdate drives the body and paints the blocks it
 * touches, until the wall point is near and Arrive clears that state for the next swipe. OnStart
 * collects the blocks that both the painting and LevelComplete go through.
 */
using Playroom.Games.ArcadeMazesToys;

namespace Playroom.Games.MazePaint;

/// <summary>The ball: a swipe sends it sliding to the wall, and it paints every tile on its way.</summary>
public sealed class PlayerController(BallBody body) : Behaviour
{
    const float PlayerSpeed = 15;
    const float SightRange = 100;
    const float BrushRadius = 0.05f;

    /// <summary>The shortest swipe, in world units.</summary>
    const int SwipeSpeed = 1;

    Vector3 gameScale;
    Vector2 Pos;
    Vector3 Dir;

    /// <summary>The wall ahead; zero while there is no target.</summary>
    Vector3 HitPos;
    bool waitNewInput;
    bool win;
    Animator animator = null!;
    AudioSource? rolling;

    public static PlayerController? singleton => Stage.Current.Instance<PlayerController>();

    public required Color GroundColor { get; init; }
    public GroundBlock[] CalculateAllGroundBlocks { get; private set; } = [];
    public bool isItMoving { get; private set; }
    public Cell Cell => body.Space.CellAt(body.Position);

    static PM_GameManager Manager => PM_GameManager.Instance!;

    Pointer Pointer => Stage.Input.Pointer;

    public void StartDes(Vector3 direction)
    {
        // Spends the current swipe: ReadSwipe starts nothing more until a new press, or an arrival
        // with the pointer still down, clears this flag.
        waitNewInput = true;
        Dir = direction;
        animator.SetTrigger(direction.X == 0 ? "vertical" : "horizontal");
        if (rolling is not { IsPlaying: true })
            rolling = Sounds.Play(Manager.moveballClip);
        // Must come before the raycast, which measures from the body's position. From a tile's
        // centre, a wall three tiles ahead is met at 2.5 tiles.
        body.Settle();
        HitPos = body.Space.Raycast(body.Position, direction, SightRange) ?? HitPos;
        isItMoving = true;
    }

    public void LevelComplete()
    {
        // An empty array passes TrueForAll, so this has meaning only after OnStart has filled the
        // list.
        if (Array.TrueForAll(CalculateAllGroundBlocks, static block => block.ColoredBlock))
            NextLevel();
    }

    public void NextLevel()
    {
        win = true;
        Manager.Win();
    }

    protected override void OnCreate()
    {
        if (singleton == null)
            Stage.Register(this);
        else
            Node.Destroy();
    }

    protected override void OnStart()
    {
        gameScale = new(Node.Parent!.Scale);
        Node.Scale = 0.9f;
        Node.DestroyChildren();
        animator = Node.Add(Manager.Character(GroundColor)).Get<Animator>()!;
        CalculateAllGroundBlocks = [.. Node.Parent.All<GroundBlock>()];
        foreach (var block in CalculateAllGroundBlocks)
            block.active = Manager.activeFloorSprite.Painted(GroundColor);
    }

    /// <summary>Between slides it only reads swipes, which come with input.</summary>
    protected override float UpdateDueIn => isItMoving || win ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (isItMoving)
            return;
        if (win)
            animator.SetTrigger("idle");
        else if (Pointer.IsOnScene())
            ReadSwipe();
    }

    protected override void OnFixedUpdate()
    {
        // Set again in each step while moving. After Arrive nothing here sets it, so the body's
        // own stop at the wall holds.
        if (isItMoving)
            body.Velocity = PlayerSpeed * Dir;
        // The body's centre rides half a tile above the floor plane, and the brush is only 0.05 in
        // radius, so it must be lowered to touch a tile.
        var brush = body.Position - Vector3.UnitY * gameScale.X / 2;
        // Runs whether or not isItMoving is set, because the ball still rolls its last stretch
        // after Arrive.
        foreach (var block in CalculateAllGroundBlocks)
            if (!block.ColoredBlock && body.Space.Overlaps(brush, BrushRadius, block.Cell))
                block.ActiveColor(GroundColor);
        if (HitPos != Vector3.Zero && Vector3.Distance(body.Position, HitPos) < gameScale.X)
            Arrive();
    }

    void ReadSwipe()
    {
        if (Pointer.WentDown)
            (waitNewInput, Pos) = (false, Pointer.Position);
        var drag = Pointer.Position - Pos;
        if (waitNewInput || drag.Length() < SwipeSpeed)
            return;
        var direction = SceneInput.SwipeDirection(drag);
        Stage.Log.Info($"{MathF.Abs(drag.X)}//{MathF.Abs(drag.Y)}");
        Stage.Log.Info(
            direction switch
            {
                { X: < 0 } => "LEFT",
                { X: > 0 } => "RIGHT",
                { Y: < 0 } => "DOWN",
                _ => "UP",
            }
        );
        StartDes(new(direction.X, 0, direction.Y));
    }

    // The body keeps its velocity, and runs on until the wall stops it.
    void Arrive()
    {
        Effects.Splash(TileSpace.FromAbove(HitPos), GroundColor, 0.7f);
        isItMoving = false;
        Dir = HitPos = Vector3.Zero;
        animator.SetTrigger("idle");
        // A finger still down begins its next swipe here, so slides can be chained without lifting
        // it.
        if (Pointer.IsDown)
            (waitNewInput, Pos) = (false, Pointer.Position);
    }
}
