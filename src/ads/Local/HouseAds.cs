namespace Vornakit.Local;

/// <summary>One of the app's own games, as an ad shows it.</summary>
/// <param name="Ground">What the picture stands on.</param>
/// <param name="Color">The category's.</param>
public sealed record HouseAd(string Title, Picture Picture, Color Ground, string Category, Color Color);

/// <summary>What the local providers show, and their clock.</summary>
/// <param name="pick">The game to advertise now.</param>
/// <param name="text">A text in the player's language, by its code.</param>
public sealed class HouseAds(Func<HouseAd> pick, Func<string, string> text) : Behaviour
{
    /// <summary>Short enough for the start and two loads to fit in the launch curtain.</summary>
    const float AnswerSeconds = 0.1f;

    public HouseAd Pick() => pick();

    public string Text(string code) => text(code);

    /// <summary>Answers a request a moment from now, as a server would.</summary>
    public void Later(Action answer)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.RealSeconds(AnswerSeconds);
            answer();
        }
    }

    /// <summary>The mark that every ad carries. It grows with its word, which is long in some languages.</summary>
    /// <param name="widest">Past this width the word shrinks instead.</param>
    internal Node Mark(float height, float widest = float.MaxValue)
    {
        var word = new Label(Text("ads.mark"), height * 0.68f, Theme.Ink);
        var width = Math.Clamp(word.TextSize.X + height * 0.8f, height * 2.3f, widest);
        word.Size = new(width - height * 0.3f, height);
        return new Box(Theme.Sun)
        {
            Size = new(width, height),
            Radius = height * 0.3f,
            Children = [word],
        };
    }
}
