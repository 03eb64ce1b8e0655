namespace Playroom.Hub;

public sealed class DestroyInSeconds : Behaviour
{
    float startTime;

    public float duration { get; set; } = 1.5f;

    protected override void OnStart() => startTime = Now;

    protected override void OnUpdate()
    {
        if (Now - startTime > duration)
            Node.Destroy();
    }
}

/// <summary>Hides its node a while after each showing. Disable the behaviour to keep the node up.</summary>
public sealed class DisableInTime : Behaviour
{
    float startTime;

    public float timeSeconds { get; set; } = 0.5f;

    protected override void OnEnable() => startTime = Now;

    protected override void OnUpdate()
    {
        if (Now - startTime > timeSeconds)
            Node.Active = false;
    }
}
