/*
 * Describes the hub's games: which category each belongs to, how many levels it has, and under
 * which keys its title and scene are found. Entries builds the list through Entry, which fills in
 * the usual values. The keys are made from the names of the enum members, apart from the scenes
 * that SceneName lists by hand. A new game therefore needs a row in Entries, and a case in
 * SceneName if its scene is called something else.
 */
namespace Playroom.Hub;

/// <summary>The games of the hub.</summary>
public static class Catalogue
{
    /// <summary>A fresh list, in the order in which the menu shows the games.</summary>
    public static List<GameData> Entries() =>
        [
            Entry(Category.Memory, Game.TapColors),
            Entry(Category.Memory, Game.RiskyRoad),
            Entry(Category.Memory, Game.PairOfCards),
            Entry(Category.Memory, Game.FindNew),
            Entry(Category.Reasoning, Game.ColorMaster),
            Entry(Category.Reasoning, Game.RushHour),
            Entry(Category.Reasoning, Game.StarLine, levels: 300),
            Entry(Category.Reasoning, Game.CutTheRope, levels: 60),
            Entry(Category.Flexible, Game.IzdaDcha),
            Entry(Category.Flexible, Game.WordsAndColors),
            Entry(Category.Flexible, Game.WhackAMole, procedural: true),
            Entry(Category.Flexible, Game.Sumon),
            Entry(Category.Focus, Game.FindIntruder),
            Entry(Category.Focus, Game.CorrectSide),
            Entry(Category.Focus, Game.Imposter),
            Entry(Category.Focus, Game.WordSearch),
            Entry(Category.Coordination, Game.CambioCarr),
            Entry(Category.Coordination, Game.FuegoPeligr),
            Entry(Category.Coordination, Game.Arkanoid, levels: 40),
            Entry(Category.Coordination, Game.Laberinto, procedural: true),
            Entry(Category.Creativity, Game.MusicTiles),
            Entry(Category.Creativity, Game.DrawGame, levels: 60),
            Entry(Category.Creativity, Game.FreeDraw),
            Entry(Category.Creativity, Game.Piano),
            Entry(Category.Creativity, Game.Shapeline),
            Entry(Category.Strategy, Game.Conecta4),
            Entry(Category.Strategy, Game.FillTheLine),
            Entry(Category.Strategy, Game.Domino),
            Entry(Category.Strategy, Game.LondonTower),
            Entry(Category.Strategy, Game.MazePaint, levels: 80),
            Entry(Category.Visuospatial, Game.Symmetry),
            Entry(Category.Visuospatial, Game.TetrisTangram),
            Entry(Category.Visuospatial, Game.TowerOfColors, procedural: true),
            Entry(Category.Visuospatial, Game.Mosaic),
        ];

    /// <summary>A toy has no levels, and so no progress.</summary>
    public static bool IsToy(this Game game) => game is Game.MusicTiles or Game.FreeDraw or Game.Piano;

    /// <summary>
    /// The key contains the member's name as written in the enum: Game.RushHour gives
    /// "title.RushHour". Renaming a member changes its key, so the texts stored under the old one
    /// must be renamed with it.
    /// </summary>
    public static string TitleCode(this Game game) => $"title.{game}";

    /// <summary>
    /// Has its own prefix, so a category and a game of the same name can't share a key:
    /// Category.Memory gives "category.Memory".
    /// </summary>
    public static string TitleCode(this Category category) => $"category.{category}";

    /// <summary>Null for a value that is no game.</summary>
    public static string? SceneName(this Game game) =>
        game switch
        {
            Game.FindIntruder => "FindTheIntruder",
            Game.CambioCarr => "CambioCarril",
            Game.FuegoPeligr => "FuegoPeligroso",
            Game.IzdaDcha => "IzquierdaDerecha",
            Game.Conecta4 => "JuegoConecta4",
            Game.PairOfCards => "PairsOfCards",
            Game.FindNew => "FindTheNew",
            Game.TowerOfColors => "TorreColores",
            Game.FreeDraw => "PaintGame",
            _ => Enum.GetName(game),
        };

    /// <summary>
    /// A row names only what differs from 30 levels and a game that isn't procedural. Toys get the
    /// 30 as well, so tell them by IsToy or countToTotal and not by their number of levels. That
    /// last flag is worked out here: RushHour counts towards the total, while Piano, as a toy, and
    /// Sumon don't.
    /// </summary>
    static GameData Entry(Category category, Game game, int levels = 30, bool procedural = false) =>
        new()
        {
            category = category,
            GameName = game,
            MaxLevelNUM = levels,
            isProcedural = procedural,
            // Sumon starts again at every visit, so its level says nothing about progress.
            countToTotal = !game.IsToy() && game != Game.Sumon,
        };
}
