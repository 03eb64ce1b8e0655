namespace Playroom.Games.CutTheRope;

/// <summary>One rope: it hangs a chain of links from its hook to the ball. The links are its node's last children.</summary>
public sealed class HookScript : Behaviour
{
    public const float LinkLength = 0.3f;

    /// <summary>What the chain stretches before its tether holds. Without this tension its links would flutter.</summary>
    const float Give = 0.02f;

    /// <summary>
    /// The least turn, in degrees, at each joint of a rope that rises from its hook. Laid dead straight, a chain of
    /// links stands on its hook like a stick, the ball balanced on top, once nothing else holds the ball.
    /// </summary>
    const float Lean = 1;

    public required Body hookObject { get; init; }
    public int links { get; init; } = 7;

    /// <summary>In seconds; -1 for never.</summary>
    public float timeToDestroy { get; init; } = -1;
    public bool IsCut { get; private set; }

    Target targetObject = null!;

    /// <summary>From the hook to the middle of the ball, when taut.</summary>
    public static float LengthOf(int links) => (links - 0.5f) * LinkLength + Target.distanceFromLinks;

    public void GenerateRope()
    {
        if (links <= 0)
            return;
        var (previous, joint) = (hookObject, hookObject.Node.WorldPosition);
        var headings = Hang(targetObject.Node.WorldPosition - joint);
        for (var i = 0; i < links; i++)
        {
            var link = Node.Add(CR_Templates.Link(isLast: i == links - 1, isTimed: timeToDestroy > 0));
            var step = Maths.Direction(headings[i]) * LinkLength;
            (link.WorldPosition, link.WorldRotation) = (joint + step / 2, headings[i] + 90);
            link.Attach(new Hinge { ConnectedBody = previous, Anchor = new(0, LinkLength / 2) });
            (previous, joint) = (link.Get<Body>()!, joint + step);
        }
        targetObject.ConnectRopeEnd(previous);
        // Light links would stretch under the ball. This takes its weight, and goes with the last link.
        previous.Node.Attach(
            new Tether(LengthOf(links) + Give) { Body = targetObject.Node.Get<Body>(), ConnectedBody = hookObject }
        );
    }

    /// <summary>Frees the ball from this rope. What is left of it fades.</summary>
    public void CutAt(Node link)
    {
        if (!IsCut)
            Effects.Sparkle(link.WorldPosition);
        IsCut = true;
        foreach (var each in Node.All<CT_Link>())
            each.Fade();
        Node.Children[^1].Destroy();
        link.Destroy();
    }

    protected override void OnStart()
    {
        targetObject = Stage.Root.All<Target>().First();
        GenerateRope();
        if (timeToDestroy > 0)
            After(timeToDestroy, Expire);
    }

    void Expire()
    {
        Effects.Puff(hookObject.Node.WorldPosition);
        if (!IsCut)
        {
            Sounds.Play(Sfx.Snap);
            foreach (var link in Node.All<CT_Link>())
                Effects.Puff(link.Node.WorldPosition, 0.35f);
        }
        Node.Destroy();
    }

    /// <summary>Each link's heading, in degrees, on an arc that sags just enough to span the gap to the ball.</summary>
    float[] Hang(Vector2 gap)
    {
        var (least, most) = (0f, 300f / links);
        for (var round = 0; round < 24; round++)
        {
            var middle = (least + most) / 2;
            (least, most) = Span(middle).Length() > gap.Length() ? (middle, most) : (least, middle);
        }
        var bend = (gap.X < 0 ? -1 : 1) * (gap.Y > 0 ? MathF.Max(least, Lean) : least);
        var first = gap.Angle() - Span(bend).Angle();
        return [.. Enumerable.Range(0, links).Select(i => first + i * bend)];
    }

    /// <summary>Where the rope ends when it sets out along x and turns by <paramref name="bend"/> at each joint.</summary>
    Vector2 Span(float bend)
    {
        var end = Maths.Direction((links - 1) * bend) * LengthOf(1);
        for (var i = 0; i < links - 1; i++)
            end += Maths.Direction(i * bend) * LinkLength;
        return end;
    }
}

public sealed class CT_Link : Behaviour
{
    public const string Tag = "Link";

    const float fadeSpeed = 3;

    bool isFading;

    public required Node spr { get; init; }

    public void Fade() => isFading = true;

    protected override void OnUpdate()
    {
        if (isFading)
            spr.Opacity = MathF.Max(0, spr.Opacity - fadeSpeed * DeltaTime);
    }
}
