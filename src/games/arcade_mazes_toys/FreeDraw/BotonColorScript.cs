namespace Playroom.Games.FreeDraw;

/// <summary>A pot of paint. Its place among its siblings is its colour's place in the palette.</summary>
public sealed class BotonColorScript : Behaviour
{
    public required Animator anim;

    /// <summary>Selected. The pot that the scene marks picks the starting colour.</summary>
    public bool status;

    public void Click()
    {
        foreach (var pot in Node.Parent!.All<BotonColorScript>())
        {
            pot.status = pot == this;
            pot.anim.SetBool("Selected", pot.status);
        }
        PaintMiniGameScript.Instance!.ChangeColor(Node.SiblingIndex);
    }

    protected override void OnStart()
    {
        if (status)
            Click();
    }
}
