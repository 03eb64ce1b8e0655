namespace Playroom.Hub;

/// <summary>Shows and hides its node, which stops touches while it is up.</summary>
public sealed class BlockerController : Behaviour
{
    public static BlockerController? Instance => Stage.Current.Instance<BlockerController>();

    public void LOCK() => Node.Active = true;

    public void UNLOCK() => Node.Active = false;

    protected override void OnCreate() => Stage.Register(this);
}

public sealed class TurnAnimFunctions : Behaviour
{
    public void DisableSelf() => Node.Active = false;
}

/// <summary>Shows one random pair of its nodes when the scene starts.</summary>
public sealed class TP_circuloMueve : Behaviour
{
    /// <summary>The nodes, as consecutive pairs.</summary>
    public List<Node> lObjetos { get; init; } = [];

    protected override void OnStart()
    {
        if (lObjetos.Count == 0)
            return;
        var pair = Stage.Random.Range(0, lObjetos.Count / 2);
        foreach (var node in lObjetos.Skip(2 * pair).Take(2))
            node.Active = true;
    }
}

public sealed class TestButtonGoToScene : Behaviour
{
    public string m_sceneToGo { get; set; } = "MainMenu";

    public void GoToScene() => Stage.Scenes.Load(m_sceneToGo);
}

public sealed class LoadNextScene : Behaviour
{
    public void LoadMainMenu() => Stage.Scenes.Load("MainMenu");
}
