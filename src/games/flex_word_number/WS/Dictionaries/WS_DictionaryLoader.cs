/*
 * Parses each listed word file into a WS_Dictionary when the behaviour is created. They stay in
 * list order, and WS_GameManager searches from the end, so the last one of a language is used.
 */
namespace WS_Dictionaries;

/// <summary>Reads every file of <c>resources/WordSearchDictionaries</c>. A malformed one is logged and skipped.</summary>
public sealed class WS_DictionaryLoader : Behaviour
{
    public int minWordLength { get; init; } = 5;
    public int maxWordLength { get; init; } = 12;
    public List<WS_Dictionary> dictionaries_ { get; } = [];

    public void Load(string name, string text)
    {
        try
        {
            // The constructor throws before Add runs, so a malformed file leaves no entry behind.
            dictionaries_.Add(new(text, minWordLength, maxWordLength));
        }
        catch (FormatException fault)
        {
            Stage.Log.Error($"{name}: {fault.Message}");
        }
    }

    protected override void OnCreate()
    {
        foreach (var path in Resources.List("WordSearchDictionaries"))
            Load(path, Resources.Text(path)!);
    }
}
