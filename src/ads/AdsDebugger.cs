/*
 * Builds an on-screen log console and feeds it from the facade's OnLogSent signal.
 * AdsManagerDebugger creates the behaviour first and hands its label and freeze button to the node
 * tree, so that the tree and the behaviour share the same objects. While it is enabled, a log
 * event becomes a time-stamped, coloured line that DebugPrint appends to the label. The two
 * buttons go back through AdsManager.Instance and do nothing when there is none.
 */
namespace Vornakit;

/// <summary>The debug overlay: every log line of the ads on the screen, and buttons that provoke the two reports.</summary>
public sealed class AdsDebugger : Behaviour
{
    const string ProductName = "Playroom";
    const int CanvasOrder = 120;

    readonly Label m_debugTexts = new("", 8, Color.White)
    {
        Anchor = Anchors.Bottom,
        Alignment = Anchors.BottomLeft,
        Y = 4,
    };
    readonly Button ANRButton;

    /// <summary>
    /// The button is made here because a field initializer cannot refer to the instance method ANR.
    /// It is kept because ANR passes it on to ForceANR.
    /// </summary>
    AdsDebugger() => ANRButton = new(ANR);

    /// <summary>The overlay's tree. The newest line is at the bottom, and old ones leave at the top.</summary>
    public static Node AdsManagerDebugger()
    {
        var debugger = new AdsDebugger();
        debugger.m_debugTexts.Size = new(262, 0);
        return new Canvas
        {
            Name = nameof(AdsManagerDebugger),
            Order = CanvasOrder,
            Behaviours = [debugger],
            Children =
            [
                new Node
                {
                    FillsParent = true,
                    Behaviours = [new SafeAreaResizer()],
                    Children =
                    [
                        new Box(Theme.Ink.WithAlpha(0.8f))
                        {
                            Size = new(272, 200),
                            Anchor = Anchors.Top,
                            Y = -196,
                            Radius = 8,
                            Clips = true,
                            Children = [debugger.m_debugTexts],
                        },
                        DebugButton("Low memory", -48, new(debugger.ForceLowMemory)),
                        DebugButton("Freeze", 48, debugger.ANRButton),
                    ],
                },
            ],
        };
    }

    public static string GetTextColorString(AdLogContext context) =>
        context switch
        {
            AdLogContext.BANNER => "<color=#00FFFF>",
            AdLogContext.INTERSTITIAL => "<color=#00FF00>",
            AdLogContext.REWARDED => "<color=yellow>",
            AdLogContext.REWARDED_INTERSTITIAL => "<color=#FF7F00>",
            AdLogContext.APP_OPEN_AD => "<color=#FF80FF>",
            _ => "<color=white>",
        };

    /// <summary>
    /// 3725 seconds give "01:02:05". Whole days drop out, so 90000 seconds give "01:00:00".
    /// </summary>
    public static string GetTimeString(float timeInSeconds) =>
        TimeSpan.FromSeconds(timeInSeconds).ToString(@"hh\:mm\:ss");

    public void DebugPrint(string text, bool eraseFirst)
    {
        if (eraseFirst)
            ClearDebug();
        m_debugTexts.Text += text + "\n";
    }

    public void ClearDebug() => m_debugTexts.Text = "";

    public void ForceLowMemory() => AdsManager.Instance?.ForceLowMemoryEvent();

    public void ANR() => AdsManager.Instance?.ForceANR(ANRButton);

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        // Erasing first makes this the top line of the log. Without an assembly version it holds
        // the name alone.
        DebugPrint($"{ProductName} {typeof(AdsDebugger).Assembly.GetName().Version?.ToString(3)}", eraseFirst: true);
    }

    protected override void OnEnable() => AdsManager.Events.OnLogSent.Add(OnAdsLog);

    /// <summary>
    /// The signal outlives the overlay, so a listener left on it would go on writing to a label
    /// that is no longer in use.
    /// </summary>
    protected override void OnDisable() => AdsManager.Events.OnLogSent.Remove(OnAdsLog);

    void OnAdsLog(string log, AdLogContext context)
    {
        // The stamp closes its own colour tag, so it keeps the GENERAL colour while the message
        // takes the colour of its context.
        var stamp = $"{GetTextColorString(AdLogContext.GENERAL)}[{GetTimeString(Stage.RealTime)}] </color>";
        DebugPrint($"{stamp}{GetTextColorString(context)}{log}</color>", eraseFirst: false);
    }

    static Tile DebugButton(string text, float x, Button button) =>
        new(Theme.Bad)
        {
            Name = text,
            Size = new(88, 26),
            Anchor = Anchors.Top,
            Position = new(x, -76),
            Children = [new Label(text, 12, Color.White)],
            Behaviours = [button],
        };
}
