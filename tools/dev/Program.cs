using Playroom.Dev.Levels;

if (args is ["levels", .. var scenes])
    foreach (
        var type in typeof(ILevelMaker)
            .Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && t.IsAssignableTo(typeof(ILevelMaker)))
    )
        if (Activator.CreateInstance(type) is ILevelMaker maker && (scenes.Length == 0 || scenes.Contains(maker.Scene)))
            maker.Make("resources");
