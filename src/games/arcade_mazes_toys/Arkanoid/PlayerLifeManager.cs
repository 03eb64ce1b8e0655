/*
 * Keeps the number of spare balls and shows it as text and hearts. Changes go through
 * IncExtraLives, which clamps, redraws and notifies; setting ExtraLives directly does none of
 * this.
 */
namespace Arcanoid;

public sealed class PlayerLifeManager : GameEventListener, IPowerupHandler
{
    public int ExtraLives { get; set; } = 1;
    public int MaxExtraLives { get; init; } = 4;
    public Label? LivesValueText { get; init; }

    /// <summary>Holds a heart for the ball in play, and one for each spare.</summary>
    public required Node heartContainer { get; init; }

    public int Lives => ExtraLives;

    public event Action? OnDataChanged;

    public int IncExtraLives(int amount)
    {
        ExtraLives = Math.Clamp(ExtraLives + amount, 0, MaxExtraLives);
        LivesValueText?.Text = ExtraLives.ToString();
        OnDataChanged?.Invoke();
        // Heart 0 stands for the ball in play and stays lit: 1 spare lights hearts 0 and 1.
        foreach (var (index, heart) in heartContainer.Children.Index())
            heart.Active = index <= ExtraLives;
        return ExtraLives;
    }

    public void OnPowerup(Powerup powerup, PlayerPaddle player)
    {
        if (powerup is PowerupExtraLife life)
            IncExtraLives(life.LifeCount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Adding nothing still clamps the starting value and draws it.
        IncExtraLives(0);
    }
}
