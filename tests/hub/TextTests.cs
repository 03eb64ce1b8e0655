/*
 * Checks how a CSV table becomes the words that labels show. The first tests build small tables in
 * memory and look up single codes, with the hub session open so that its log can be read. The
 * label test binds a label to a code and changes the language under it. The last test reads the
 * shipped tables for gaps and repeats, then tours the hub and gathers the text of its labels.
 */
using System.Text.RegularExpressions;
using Texts;

namespace Playroom.Hub.Tests;

public class TextTests
{
    /// <summary>
    /// Commas inside quotes stay in their cell, a row with an empty code is skipped, and a cell
    /// past the header's three columns is dropped. 007 has to come back with its zeros, as text and
    /// not as a number.
    /// </summary>
    [Theory]
    [InlineData("a,\"x, y\",\"z, w\"", "x, y")]
    [InlineData("a,\"\"x\"\",z", "x")]
    [InlineData(@"a,x\y,z", "xy")]
    [InlineData("\r\n,skipped,skipped\n\ra,007,z,beyond\r", "007")]
    [InlineData("a,,z", "NoTextFound")]
    [InlineData("b,x,z", "a Key Not Found")]
    public void Cells_are_read_as_texts(string rows, string french)
    {
        using var session = Session.WithHub();
        Assert.Equal(french, new Texts.Texts("Code,FR,EN\n" + rows).GetText(LanguageCode.FR, "a"));
    }

    [Fact]
    public void A_short_row_and_a_repeated_code_are_logged_and_fall_back_to_English()
    {
        using var session = Session.WithHub();
        // Lines logged while the hub opened would upset the count below.
        session.Lines.Clear();
        var table = new Texts.Texts("Code,EN,ES,FR,PT,IT,RU\na,one,uno,un,um,uno\na,1,2,3,4,5,6");
        // The first row has five texts for six languages, so RU is the one left without and takes
        // the English "one". ES stays "uno" and not "2", as the first row of a repeated code wins.
        Assert.Equal(("uno", "one"), (table.GetText(LanguageCode.ES, "a"), table.GetText(LanguageCode.RU, "a")));
        Assert.Equal(2, session.Lines.Count);
    }

    [Fact]
    public void A_label_follows_the_language_within_a_frame()
    {
        using var session = Session.WithHub(options: new() { Language = LanguageCode.ES });
        Label Bound(SetText binder) =>
            session.Stage.Root.Add(new Label("?", 10, Color.White) { Behaviours = [binder] });
        var label = Bound(new("category.Memory") { toUpperCase = true });
        // Both texts are read with no step in between, so a binder has to fill its label as soon
        // as it is added.
        Assert.Equal(("MEMORIA", "Missing"), (label.Text, Bound(new("")).Text));
        ZQT_GameManager.Instance!.language_ = LanguageCode.FR;
        session.Step();
        Assert.Equal("MÉMOIRE", label.Text);
    }

    /// <summary>A code that the table lacks is also logged as an error, which fails any game's test that shows it.</summary>
    [Fact]
    public void Every_code_in_use_has_a_text_in_every_language()
    {
        foreach (var (table, columns) in new[] { ("Texts", 7), ("TextsParental", 6) })
        {
            var rows = CSVReader.Read(Resources.Text(table)!);
            // The code's own cell is counted too, so 7 means a code and six texts.
            Assert.Empty(rows.Where(row => row.Values.Count(cell => cell != "") != columns).Select(row => row["Code"]));
            Assert.Empty(
                rows.CountBy(row => row["Code"]).Where(code => code.Value > 1).Select(code => code.Key).ToList()
            );
            // A comma that was left unquoted pushes the texts after it into the wrong languages.
            Assert.All(
                Resources.Text(table)!.Split('\n'),
                line => Assert.InRange(Regex.Count(line, CSVReader.SPLIT_RE), 0, columns - 1)
            );
        }

        var shown = new HashSet<string>();
        new HubTour().Run(
            new()
            {
                Prepare = session =>
                    session.Marked += _ => shown.UnionWith(session.All<Label>().Select(label => label.Text)),
            }
        );
        // The check after this one would pass on an empty set, so this proves that the tour did
        // gather labels.
        Assert.Contains("For parents", shown);
        Assert.DoesNotContain(shown, text => text.EndsWith("Key Not Found") || text is "Missing" or "NoTextFound");
    }
}
