using Playroom.Players.ArcadeMazesToys;
using Playroom.Players.AttentionMemory;
using Playroom.Players.FlexWordNumber;
using SkiaSharp;

namespace Playroom.App.Tests;

public class RoundDotsTests
{
    /// <summary>Plays one round of a game, rightly or not, through its player.</summary>
    static readonly Dictionary<Game, Action<Session, bool>> Rounds = new()
    {
        [Game.TowerOfColors] = TowerOfColorsPlayer.Answer,
        [Game.Imposter] = (session, rightly) =>
        {
            // The sixth wrong tap of a round loses it.
            for (var tap = 0; tap < (rightly ? 1 : 6); tap++)
                ImposterPlayer.Pick(session, rightly);
        },
        [Game.FindIntruder] = FindIntruderPlayer.Answer,
        [Game.FindNew] = FindNewPlayer.PlayRound,
        [Game.CorrectSide] = CorrectSidePlayer.Answer,
        [Game.IzdaDcha] = IzdaDchaPlayer.Answer,
        [Game.WordsAndColors] = WordsAndColorsPlayer.Answer,
    };

    /// <summary>Each dot as it looks: a green tick, a red cross, or plain for a round to come.</summary>
    static string Dots(Session session) =>
        string.Concat(
            session
                .Find<TopBar>()
                .All<Disc>()
                .Select(dot =>
                    (dot.Color, dot.All<Image>().SingleOrDefault()?.Picture) switch
                    {
                        (var color, var mark) when color == Theme.Good && mark == Icons.Check => '+',
                        (var color, var mark) when color == Theme.Bad && mark == Icons.Close => 'x',
                        (var color, null) when color == Theme.Lip => '.',
                        _ => '?',
                    }
                )
        );

    [Theory]
    [InlineData(Game.TowerOfColors, "-+-", "x+x.")]
    [InlineData(Game.TowerOfColors, "+++-", "+++x")]
    [InlineData(Game.Imposter, "-+", "x+.")]
    [InlineData(Game.Imposter, "+--", "+xx")]
    [InlineData(Game.FindIntruder, "---", "xxx")]
    [InlineData(Game.FindNew, "-+", "x+...")]
    [InlineData(Game.CorrectSide, "-+", "x+...")]
    [InlineData(Game.IzdaDcha, "-+", "x+....")]
    [InlineData(Game.WordsAndColors, "-+", "x+..")]
    public void A_dot_shows_how_its_round_went(Game game, string rounds, string dots)
    {
        using var session = Session.Play(game);
        foreach (var round in rounds)
            Rounds[game](session, round == '+');
        session.Wait(0.3f);
        Assert.Equal(dots, Dots(session));
    }

    /// <summary>
    /// The bar that stands for more than eight rounds, read along its middle a ninth at a time: '+' where it is mostly
    /// green, 'x' where mostly red with white stripes, '.' where mostly bare track.
    /// </summary>
    static string Ninths(Session session)
    {
        var bar = session.Find<RoundsBar>().WorldBounds;
        var (from, to) = (session.Stage.Camera.WorldToWindow(bar.Min), session.Stage.Camera.WorldToWindow(bar.Max));
        var (left, width, row) = (
            (int)MathF.Min(from.X, to.X),
            (int)MathF.Abs(to.X - from.X),
            (int)((from.Y + to.Y) / 2)
        );
        using var picture = session.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        // The nearest of the three looks, a stripe's soft edge being some mix of red and white.
        char Look(SKColor pixel)
        {
            float From(Color color) =>
                MathF.Abs(pixel.Red / 255f - color.R)
                + MathF.Abs(pixel.Green / 255f - color.G)
                + MathF.Abs(pixel.Blue / 255f - color.B);
            var striped = Enumerable.Range(0, 11).Min(mix => From(Color.Lerp(Theme.Bad, Color.White, mix / 10f)));
            return new[] { ('+', From(Theme.Good)), ('x', striped), ('.', From(Theme.Lip)) }
                .MinBy(look => look.Item2)
                .Item1;
        }
        return string.Concat(
            Enumerable
                .Range(0, 9)
                .Select(ninth =>
                    Enumerable
                        .Range(left + width * ninth / 9, width / 9)
                        .Select(x => Look(pixels.GetPixel(x, row)))
                        .GroupBy(look => look)
                        .MaxBy(looks => looks.Count())!
                        .Key
                )
        );
    }

    /// <summary>Juice Machines' level 7 has nine pictures, one round too many for dots: the right ones come first.</summary>
    [Theory]
    [InlineData("--+", "+xx......")]
    [InlineData("+-+++", "++++x....")]
    [InlineData("---", "xxx......")]
    public void A_bar_of_many_rounds_shows_how_they_went(string rounds, string ninths)
    {
        using var session = Session.Play(Game.CorrectSide, 6);
        foreach (var round in rounds)
            CorrectSidePlayer.Answer(session, round == '+');
        session.Wait(0.3f);
        Assert.Equal(ninths, Ninths(session));
    }
}
