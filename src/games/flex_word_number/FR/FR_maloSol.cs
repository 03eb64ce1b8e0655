/*
 * Holds the two things the leaf can touch: flames that bounce and numbered drops. Setup pushes a
 * flame off, OnUpdate takes its first speed above zero as the cruising speed, and from then on
 * both OnUpdate and OnCollisionEnter bring it back to that speed. FR_player tells the two apart by
 * their Tag.
 */
namespace Playroom.Games.FuegoPeligroso;

/// <summary>A flame. It bounces about, never slower than it set off.</summary>
public sealed class FR_maloSol : Behaviour, IContactHandler
{
    public const string Tag = "FR_llama";

    const float empujeBase = 120;
    const float Unmeasured = -1;

    /// <summary>
    /// The whole velocity at the last update, speed included. It starts at zero, so setting off
    /// also counts as a change and shows the sparks.
    /// </summary>
    Vector2 lastDir;

    public required Body body { get; init; }

    /// <summary>The sparks of a bounce.</summary>
    public required Node hit { get; init; }

    /// <summary>The cruising speed.</summary>
    public float velLinear { get; private set; } = Unmeasured;

    public void Setup()
    {
        var (sin, cos) = MathF.SinCos(Stage.Random.Range(0f, 360));
        // The strength lies between 96 and 144, so flames differ in speed.
        body.AddForce(Stage.Random.Range(0.8f, 1.2f) * empujeBase * new Vector2(cos, sin));
    }

    public void EnableHit() => hit.Reactivate();

    public void OnCollisionEnter(Contact contact)
    {
        EnableHit();
        var velocity = body.Velocity;
        // Until a speed is measured there is nothing to restore. After that, (3, 0.5) is left
        // alone, while (3, 0.05) runs nearly along an axis and is turned.
        if (velLinear == Unmeasured || MathF.Min(MathF.Abs(velocity.X), MathF.Abs(velocity.Y)) >= 0.1f)
            return;
        // Along an axis it would shuttle between two walls for ever.
        var normal = new Vector2(Stage.Random.Range(-1f, 1), Stage.Random.Range(-1f, 1)).Normalized();
        // The mirror line is random, so the flame leaves at a new angle but at its cruising speed.
        body.Velocity = Vector2.Reflect(velocity, normal).Normalized() * velLinear;
    }

    protected override void OnUpdate()
    {
        if (Vector2.DistanceSquared(body.Velocity, lastDir) >= 1e-10f)
        {
            EnableHit();
            lastDir = body.Velocity;
        }
        // While time stands still, no speed is measured or restored.
        if (Stage.TimeScale <= 0)
            return;
        var speed = body.Velocity.Length();
        if (velLinear == Unmeasured && speed > 0)
            velLinear = speed;
        if (speed < velLinear)
            body.Velocity = body.Velocity.Normalized() * velLinear;
    }
}

/// <summary>A numbered drop.</summary>
public sealed class FR_numero(int number) : Behaviour, IContactHandler
{
    /// <summary>
    /// FR_player fetches the FR_numero of a node with this tag without a null check, so the tag
    /// belongs only on nodes that carry this behaviour.
    /// </summary>
    public const string Tag = "FR_numero";

    public int Number { get; } = number;

    /// <summary>Shows on the drop whose turn it is.</summary>
    public required Node Halo { get; init; }

    public void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherNode.Tag == Tag)
            Stage.Log.Info("Contacto entre números!!!!!!!");
    }

    protected override void OnCreate() => Node.Get<Animator>()!.Play("FR_numAnimation");
}
