using System.Collections.Concurrent;
using System.Reflection;
using Playroom.Hub;

namespace Playroom.App;

/// <summary>
/// The scenes of the hub and of each group of games. Each is built from the class of its assembly marked with its
/// <see cref="SceneNameAttribute"/>, and a group is loaded only when one of its scenes is first built: a loaded
/// assembly stays resident, and the menu uses none of the games' code.
/// </summary>
static class SceneList
{
    static readonly Dictionary<string, string[]> Groups = new()
    {
        ["Playroom.Hub"] = [HubScenes.StudioSplash, HubScenes.Splash, HubScenes.MainMenu],
        ["Playroom.Games.AttentionMemory"] =
        [
            "CorrectSide",
            "FindTheIntruder",
            "FindTheNew",
            "PairsOfCards",
            "RiskyRoad",
            "TapColors",
        ],
        ["Playroom.Games.LogicVisuospatial"] =
        [
            "ColorMaster",
            "FillTheLine",
            "LondonTower",
            "RushHour",
            "Symmetry",
            "TetrisTangram",
        ],
        ["Playroom.Games.Board"] = ["Domino", "JuegoConecta4"],
        ["Playroom.Games.FlexWordNumber"] =
        [
            "CambioCarril",
            "FuegoPeligroso",
            "IzquierdaDerecha",
            "Shapeline",
            "Sumon",
            "WordSearch",
            "WordsAndColors",
        ],
        ["Playroom.Games.ArcadeMazesToys"] =
        [
            "Arkanoid",
            "BallShooter",
            "CutTheRope",
            "DrawGame",
            "Imposter",
            "Laberinto",
            "MazePaint",
            "Mosaic",
            "MusicTiles",
            "PaintGame",
            "Piano",
            "StarLine",
            "TorreColores",
            "WhackAMole",
        ],
    };

    static readonly Dictionary<string, string> GroupOf = Groups
        .SelectMany(group => group.Value, (group, scene) => KeyValuePair.Create(scene, group.Key))
        .ToDictionary();

    /// <summary>The scene classes of each group loaded so far, by scene name.</summary>
    static readonly ConcurrentDictionary<string, Dictionary<string, Type>> Loaded = [];

    public static IReadOnlyCollection<string> Names => GroupOf.Keys;

    public static Node Build(string name) =>
        (
            (IScene)
                Activator.CreateInstance(
                    Loaded.GetOrAdd(GroupOf[name], ScenesIn)[name],
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DoNotWrapExceptions,
                    null,
                    null,
                    null
                )!
        ).Build();

    static Dictionary<string, Type> ScenesIn(string assembly) =>
        Assembly
            .Load(assembly)
            .GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IScene)) && type.IsDefined(typeof(SceneNameAttribute), false))
            .ToDictionary(type => type.GetCustomAttribute<SceneNameAttribute>()!.Name);
}
