using Playroom.Hub;

namespace Texts;

/// <summary>The values are stored, and data files name a language by its member.</summary>
public enum LanguageCode
{
    EN,
    ES,
    FR,
    PT,
    IT,
    RU,
}

/// <summary>The texts of the hub and of the games.</summary>
public sealed class Texts(string csvFile) : TextTable<LanguageCode>(csvFile);

/// <summary>Holds the table of resources/Texts.csv for the run.</summary>
public sealed class GameTextsContainer : Behaviour
{
    public readonly Texts texts_ = new(Resources.Text("Texts")!);

    public static GameTextsContainer? Instance => Stage.Current.Instance<GameTextsContainer>();

    protected override void OnCreate() => Stage.Register(Instance ?? this);
}

/// <summary>Binds a label to a text of the hub's table.</summary>
public sealed class SetText(string textCode) : TextBinder<LanguageCode>(textCode)
{
    public bool toUpperCase;

    /// <summary>The label's parent takes the label's height.</summary>
    public bool autoSizeFitter;

    protected override TextTable<LanguageCode>? Table => GameTextsContainer.Instance?.texts_;
    protected override LanguageCode Language => Localized.Language;

    public override void ApplyText(string text)
    {
        base.ApplyText(text.Replace(@"\r\n", "\r\n"));
        if (autoSizeFitter)
            StartRoutine(FitParent());
    }

    protected override string LookUp(TextTable<LanguageCode> table, LanguageCode language)
    {
        var text = Localized.Text(textCode);
        return toUpperCase ? text.ToUpperInvariant() : text;
    }

    IEnumerable<Wait> FitParent()
    {
        yield return Wait.EndOfFrame;
        var height = Node.Extent.Y > 0 ? Node.Extent.Y : ((Label)Node).TextSize.Y;
        Stage.Log.Info($"{height}");
        Node.Parent!.Size = Node.Parent.Size with { Y = height };
    }
}
