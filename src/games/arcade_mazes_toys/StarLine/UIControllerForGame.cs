/*
 * Ends and pauses a figure. WaysUI calls ShowAnimationOnAllNodes when every path is connected;
 * that hides the marker, rings the stars and hands over to ShowWinUi, which plays the sounds, sets
 * off the dog and starts the 1.5 s countdown to victory. The pause methods only switch a panel on
 * and off.
 */
namespace Playroom.Games.StarLine;

/// <summary>What shows around the figure: the celebration and the pause panel.</summary>
public sealed class UIControllerForGame
{
    /// <summary>The dog.</summary>
    public required Animator perro { get; init; }
    public required AudioClip perroFeliz { get; init; }
    public required AudioClip constelacionCompletada { get; init; }

    /// <summary>The template of a ring.</summary>
    public required Func<DotAnimation> dotAnim { get; init; }
    public required Node pauseScene { get; init; }

    public void ShowAnimationOnAllNodes(PathReader reader)
    {
        reader.Marker.Node.Active = false;
        // Paths that meet each bring a star of their own to the same place, so Distinct keeps it
        // to one ring per place.
        foreach (var place in reader.Stars.Select(star => star.Position).Distinct())
        {
            var ring = dotAnim();
            reader.Figure.Add(ring.Node);
            ring.targetScale = ring.scalingSpeed = 2.5f;
            ring.setEnableAtPosition(place, true);
        }
        ShowWinUi(reader.Shell.VictoryEffect);
    }

    public void ShowWinUi(Node victoryEffect)
    {
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Sounds.Play(constelacionCompletada);
        Sounds.Play(perroFeliz);
        perro.SetTrigger("win");
        victoryEffect.Active = true;
        VictoryController.Instance.LoadVictoryInSeconds(1.5f);
    }

    public void ShowPauseScene() => pauseScene.Active = true;

    public void ResumeGame() => pauseScene.Active = false;
}
