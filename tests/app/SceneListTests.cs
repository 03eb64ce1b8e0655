using System.Reflection;

namespace Playroom.App.Tests;

public class SceneListTests
{
    /// <summary>A scene missing here is one that the app's scene list does not name in its group's row.</summary>
    [Fact]
    public void The_scene_list_names_every_class_marked_with_a_scene_name()
    {
        var groups = Directory.GetFiles(AppContext.BaseDirectory, "Playroom.Games.*.dll");
        var marked = groups
            .Select(Assembly.LoadFrom)
            .Append(typeof(HubScenes).Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IScene)))
            .Select(type => type.GetCustomAttribute<SceneNameAttribute>()?.Name)
            .OfType<string>()
            .Order(StringComparer.Ordinal);

        Assert.Equal(marked, PlayroomApp.SceneNames);
    }
}
