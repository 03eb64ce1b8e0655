namespace Playroom.Games.Shapeline;

// Pieces for a way of playing by measured lengths, which no scene uses at present.

/// <summary>A segment that can be drawn in part, between two end circles.</summary>
public sealed class SH_Line : Node
{
    public required float totalLength_ { get; init; }

    /// <summary>Its height when it is drawn whole.</summary>
    public required float maxLocalLength_ { get; init; }
    public required Node StartCircle { get; init; }
    public required Node EndCircle { get; init; }
}

public sealed class SH_ShapeLines(Node linesContainer_, Node particles_)
{
    public List<SH_Line> baseLines_ { get; private set; } = [];
    public List<SH_Line> correctLines_ { get; private set; } = [];
    public List<SH_Line> wrongLines_ { get; private set; } = [];

    public void ClearLines()
    {
        linesContainer_.DestroyChildren();
        (baseLines_, correctLines_, wrongLines_) = ([], [], []);
    }

    /// <summary>Spends a length on the segments in turn.</summary>
    /// <param name="saPasau">The measure went too far, so the correct lines are drawn.</param>
    public void PrintShapeLine(float length, bool saPasau)
    {
        foreach (var line in (saPasau ? correctLines_ : baseLines_).TakeWhile(_ => length > 0))
        {
            line.Size = line.Size with { Y = line.maxLocalLength_ * MathF.Min(1, length / line.totalLength_) };
            line.StartCircle.Active = line.EndCircle.Active = true;
            particles_.WorldPosition = line.ToWorld(line.Bounds.At(0.5f, 1));
            length -= line.totalLength_;
        }
    }
}

/// <summary>A row of holes that fill with a tick or a cross.</summary>
public sealed class SH_HistoryTicks : Behaviour
{
    public void CreateHistoryPanel(int amountOfHoles)
    {
        Node.DestroyChildren();
        Enabled = amountOfHoles > 1;
        if (!Enabled)
            return;
        Node.Size = Node.Size with { X = amountOfHoles == 2 ? 1.64f : 2.36f };
        for (var hole = 0; hole < amountOfHoles; hole++)
            Node.Add(new Disc(Theme.Lip, 0.6f) { Children = [new Image(null, 0.4f) { Name = "Image" }] });
    }

    public void ActivateHole(int index, bool isOK)
    {
        ((Image)Node.Children[index].Find("Image")!).Picture = isOK ? Icons.Check : Icons.Close;
        Node.Children[index].Animate().PopIn();
    }
}

/// <summary>A bar that grows until the pointer is lifted.</summary>
public sealed class SH_Measurer(Image bar, Node topPoint, Node bottomPoint, Label currentText, Label finalText)
    : Behaviour
{
    const float incrementPerSecod_ = 0.2f;

    /// <summary>When the running measure began, and its sound.</summary>
    public (float Start, AudioSource? Sound)? Running { get; set; }
    public float Measure { get; private set; }

    float Distance => Vector2.Distance(topPoint.WorldPosition, bottomPoint.WorldPosition);

    protected override void OnUpdate()
    {
        if (Running is { } running)
            bar.Fill = MathF.Min(1, (Now - running.Start) * incrementPerSecod_);
        topPoint.Y = bar.Size.Y * bar.Fill;
        currentText.Text = $"Medida Actual: {Distance}";
        var isLifted = Stage.Input.Pointer.WentUp && SH_GameManager.Instance?.inGameStatus_ == SH_InGameStatus.Playing;
        if (Running == null || bar.Fill < 1 && !isLifted)
            return;
        AudioManager.Instance.StopSound(Running.Value.Sound);
        (Running, Measure) = (null, Distance);
        finalText.Text = $"Medición: {Measure}";
    }
}
