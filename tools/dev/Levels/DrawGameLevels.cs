/*
 * Builds the levels of the DrawGame scene and stores a winning stroke for each. Make passes
 * Attempt to PuzzleCourse.Make, which supplies the solved levels; their order then numbers both
 * levels and solutions. Attempt lays an idea out on a fresh sheet and plays it through Wins, which
 * rehearses one stroke at one width in its own session.
 */
using DrawDotGame;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Dev.Levels;

/// <summary>Lays each idea out, and tries strokes ever further from its sketch until one wins however it slips.</summary>
sealed class DrawGameLevels : ILevelMaker
{
    const int StrokesTried = 14;
    const float Narrow = 442;
    const float Wide = 720;

    sealed record Solved(LevelData Level, Vector2[] Stroke);

    public string Scene => "DrawGame";

    public void Make(string resources)
    {
        var levels = PuzzleCourse.Make(DrawGameIdeas.All, Attempt);
        foreach (var (index, solved) in levels.Index())
            solved.Level.levelNumber = index + 1;
        File.WriteAllText(
            Path.Combine(resources, LevelData.Resource + ".json"),
            string.Join(";\n", levels.Select(solved => solved.Level.ToJson())) + '\n'
        );
        StoredSolutions.Write(
            resources,
            Scene,
            levels.Select(solved => string.Join(' ', solved.Stroke.Select(point => $"{point.X},{point.Y}")))
        );
    }

    Solved? Attempt(Action<DrawGameSheet> idea, int round, RandomSource chance)
    {
        var sheet = new DrawGameSheet(round, chance);
        idea(sheet);
        var level = sheet.Level;
        // Null turns the layout down: an obstacle lies outside the area, or a mere tap already
        // wins.
        if (!sheet.Fits || Wins(level, null, Wide) || Wins(level, null, Narrow))
            return null;
        for (var tried = 0; tried < StrokesTried; tried++)
        {
            // The first try is the sketch itself; by the last, each coordinate may shift by up to
            // 13 × 0.035 = 0.455.
            var stroke = sheet.Stroke(spread: 0.035f * tried);
            var hands = DrawGamePlayer.Slips(stroke).Prepend(stroke);
            if (hands.All(hand => Wins(level, hand, Narrow)) && hands.All(hand => Wins(level, hand, Wide)))
                return new(level, stroke);
        }
        return null;
    }

    /// <param name="stroke">Null for a mere tap.</param>
    bool Wins(LevelData level, Vector2[]? stroke, float width)
    {
        using var session = PuzzleCourse.Rehearse(Scene, GameManager.PP_DrawGame, Build, width);
        if (stroke == null)
        {
            DrawGamePlayer.Tap(session);
            return DrawGamePlayer.Settle(session, timeout: 30);
        }
        DrawGamePlayer.Draw(session, stroke);
        // A win counts only if the pink ball ends inside the area that shows on every screen.
        return DrawGamePlayer.Settle(session, timeout: 7)
            && DrawGameSheet.Area.Contains(GameManager.Instance!.pinkBallRigid.Node.Position);

        void Build()
        {
            GameManager.Instance!.mode = Mode.LevelEditorMode;
            GameManager.Instance.CreateLevel(level);
        }
    }
}
