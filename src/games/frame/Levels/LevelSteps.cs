namespace Playroom.Games.Frame;

/// <summary>A game that ends a level in two steps: it works out the score, then reports victory or defeat.</summary>
public interface IScoredEnding
{
    void ComputeFinalScore();

    void EndAnimation();
}

/// <summary>Small steps that some level games take, and that any scene may bind to a button or an animation.</summary>
public static class LevelSteps
{
    extension<TLevel, TStatus>(LevelGameManager<TLevel, TStatus> game)
        where TLevel : Level
        where TStatus : struct, Enum
    {
        /// <summary>Starts the count before play. A game that has one makes it the first of its statuses.</summary>
        public void Countdown() => game.Enter(default);

        /// <summary>Shows what is left of the count. True once it has run out.</summary>
        public bool PrintCountdown(CountdownRing ring, float getReadyTime_ = 3)
        {
            var remaining = getReadyTime_ - game.StretchTime;
            ring.Show(remaining, getReadyTime_);
            return remaining <= 0;
        }

        /// <summary>Play goes on from now, as after a change of board.</summary>
        public void SetPlayingStatus() => game.Enter(game.PlayingStatus);

        public void ClickDailyHowTo() => game.PressTutorialButton();
    }

    extension(IScoredEnding game)
    {
        /// <summary>Ends the level as it stands, unless it has ended already.</summary>
        public void ChecKScoreAndEndAnimation()
        {
            if (VictoryController.Instance.HasEnded)
                return;
            game.ComputeFinalScore();
            game.EndAnimation();
        }

        public void TimeOver() => game.ChecKScoreAndEndAnimation();
    }
}
