namespace Playroom.Games.RushHour;

// For buttons and animations that the present scene does not have.
public sealed partial class RH_GameManager
{
    public void ClickDailyPlay() => OpenLevel(Levels[0]);

    public void ClickDailyHowTo() => PressTutorialButton();

    public void Countdown() => (inGameStatus_, startTime_) = (RH_InGameStatus.Countdown, Now);

    public void GenerateNewPanel() => GenerateGamePanel();

    public void SetPlayingStatus() => (inGameStatus_, startTime_) = (RH_InGameStatus.Playing, Now);
}
