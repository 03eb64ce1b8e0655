namespace DrawDotGame;

/// <summary>Makes the restart button wave while both balls lie stuck and nothing is being drawn.</summary>
public sealed class RestartNudge(GameManager game) : Behaviour
{
    const float Patience = 4;
    const float RestingSpeed = 0.05f;

    float stuckFor;

    bool IsStuck =>
        game is { GameState: GameState.Playing, win: false, pinkBallRigid.Kind: BodyKind.Dynamic }
        && !Stage.Input.Pointer.IsDown
        && game.pinkBallRigid.Velocity.Length() + game.blueBallRigid.Velocity.Length() < RestingSpeed;

    /// <summary>Balls held still, before the first line is drawn, are not stuck; nor are balls not yet taken, under the tutorial.</summary>
    protected override float UpdateDueIn =>
        game.pinkBallRigid is { Kind: BodyKind.Dynamic } ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        stuckFor = IsStuck ? stuckFor + DeltaTime : 0;
        if (stuckFor < Patience)
            return;
        stuckFor = Patience / 2;
        Node.Animate().Pulse(0.3f, 0.7f).And.Wiggle(20, 0.7f);
        Effects.Ripple(Node.WorldPosition, Theme.Good);
    }
}
