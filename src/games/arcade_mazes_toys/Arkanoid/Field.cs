namespace Arcanoid;

/// <summary>The field's measures, in the world.</summary>
public static class Field
{
    public const float HalfWidth = 7;
    public const float Top = 8;

    /// <summary>The surface of the chocolate, where a ball is lost.</summary>
    public const float River = -12.7f;
    public const float BallRadius = 0.42f;

    public static readonly Rect Inside = new(-HalfWidth, River, 2 * HalfWidth, Top - River);
}

/// <summary>Keeps the paddle between the walls, and hides the cursor where the paddle stands in for it.</summary>
public sealed class GameFieldConstraintsManager : Behaviour, IPausedEventHandler
{
    bool isPaused;

    public bool HideMouseInPlayfield { get; init; } = true;

    /// <summary>Its sides run along the middles of the walls.</summary>
    public required Rect Markers { get; init; }
    public required PlayerPaddle Player { get; init; }
    public float LeftWallConstraintOffset { get; init; } = 0.5f;
    public float RighttWallConstraintOffset { get; init; } = 0.5f;

    public void GamePaused() => Stage.Screen.CursorVisible = isPaused = true;

    public void GameResumed() => isPaused = false;

    protected override void OnCreate() =>
        Player.SetConstraints(Markers.Left + LeftWallConstraintOffset, Markers.Right - RighttWallConstraintOffset);

    /// <summary>It follows the pointer, and what changed in the same frame.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (!HideMouseInPlayfield || isPaused)
            return;
        var game = GamePlayLogic.Instance!;
        // The tutorial's button and the defeat screen lie over the field.
        Stage.Screen.CursorVisible =
            game.IsTutorialOpen || game.IsGameOver() || !Markers.Contains(Stage.Input.Pointer.Position);
    }

    protected override void OnDestroy() => Stage.Screen.CursorVisible = true;
}

public sealed class DeadZoneManager : Behaviour, IContactHandler
{
    public required AudioClip deadSound { get; init; }
    public required Color Splash { get; init; }

    public void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherNode.Tag != Tags.Ball)
            return;
        Sounds.Play(deadSound);
        Effects.Splash(contact.Point, Splash, 1.2f);
    }
}
