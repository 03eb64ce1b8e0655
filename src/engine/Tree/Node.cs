namespace Playroom.Engine;

/// <summary>One object of the scene tree, in the world or on a canvas. Subclasses draw; behaviours act.</summary>
public partial class Node
{
    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];
    List<Node>? drawOrder;
    bool isRoot;

    public Stage Stage { get; } = Stage.Current;
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";

    /// <summary>The physics layer, by name.</summary>
    public string Layer { get; set; } = "Default";

    public Node? Parent { get; private set; }

    /// <summary>In an initialiser, these are added after any children that the node made for itself.</summary>
    public IReadOnlyList<Node> Children
    {
        get => children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Behaviour> Behaviours
    {
        get => behaviours;
        init
        {
            foreach (var behaviour in value)
                Attach(behaviour);
        }
    }

    /// <summary>The node's own switch. An inactive subtree is not drawn, touched, updated or animated.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>On the stage, and active like all its ancestors.</summary>
    public bool IsLive { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Among siblings, a higher order is drawn later and touched first; ties keep the order of adding.</summary>
    public int Order
    {
        get;
        set
        {
            if (field != value && Parent != null)
            {
                Parent.drawOrder = null;
                Invalidate();
            }
            field = value;
        }
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.drawOrder = null;
            Invalidate();
        }
    }

    internal bool OutlivesScene { get; private set; }

    internal List<Node> DrawOrder =>
        drawOrder ??= children.TrueForAll(static child => child.Order == 0)
            ? children
            : [.. children.OrderBy(static child => child.Order)];

    /// <summary>Adds a child, taking it from its former parent, and returns it. Its local values stay as they are.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        drawOrder = null;
        child.Refresh();
        child.Invalidate();
        return child;
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>This node's first behaviour of a type.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T found && !behaviour.IsDestroyed)
                return found;
        return null;
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Calls each of this node's running behaviours of a type. A fault in one is logged, and the rest still hear.</summary>
    public void Send<T>(Action<T> message)
        where T : class
    {
        for (int i = 0, count = behaviours.Count; i < count; i++)
            if (behaviours[i] is T handler and Behaviour { IsRunning: true })
                Stage.Guard(handler, message);
    }

    /// <summary>The nodes and behaviours of a type in this subtree, in tree order.</summary>
    public IEnumerable<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>The first node of that name in this subtree, active or not.</summary>
    public Node? Find(string name) => All<Node>(includeInactive: true).FirstOrDefault(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Shows the node from its beginning, whether or not it was showing.</summary>
    public void Reactivate()
    {
        Active = false;
        Active = true;
    }

    /// <summary>Moves the node out of its scene, to the root, where scene loads leave it alone.</summary>
    public void KeepAcrossScenes()
    {
        OutlivesScene = true;
        Stage.Root.Add(this);
    }

    /// <summary>The subtree stops at once, and leaves its parent's children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Refresh();
        Stage.QueueRemoval(this);
    }

    /// <summary>Empties the node at once, so that it can be refilled and counted in the same frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
            child.Detach();
        }
    }

    /// <summary>Sets the field behind a property of what is drawn, and marks the picture when the value differs.</summary>
    protected void Redraw<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            Invalidate();
        field = value;
    }

    /// <summary>Says that the node looks different, for drawn state that none of its properties holds.</summary>
    public void Invalidate()
    {
        if (IsLive)
            Stage.MarkChanged();
    }

    public override string ToString() => Name == "" ? GetType().Name : Name;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent == null || Parent.isRoot ? ToString() : $"{Parent.Path}/{this}";

    /// <summary>Called each time the node becomes live, before its behaviours hear of it.</summary>
    protected virtual void OnShown() { }

    /// <summary>Frees what the node holds outside the managed heap.</summary>
    protected virtual void OnDestroyed() { }

    internal static Node MakeRoot() =>
        new()
        {
            Name = "Root",
            isRoot = true,
            IsLive = true,
        };

    internal void FinishDestroying()
    {
        foreach (var behaviour in behaviours.ToArray())
            behaviour.FinishDestroying();
        foreach (var child in children.ToArray())
            child.FinishDestroying();
        Repaint();
        OnDestroyed();
        Detach();
    }

    internal void Forget(Behaviour behaviour) => behaviours.Remove(behaviour);

    void Detach()
    {
        if (Parent == null)
            return;
        if (IsLive || Parent.IsLive)
            Stage.MarkChanged();
        Parent.children.Remove(this);
        Parent.drawOrder = null;
        Parent = null;
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    bool ShouldBeLive => Active && !IsDestroyed && (isRoot || Parent is { IsLive: true });

    void Refresh()
    {
        if (ShouldBeLive == IsLive)
            return;
        // The whole subtree changes before anyone is told, so that callbacks see a settled tree.
        var changed = new List<Node>();
        Propagate(changed);
        foreach (var node in changed)
        {
            if (node.IsLive)
                node.OnShown();
            for (var i = 0; i < node.behaviours.Count; i++)
                node.behaviours[i].Refresh();
        }
    }

    void Propagate(List<Node> changed)
    {
        if (ShouldBeLive == IsLive)
            return;
        IsLive = !IsLive;
        Stage.MarkChanged();
        changed.Add(this);
        foreach (var child in children)
            child.Propagate(changed);
    }

    void Gather<T>(List<T> found, bool includeInactive)
    {
        if (IsDestroyed || !(Active || includeInactive))
            return;
        if (this is T self)
            found.Add(self);
        foreach (var behaviour in behaviours)
            if (behaviour is T match && !behaviour.IsDestroyed)
                found.Add(match);
        foreach (var child in children)
            child.Gather(found, includeInactive);
    }
}
