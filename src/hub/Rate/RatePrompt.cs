namespace Playroom.Hub;

/// <summary>Decides when the rate prompt shows: never in the first run, then once a run until it is answered for good.</summary>
/// <param name="menu">The prompt waits until this is in view, so that it never covers the onboarding.</param>
public sealed class RateControllerNew(RateFunctions rateFunctions, Node menu) : Behaviour
{
    public const string PP_RateTriedShow = "PP_TRIEDSHOW";
    public const string PP_NoShow = "PP_NoShow";

    bool waits;

    public static RateControllerNew? Instance => Stage.Current.Instance<RateControllerNew>();

    public void ShowRate()
    {
        Stage.Log.Info("RateControllerNew: SHOW RATE!!!");
        var tried = Stage.Preferences.GetInt(PP_RateTriedShow);
        if (tried == 0)
            Raise(PP_RateTriedShow);
        else if (tried == 1 && Stage.Preferences.GetInt(PP_NoShow) == 0)
            waits = true;
    }

    public void DoNotShow() => Raise(PP_NoShow);

    protected override void OnCreate() => Stage.Register(this);

    /// <summary>The menu comes up in a step that changes the picture, which makes the next one due.</summary>
    protected override float UpdateDueIn => waits && menu.IsLive ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (!waits || !menu.IsLive)
            return;
        waits = false;
        rateFunctions.Node.Active = true;
    }

    void Raise(string key)
    {
        Stage.Preferences.SetInt(key, 1);
        Stage.Preferences.Save();
    }
}

/// <summary>The three buttons of the rate prompt.</summary>
public sealed class RateFunctions : Behaviour
{
    public void OpenRate()
    {
        RateNativo.Instance?.Rate();
        DontShowAgainRate();
    }

    public void DontShowAgainRate()
    {
        RateControllerNew.Instance?.DoNotShow();
        CloseRate();
    }

    public void CloseRate() => Node.Active = false;
}

/// <summary>The two buttons of the older rate window, which nothing opens.</summary>
public sealed class RateController : Behaviour
{
    public void RateApp()
    {
        CloseRate();
        Links.OpenStorePage();
    }

    public void CloseRate() => ZQT_GameManager.Instance?.CloseRate();
}
