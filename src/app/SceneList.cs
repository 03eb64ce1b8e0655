using System.Reflection;

namespace Playroom.App;

/// <summary>Every class marked with a <see cref="SceneNameAttribute"/> in the hub and in the groups of games.</summary>
static class SceneList
{
    static readonly string[] Assemblies =
    [
        "Playroom.Hub",
        "Playroom.Games.AttentionMemory",
        "Playroom.Games.LogicVisuospatial",
        "Playroom.Games.Board",
        "Playroom.Games.FlexWordNumber",
        "Playroom.Games.ArcadeMazesToys",
    ];

    public static IReadOnlyDictionary<string, Type> Types { get; } =
        Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IScene)) && type.IsDefined(typeof(SceneNameAttribute), false))
            .ToDictionary(type => type.GetCustomAttribute<SceneNameAttribute>()!.Name);

    public static Node Build(string name) =>
        (
            (IScene)
                Activator.CreateInstance(
                    Types[name],
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DoNotWrapExceptions,
                    null,
                    null,
                    null
                )!
        ).Build();
}
