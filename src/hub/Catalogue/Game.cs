namespace Playroom.Hub;

/// <summary>The values are part of the stored level keys: add at the end, never reorder.</summary>
public enum Game
{
    CorrectSide,
    FindIntruder,
    CambioCarr,
    FuegoPeligr,
    DrawGame,
    MusicTiles,
    IzdaDcha,
    WordsAndColors,
    RiskyRoad,
    TapColors,
    ColorMaster,
    RushHour,
    Conecta4,
    FillTheLine,
    Symmetry,
    TetrisTangram,
    PairOfCards,
    FindNew,
    WordSearch,
    TowerOfColors,
    StarLine,
    MazePaint,
    WhackAMole,
    Imposter,
    Laberinto,
    CutTheRope,
    Sumon,
    LondonTower,
    Domino,
    FreeDraw,
    Shapeline,
    Piano,
    Mosaic,
    Arkanoid,
}

public enum Category
{
    Memory,
    Reasoning,
    Flexible,
    Focus,
    Coordination,
    Creativity,
    Strategy,
    Visuospatial,
}

/// <summary>One entry of the catalogue.</summary>
public sealed class GameData
{
    public Category category;
    public Game GameName;

    /// <summary>The number of levels won that counts as full progress.</summary>
    public int MaxLevelNUM = 30;

    /// <summary>The game steps back a few levels after a defeat, and when it is first opened in a run.</summary>
    public bool isProcedural;

    /// <summary>The game counts in its category's average and in the skills chart.</summary>
    public bool countToTotal = true;

    /// <summary>Lasts for the run only.</summary>
    public bool hasBeenReajusted;
}
