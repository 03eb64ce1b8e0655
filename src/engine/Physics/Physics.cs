namespace Playroom.Engine;

/// <summary>The physics world of a stage, in world units. Its settings go back to their defaults at each scene load.</summary>
public sealed partial class Physics
{
    /// <summary>The widest gap that the solver leaves between shapes that rest on each other.</summary>
    internal const float Skin = 0.025f;

    readonly List<Body> bodies = [];
    readonly List<Collider> colliders = [];
    readonly List<Joint> joints = [];
    readonly Dictionary<(string, string), bool> layerPairs = [];
    readonly HashSet<string> isolatedLayers = [];
    readonly ContactLog contacts;
    readonly TriggerSweep triggers = new();
    Solver? solver;
    int colliderCount;

    internal Physics(Stage stage)
    {
        contacts = new(stage);
        Reset();
    }

    public Vector2 Gravity { get; set; }

    /// <summary>Into how many parts each step is cut. More make long chains and tall stacks stiffer.</summary>
    public int Substeps { get; set; }
    public int VelocityIterations { get; set; }
    public int PositionIterations { get; set; }

    /// <summary>Counts the changes to which layers meet.</summary>
    internal int LayersVersion { get; private set; }

    /// <summary>All layers collide with, and trigger, each other until told otherwise.</summary>
    public void SetLayersCollide(string first, string second, bool collide)
    {
        layerPairs[(first, second)] = layerPairs[(second, first)] = collide;
        LayersVersion++;
    }

    /// <summary>The layer meets nothing, not even itself, but what <see cref="SetLayersCollide"/> allows. Queries see it.</summary>
    public void IsolateLayer(string layer)
    {
        isolatedLayers.Add(layer);
        LayersVersion++;
    }

    public bool LayersCollide(string first, string second) =>
        layerPairs.TryGetValue((first, second), out var collide)
            ? collide
            : !isolatedLayers.Contains(first) && !isolatedLayers.Contains(second);

    internal int NextColliderId() => ++colliderCount;

    internal void Add(Body body) => bodies.Add(body);

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Add(Joint joint) => joints.Add(joint);

    internal void Remove(Body body)
    {
        bodies.Remove(body);
        solver?.Drop(body);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        solver?.Drop(collider);
    }

    internal void Remove(Joint joint)
    {
        joints.Remove(joint);
        solver?.Drop(joint);
    }

    /// <summary>Brings a body's automatic mass up to date.</summary>
    internal void Weigh(Body body)
    {
        if (body.IsPresent)
            (solver ??= new(this, contacts)).Follow(bodies, colliders);
    }

    internal void Reset()
    {
        (Gravity, Substeps, VelocityIterations, PositionIterations) = (new(0, -9.81f), 1, 8, 3);
        layerPairs.Clear();
        isolatedLayers.Clear();
        contacts.Clear();
        solver = null;
    }

    /// <summary>Some body may still move: the next frame must step.</summary>
    internal bool IsBusy
    {
        get
        {
            foreach (var body in bodies)
                if (body.IsPresent && body.Kind != BodyKind.Static && !body.IsAsleep && !IsParked(body))
                    return true;
            return false;
        }
    }

    /// <summary>A kinematic body with no velocity moves only where the game moves it, which marks its node.</summary>
    static bool IsParked(Body body) =>
        body.Kind == BodyKind.Kinematic && body.Velocity == Vector2.Zero && body.AngularVelocity == 0;

    internal void Step(float dt)
    {
        contacts.BeginStep();
        if (bodies.Count == 0)
            return;
        foreach (var body in bodies)
            body.BeginStep();
        solver ??= new(this, contacts);
        solver.Follow(bodies, colliders);
        solver.Follow(joints);
        solver.Step(bodies, dt);
        foreach (var body in bodies)
            body.ForgetForces();
        triggers.Find(this, colliders, contacts);
        contacts.Deliver();
    }

    /// <summary>Frames fall between steps, so bodies are drawn between their last two places.</summary>
    /// <param name="progress">How much of the time to the next step has passed, 0 to 1.</param>
    internal void Interpolate(float progress)
    {
        foreach (var body in bodies)
            body.ShowBehind(1 - progress);
    }
}
