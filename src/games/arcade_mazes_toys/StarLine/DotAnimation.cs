namespace Playroom.Games.StarLine;

/// <summary>A ring that swells and fades, again and again: the marker of the star to go on from, or a victory ring.</summary>
public sealed class DotAnimation : Behaviour
{
    const float startScale = 0.6f;

    float scale = startScale;

    /// <summary>Whether it showed before its last move.</summary>
    bool prvState;

    /// <summary>Held at the start of its swell while nobody touches anything, as a loop for the look rests.</summary>
    bool resting;

    public required Node sp { get; init; }
    public required Node particle { get; init; }
    public float scalingSpeed { get; set; } = 1.5f;
    public float targetScale { get; set; } = 2;
    public bool isEnabled { get; private set; }

    public void setEnableAtPosition(Vector2 position, bool enable)
    {
        Node.Position = position;
        particle.Active = false;
        particle.Active = enable;
        (prvState, isEnabled, resting) = (isEnabled, enable, false);
        sp.Scale = scale = startScale;
        sp.Color = ThemeChanger.current.dotColor.WithAlpha(enable ? 1 : 0);
    }

    public void revertPrvState()
    {
        (isEnabled, scale) = (prvState, startScale);
        if (!isEnabled)
            sp.Color = sp.Color.WithAlpha(0);
    }

    protected override void OnCreate() => sp.Color = sp.Color.WithAlpha(0);

    /// <summary>It changes the picture in every frame that it needs, which keeps the next one due.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (!isEnabled || resting && Stage.LooksRest)
            return;
        resting = false;
        scale += DeltaTime * scalingSpeed;
        if (scale > targetScale)
            (scale, resting) = (startScale, Stage.LooksRest);
        (sp.Scale, sp.Color) = (scale, sp.Color.WithAlpha((targetScale - scale) / targetScale));
    }
}
