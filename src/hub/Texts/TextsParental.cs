using Playroom.Hub;

namespace TextsParental;

public enum LanguageCode
{
    EN,
    ES,
    FR,
    PT,
    IT,
}

/// <summary>The texts of the parents' area.</summary>
public sealed class TextsParental(string csvFile) : Texts.TextTable<LanguageCode>(csvFile);

/// <summary>Holds the table of resources/TextsParental.csv, and the parents' language.</summary>
public sealed class GameTextsContainerParental : Behaviour
{
    public const string PP_language = ZQT_GameManager.PP_language;

    static readonly (Key Key, LanguageCode Language)[] Shortcuts =
    [
        (Key.Digit1, LanguageCode.EN),
        (Key.Digit2, LanguageCode.ES),
        (Key.Digit3, LanguageCode.FR),
        (Key.Digit4, LanguageCode.IT),
        (Key.Digit5, LanguageCode.PT),
    ];

    public readonly TextsParental texts_ = new(Resources.Text("TextsParental")!);
    public LanguageCode language_;

    public static GameTextsContainerParental? Instance => Stage.Current.Instance<GameTextsContainerParental>();

    protected override void OnCreate()
    {
        Stage.Register(Instance ?? this);
        var stored = Stage.Preferences.GetString(PP_language, TextsParental.GetSystemLanguage().ToString());
        language_ = Enum.GetValues<LanguageCode>().FirstOrDefault(language => language.ToString() == stored);
    }

    /// <summary>It acts only on input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        // While a year is typed on the pad beside it, the digits are the year's.
        if (Node.Get<ParentalController>()?.TakesDigits == true)
            return;
        foreach (var (key, language) in Shortcuts)
            if (Stage.Input.WentDown(key))
                language_ = language;
    }
}

/// <summary>Binds a label to a text of the parents' table.</summary>
public sealed class SetTextParental(string textCode) : Texts.TextBinder<LanguageCode>(textCode)
{
    protected override Texts.TextTable<LanguageCode>? Table => GameTextsContainerParental.Instance?.texts_;
    protected override LanguageCode Language => GameTextsContainerParental.Instance?.language_ ?? default;

    protected override string LookUp(Texts.TextTable<LanguageCode> table, LanguageCode language)
    {
        Stage.Log.Info(textCode);
        return base.LookUp(table, language);
    }
}
