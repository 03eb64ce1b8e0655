namespace Playroom.Games.BallShooter;

/// <summary>On a tiled image, which it scrolls slowly sideways.</summary>
public sealed class Parallax : Behaviour
{
    const float WidthsPerSecond = 0.01f;

    readonly Counter _counter = new();
    bool _isPlaying = true;

    Image _texture => (Image)Node;

    public void RedAlert()
    {
        if (_counter.IsStopped)
            _counter.StartTimerUpdatePercentage(
                0.8f,
                () => _texture.Color = Color.White,
                progress => _texture.Color = Color.Lerp(Color.White, new(1, 0.5f, 0.5f), Maths.Clamp01(progress))
            );
    }

    public void NormalMode() => (_texture.Color, _isPlaying) = (Color.White, true);

    public void StopMode()
    {
        (_texture.Color, _isPlaying) = (new(0.5f, 0.5f, 0.5f), false);
        _counter.StopTimer();
    }

    protected override void OnCreate() => Node.Attach(_counter);

    /// <summary>
    /// It scrolls in every step of play. Before play begins, behind the first tutorial, the scroll is for the look and
    /// rests with the loops for the look.
    /// </summary>
    protected override float UpdateDueIn => Scrolls ? 0 : float.PositiveInfinity;

    bool Scrolls => _isPlaying && (GameManager.Instance!.gameStarted || !Stage.LooksRest);

    protected override void OnFixedUpdate()
    {
        if (Scrolls)
            _texture.Scroll += new Vector2(DeltaTime * WidthsPerSecond, 0);
    }
}
