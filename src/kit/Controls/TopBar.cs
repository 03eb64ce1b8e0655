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

    /// <summary>For a game whose rounds end only when they go right: the first <paramref name="right"/> of them.</summary>
    public void ShowRounds(int right, int total) => ShowRounds([.. Enumerable.Repeat(RoundResult.Right, right)], total);

    /// <summary>
    /// A dot for each round: a green tick for a right one, a red cross for a wrong one, plain for one to come. Many
    /// rounds become a bar.
    /// </summary>
    /// <param name="finished">How each finished round went, in order.</param>
    public void ShowRounds(IReadOnlyList<RoundResult> finished, int total)
    {
        rounds.DestroyChildren();
        rounds.Active = total > 0;
        if (total > MostDots)
        {
            rounds.Size = new(72, 10);
            rounds.Add(new RoundsBar(finished, total, rounds.Size));
            return;
        }
        var pitch = total > 5 ? 11 : 16;
        var diameter = total > 5 ? 9.5f : 13;
        rounds.Size = new(total * pitch, 10);
        for (var i = 0; i < total; i++)
        {
            var dot = rounds.Add(Dot(i < finished.Count ? finished[i] : null, diameter));
            dot.X = (i - (total - 1) / 2f) * pitch;
            if (i == finished.Count - 1)
                dot.Animate().Pulse(0.8f, 0.4f);
        }
    }

    static Disc Dot(RoundResult? result, float diameter) =>
        result switch
        {
            RoundResult.Right => Marked(Theme.Good, Icons.Check, diameter),
            RoundResult.Wrong => Marked(Theme.Bad, Icons.Close, diameter),
            _ => new Disc(Theme.Lip, diameter * 0.8f),
        };

    static Disc Marked(Color color, Picture mark, float diameter)
    {
        var dot = new Disc(color, diameter);
        dot.Add(new Image(mark, diameter * 0.66f));
        return dot;
    }
}

/// <summary>How a round of a game went.</summary>
public enum RoundResult
{
    Right,
    Wrong,
}

/// <summary>The finished rounds: the right ones green, and after them the wrong ones red with white stripes.</summary>
public sealed class RoundsBar : Node
{
    const float StripePitch = 4;

    readonly float right;
    readonly float finished;

    public RoundsBar(IReadOnlyList<RoundResult> results, int total, Vector2 size)
    {
        Size = size;
        right = (float)results.Count(result => result == RoundResult.Right) / total;
        finished = Maths.Clamp01((float)results.Count / total);
    }

    protected override void Draw(Painter painter)
    {
        var track = Bounds;
        var (height, radius) = (track.Height, track.Height / 2);
        painter.Box(track, Theme.Lip, radius);
        if (finished <= 0)
            return;
        var rightEnd = track.Min.X + MathF.Max(height, track.Width * right);
        var finishedEnd = track.Min.X + MathF.Max(height, track.Width * finished);
        painter.Box(new(track.Min, new(finishedEnd - track.Min.X, height)), Theme.Bad, radius);
        if (right > 0)
            painter.Box(new(track.Min, new(rightEnd - track.Min.X, height)), Theme.Good, radius);
        if (finished <= right)
            return;
        var stripesFrom = right > 0 ? rightEnd : track.Min.X;
        painter.BeginClip(new(new(stripesFrom, track.Min.Y), new(finishedEnd - stripesFrom, height)));
        for (var x = stripesFrom - height; x < finishedEnd; x += StripePitch)
            painter.Line(new(x, track.Min.Y), new(x + height, track.Max.Y), Color.White, 1.2f);
        painter.EndClip();
    }
}
