namespace Playroom.Kit;

/// <summary>The top of every game: home on the left, help on the right, the level and the round dots between them.</summary>
public sealed class TopBar : Node
{
    const float Inset = 30;
    const int MostDots = 8;

    readonly Tile pill;
    readonly Label level;
    readonly Node rounds;

    /// <param name="help">Null for a toy, which has no tutorial.</param>
    public TopBar(Action home, Action? help)
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchors.TopLeft, Anchors.TopRight, Anchors.Top);
        Size = new(0, Theme.TopBarHeight);
        Home = Add(
            new RoundButton(Theme.Coral, Icons.Home, home)
            {
                Name = "Home",
                Anchor = Anchors.Left,
                X = Inset,
            }
        );
        Help = Add(
            new RoundButton(Theme.Blue, Icons.Help, () => help?.Invoke())
            {
                Name = "Help",
                Anchor = Anchors.Right,
                X = -Inset,
                Active = help != null,
            }
        );
        level = new("", 17, Theme.Ink);
        rounds = new() { Active = false };
        pill = Add(
            new Tile(Theme.Cream)
            {
                Radius = 16,
                Active = false,
                Children = [new Image(Pic.Star, 22), level, rounds],
                Behaviours =
                [
                    new ListLayout
                    {
                        Spacing = 6,
                        Padding = new(12, 5),
                        FitsContent = true,
                    },
                ],
            }
        );
    }

    public RoundButton Home { get; }
    public RoundButton Help { get; }

    /// <param name="number">As the child counts, from 1.</param>
    public void ShowLevel(int number)
    {
        level.Text = number.ToString();
        level.Size = new(level.Text.Length * 11, 22);
        pill.Active = true;
    }

    /// <summary>A dot for each round, the finished ones green; many rounds become a bar.</summary>
    public void ShowRounds(int finished, int total)
    {
        rounds.DestroyChildren();
        rounds.Active = total > 0;
        if (total > MostDots)
        {
            rounds.Size = new(72, 10);
            rounds.Add(new ProgressBar(Theme.Good, rounds.Size) { Fill = (float)finished / total });
            return;
        }
        var pitch = total > 5 ? 11 : 14;
        rounds.Size = new(total * pitch, 10);
        for (var i = 0; i < total; i++)
        {
            var dot = rounds.Add(
                new Disc(i < finished ? Theme.Good : Theme.Lip, pitch * 0.72f) { X = (i - (total - 1) / 2f) * pitch }
            );
            if (i == finished - 1)
                dot.Animate().Pulse(0.8f, 0.4f);
        }
    }
}
