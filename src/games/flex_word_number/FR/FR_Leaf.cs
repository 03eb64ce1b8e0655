namespace Playroom.Games.FuegoPeligroso;

/// <summary>The leaf's looks. Its animations "hit1" to "hit3" each scorch it a little more.</summary>
public sealed class FR_Leaf : Node
{
    public const int MostBurns = 3;

    static readonly Color[] Greens =
    [
        Color.Hex(0x5FD35B),
        Color.Hex(0x8FD34A),
        Color.Hex(0xC2CE3F),
        Color.Hex(0xE8BC3C),
    ];

    readonly Image blade = new(Blade(0), 110);
    readonly Image eyes = new(Feature("eyes"), 54) { Y = -1 };
    readonly Image mouth = new(Feature("smile"), 22) { Y = -22 };
    readonly Node body;

    public FR_Leaf(float height)
    {
        Size = new(height);
        body = Add(new Node { Scale = height / 110, Children = [blade, Scorch, eyes, mouth] });
        body.Animate().Sway(6, 2).Loop();
        Animator = Attach(new Animator());
        foreach (var burns in Enumerable.Range(1, MostBurns))
            Animator[$"hit{burns}"] = timeline =>
            {
                (blade.Picture, Scorch.Picture) = (Blade(burns), Picture.Load($"art/FR/burn-{burns}"));
                React(happy: false);
                timeline.Wiggle(25);
            };
    }

    public Animator Animator { get; }

    /// <summary>The burn marks: no picture while the leaf is whole.</summary>
    public Image Scorch { get; } = new(null, 110);

    /// <summary>When set, the leaf keeps this mood whatever happens to it.</summary>
    public bool? StaysHappy { get; init; }

    public void React(bool happy)
    {
        happy = StaysHappy ?? happy;
        Show(happy ? "eyes-happy" : "eyes-sad", happy ? "smile" : "frown");
        var mood = body.Animate("mood").Squash().Wait(0.4f);
        if (StaysHappy == null)
            mood.Call(() => Show("eyes", "smile"));
    }

    protected override void OnShown()
    {
        if (StaysHappy is { } happy)
            React(happy);
    }

    static Picture Blade(int burns) => Picture.Load("art/FR/leaf").Painted(Greens[burns]);

    static Picture Feature(string name) => Picture.Load($"art/mascots/{name}");

    void Show(string look, string lips) => (eyes.Picture, mouth.Picture) = (Feature(look), Feature(lips));
}
