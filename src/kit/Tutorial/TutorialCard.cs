namespace Playroom.Kit;

/// <summary>How to play: a caption, a looping <see cref="Demo"/> and one big green button, over a veil.</summary>
public sealed class TutorialCard : Veil
{
    readonly Panel card;
    readonly TutorialScript script;

    public TutorialCard(Label caption, Action<Demo> demo, Action close)
    {
        (Active, AnimatesInRealTime) = (false, true);
        Caption = caption;
        (caption.FontSize, caption.Color) = (21, Theme.Ink);
        (caption.Size, caption.Anchor, caption.Y) = (new(226, 54), Anchors.Top, -38);
        script = new(demo);
        CloseButton = new(Theme.Good, Icons.Play, close, 62)
        {
            Name = "CloseTutorial",
            Size = new(122, 62),
            Anchor = Anchors.Bottom,
            Y = 6,
        };
        CloseButton.Icon.Animate().Pulse(0.18f, 1.2f).Loop();
        card = Add(
            new Panel(new(254, 368))
            {
                Y = 20,
                Scale = Stage.Screen.ByShape(1, 1.22f),
                Children =
                [
                    caption,
                    new Node
                    {
                        Y = -10,
                        IgnoresTouches = true,
                        Behaviours = [script],
                    },
                    CloseButton,
                ],
            }
        );
    }

    public Label Caption { get; }
    public RoundButton CloseButton { get; }

    /// <summary>Turns the page, on a card whose green button waits for the last one.</summary>
    public RoundButton? NextButton { get; set; }

    /// <summary>The button that leads toward the game.</summary>
    public RoundButton WayOn => NextButton is { Button.Interactable: true } next ? next : CloseButton;

    /// <summary>Puts one more control on the card.</summary>
    public T AddControl<T>(T control)
        where T : Node => card.Add(control);

    /// <summary>Changes what the card shows, for a game with more than one thing to teach.</summary>
    public void Show(Action<Demo> demo) => script.Change(demo);

    protected override void OnShown() => card.Animate("open").PopIn();
}
