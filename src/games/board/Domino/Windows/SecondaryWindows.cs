namespace Playroom.Games.Domino;

/// <summary>
/// The score strip and the windows of a match of several rounds. They are kept up to date but never shown: a visit
/// is one round, which ends on the hub's own screens, and the scene has no options button.
/// </summary>
public sealed class SecondaryWindows : Node
{
    public SecondaryWindows(Node header)
    {
        FillsParent = true;
        Add(
            new Node
            {
                Opacity = 0,
                Children = [myScoreText, roundText, opponentScoreText],
                Behaviours = [new MyScoreCanvasResizer(header), new ListLayout { Spacing = 60 }],
            }
        );
        foreach (var window in All)
            Add(window).Active = false;
    }

    public Label roundText { get; } = Text();
    public Label opponentScoreText { get; } = Text();
    public Label myScoreText { get; } = Text();
    public OptionsWindow optionsWindow { get; } = new();
    public EndRoundWindow endRoundWindow { get; } = new();
    public EndGameWindow endGameWindow { get; } = new();
    public Window rateWindow { get; } = new();

    Window[] All => [optionsWindow, endRoundWindow, endGameWindow, rateWindow];

    public void HideAll() => Array.ForEach(All, window => window.Active = false);

    public void ShowScore(MatchScore score)
    {
        roundText.Text = $"Round {score.round}";
        opponentScoreText.Text = $"AI Score: {score.opponentTotalScore}";
        myScoreText.Text = $"My Score: {score.myTotalScore}";
        foreach (var label in (Label[])[roundText, opponentScoreText, myScoreText])
        {
            label.Size = Vector2.Zero;
            label.Size = label.TextSize;
        }
    }

    public void PressOptionsButton()
    {
        optionsWindow.Initialize();
        optionsWindow.Open(then: optionsWindow.optionsMenu.EnableControls);
    }

    public void PressCloseOptionsButton() => optionsWindow.Close();

    internal static Label Text(float x = 0, float y = 0) => new("", 64, Theme.Cream) { Position = new(x, y) };
}

public sealed class EndRoundWindow : Window
{
    public EndRoundWindow() =>
        Children = [
            playerRoundScore,
            playerTotalScore,
            playerCrown,
            opponentRoundScore,
            opponentTotalScore,
            opponentCrown,
        ];

    public Label playerRoundScore { get; } = SecondaryWindows.Text(-200);
    public Label playerTotalScore { get; } = SecondaryWindows.Text(-200, -120);
    public Image playerCrown { get; } = new(Pic.Crown, 140) { Position = new(-200, 140) };
    public Label opponentRoundScore { get; } = SecondaryWindows.Text(200);
    public Label opponentTotalScore { get; } = SecondaryWindows.Text(200, -120);
    public Image opponentCrown { get; } = new(Pic.Crown, 140) { Position = new(200, 140) };

    public void SetTexts(int opRoundScore, int playRoundScore, MatchScore score)
    {
        (playerRoundScore.Text, playerTotalScore.Text) = ($"{playRoundScore}", $"{score.myTotalScore}");
        (opponentRoundScore.Text, opponentTotalScore.Text) = ($"{opRoundScore}", $"{score.opponentTotalScore}");
        (playerCrown.Active, opponentCrown.Active) = (playRoundScore > opRoundScore, opRoundScore > playRoundScore);
    }
}

public sealed class EndGameWindow : Window
{
    public EndGameWindow()
    {
        winObjects = Add(new Node { Children = [new Image(Pic.Trophy, 200) { Y = 180 }, winYourScore] });
        loseObjects = Add(new Node { Children = [loseScore] });
    }

    public Label winYourScore { get; } = SecondaryWindows.Text();
    public Label loseScore { get; } = SecondaryWindows.Text();
    public Node winObjects { get; }
    public Node loseObjects { get; }

    public void SetTexts(MatchScore score)
    {
        winYourScore.Text = $"{score.myTotalScore}";
        loseScore.Text = $"{score.opponentTotalScore}\n{score.myTotalScore}";
        winObjects.Active = score.myTotalScore > score.opponentTotalScore;
        loseObjects.Active = !winObjects.Active;
    }
}

/// <summary>Shows either a won game's time or a help.</summary>
public sealed class PopUp(Node WinElements, Label timeText, Node newRecordGO, Node HelpElements) : Window
{
    public void SetWinWindow(string time, bool isNewRecord)
    {
        (timeText.Text, newRecordGO.Active) = (time, isNewRecord);
        (HelpElements.Active, WinElements.Active, Active) = (false, true, true);
    }

    public void SetHelpWindow() => (WinElements.Active, HelpElements.Active, Active) = (false, true, true);

    public void EnableControls(bool enable) => SetInteractable(enable);
}
