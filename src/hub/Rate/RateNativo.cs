namespace Playroom.Hub;

/// <summary>A store's in-app review. Both steps answer later, on the main thread.</summary>
public interface IReviewService
{
    /// <summary>Answers with what <see cref="Launch"/> needs, or null on an error.</summary>
    void Request(Action<object?> answer);

    /// <summary>Answers false on an error. True does not say that a dialog was shown.</summary>
    void Launch(object review, Action<bool> answer);
}

/// <summary>A desktop has no in-app review.</summary>
sealed class NoReviewService(Stage stage) : IReviewService
{
    public void Request(Action<object?> answer) => stage.Post(() => answer(null));

    public void Launch(object review, Action<bool> answer) => stage.Post(() => answer(false));
}

/// <summary>Runs the in-app review, and opens the store's web page when that fails or never takes the screen.</summary>
public sealed class RateNativo : Behaviour
{
    const float SettleSeconds = 0.25f;

    IReviewService _reviewManager = null!;

    /// <summary>The web page is still to be opened. Losing the focus means that the review dialog did come up.</summary>
    bool abrirUrl;

    public static RateNativo? Instance => Stage.Current.Instance<RateNativo>();

    public void Rate() => StartRoutine(Review());

    protected override void OnStart()
    {
        if (Instance != null)
        {
            Remove();
            return;
        }
        Stage.Register(this);
        _reviewManager = Stage.Instance<IReviewService>() ?? new NoReviewService(Stage);
        Stage.FocusChanged += OnFocus;
    }

    protected override void OnDestroy() => Stage.FocusChanged -= OnFocus;

    void OnFocus(bool focused) => abrirUrl &= focused;

    IEnumerable<Wait> Review()
    {
        abrirUrl = true;
        (bool Answered, object? Review) request = default;
        _reviewManager.Request(review => request = (true, review));
        yield return Wait.Until(() => request.Answered);

        bool? launched = null;
        if (request.Review != null)
        {
            yield return Wait.Frame;
            _reviewManager.Launch(request.Review, success => launched = success);
            yield return Wait.Until(() => launched != null);
        }
        if (launched == true)
            yield return Wait.Seconds(SettleSeconds);
        if (launched != true || abrirUrl)
            Links.Open(Links.Current.androidRateUrl + Links.Current.ApplicationId);
    }
}
