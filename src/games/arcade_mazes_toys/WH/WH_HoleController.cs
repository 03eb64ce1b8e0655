namespace Playroom.Games.WhackAMole;

/// <summary>Runs one hole: free, then up, then hiding or hit, then free again.</summary>
public sealed class WH_HoleController : Behaviour, IPointerHandler
{
    bool hide;
    bool hited;
    float timeAppear;
    float timeAppearHide;

    public required Animator holeAnim { get; init; }
    public required Node hitParticles { get; init; }
    public required Node hitTocon { get; init; }
    public required float appearTopoAnimTime { get; init; }
    public required float hideTopoAnimTime { get; init; }
    public required float appearToconAnimTime { get; init; }
    public required float hideToconAnimTime { get; init; }

    /// <summary>The hole is free.</summary>
    public bool canBeUsed { get; private set; } = true;

    /// <summary>The item is a stump.</summary>
    public bool isTocon { get; private set; }
    public bool touchable { get; private set; }

    /// <summary>When the item began to rise, or was hit.</summary>
    public float itemStarTime { get; private set; }

    public void ShowTopo(float time) => Show(stump: false, time, hideTopoAnimTime + time + appearTopoAnimTime);

    public void ShowTocon(float time)
    {
        Stage.Log.Info("SacaTocon");
        Show(stump: true, time, hideToconAnimTime + time + appearToconAnimTime);
    }

    public void HideItem()
    {
        Stage.Log.Info(isTocon ? "EscondeTocon" : "EscondeTopo");
        holeAnim.SetTrigger(isTocon ? "runLog" : "run");
    }

    public void TouchItem()
    {
        if (!touchable)
            return;
        Stage.Log.Info("TOCA");
        (touchable, hited, itemStarTime) = (false, true, Now);
        (isTocon ? hitTocon : hitParticles).Reactivate();
        holeAnim.SetTrigger(isTocon ? "hitLog" : "hit");
        WH_GameManager.Instance!.TouchItem(isTocon);
    }

    // The press counts, not the release: by then the mole may have gone.
    public void OnPointerDown(Pointer pointer) => TouchItem();

    /// <summary>A free hole waits for play; an item waits until it hides, and then until the hole is free again.</summary>
    protected override float UpdateDueIn =>
        canBeUsed ? float.PositiveInfinity
        : !hited && !hide ? MathF.Max(0, itemStarTime + timeAppear - Now)
        : MathF.Max(0, itemStarTime + timeAppearHide - Now);

    protected override void OnUpdate()
    {
        if (canBeUsed)
            return;
        var elapsed = Now - itemStarTime;
        if (!hited && !hide && elapsed > timeAppear)
        {
            hide = true;
            HideItem();
        }
        if ((hited || hide) && elapsed > timeAppearHide)
            (canBeUsed, touchable, hited) = (true, false, false);
    }

    void Show(bool stump, float time, float timeInAll)
    {
        (isTocon, touchable, hide, canBeUsed) = (stump, true, false, false);
        (itemStarTime, timeAppear, timeAppearHide) = (Now, time, timeInAll);
        Stage.Log.Info($"TiempoReaccion{timeAppearHide}");
        holeAnim.SetTrigger(stump ? "log" : "start");
        Sounds.Play(stump ? Sfx.Thud : Sfx.Pop, 0.4f);
    }
}
