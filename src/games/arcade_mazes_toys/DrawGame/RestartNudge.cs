namespace DrawDotGame;

/// <summary>
/// Makes the restart button wave while both balls lie stuck and nothing is being drawn: a loop for the look, which
/// rests with the others when nobody touches anything. Once nothing on the board moves, its bodies are put to sleep,
/// so that a stuck board rests too.
/// </summary>
public sealed class RestartNudge(GameManager game) : Behaviour
{
    const float Patience = 4;
    const float RestingSpeed = 0.05f;
    const string Nudge = "nudge";

    /// <summary>On the scaled clock, from the start of the first frame in which both balls lay stuck.</summary>
    float? stuckSince;
    bool nudging;
    bool settled;

    bool IsStuck =>
        game is { GameState: GameState.Playing, win: false, pinkBallRigid.Kind: BodyKind.Dynamic }
        && !Stage.Input.Pointer.IsDown
        && game.pinkBallRigid.Velocity.Length() + game.blueBallRigid.Velocity.Length() < RestingSpeed;

    /// <summary>
    /// Balls held still, before the first line is drawn, are not stuck; nor are balls not yet taken, under the
    /// tutorial. Balls that move keep physics stepping, and only input lets them go again: stuck, it waits out its
    /// patience, and then only for a board that still moves to settle.
    /// </summary>
    protected override float UpdateDueIn =>
        game.pinkBallRigid is not { Kind: BodyKind.Dynamic } || stuckSince is not { } since ? float.PositiveInfinity
        : !nudging ? MathF.Max(0, since + Patience - Now)
        : settled ? float.PositiveInfinity
        : 0;

    protected override void OnUpdate()
    {
        if (!IsStuck)
        {
            // A nudge under way ends with its lap.
            (stuckSince, nudging, settled) = (null, false, false);
            return;
        }
        stuckSince ??= Now - DeltaTime;
        if (!nudging && Now - stuckSince >= Patience)
        {
            nudging = true;
            Node.StopAnimation(Nudge);
            Node.Animate(Nudge).Call(Wave).Pulse(0.3f, 0.7f).And.Wiggle(20, 0.7f).Wait(Patience / 2 - 0.7f).Loop();
        }
        if (nudging && !settled)
            settled = game.Settle();
    }

    void Wave()
    {
        if (nudging)
            Effects.Ripple(Node.WorldPosition, Theme.Good);
        else
            Node.StopAnimation(Nudge);
    }
}
