namespace Texts;

/// <summary>Keeps the <see cref="Label"/> that it is attached to in the present language.</summary>
public abstract class TextBinder<TLanguage>(string code) : Behaviour
    where TLanguage : struct, Enum
{
    bool textChanged;
    string text_ = "";
    TLanguage language_;

    /// <summary>A new code shows in the same frame, or the next.</summary>
    public string textCode
    {
        get;
        set
        {
            textChanged &= field == value;
            field = value;
        }
    } = code;

    /// <summary>Null until the table's holder has come up.</summary>
    protected abstract TextTable<TLanguage>? Table { get; }
    protected abstract TLanguage Language { get; }

    public string GetRawText() => text_;

    public void CheckAndChangeText()
    {
        if (Table is not { } table)
            return;
        (language_, textChanged) = (Language, true);
        text_ = textCode == "" ? "Missing" : LookUp(table, language_);
        ApplyText(text_);
    }

    public virtual void ApplyText(string text) => ((Label)Node).Text = text;

    protected virtual string LookUp(TextTable<TLanguage> table, TLanguage language) =>
        table.GetText(language, textCode);

    protected override void OnCreate()
    {
        ApplyText("");
        CheckAndChangeText();
    }

    /// <summary>The language changes on input, or in a frame that steps anyway.</summary>
    protected override float UpdateDueIn =>
        textChanged && EqualityComparer<TLanguage>.Default.Equals(language_, Language) ? float.PositiveInfinity : 0;

    protected override void OnLayout()
    {
        if (!textChanged || !EqualityComparer<TLanguage>.Default.Equals(language_, Language))
            CheckAndChangeText();
    }
}
