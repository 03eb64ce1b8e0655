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

    protected override void OnFixedUpdate()
    {
        if (_isPlaying)
            _texture.Scroll += new Vector2(DeltaTime * WidthsPerSecond, 0);
    }
}
