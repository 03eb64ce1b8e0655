using System.Globalization;

namespace WS_Dictionaries;

public static class RemoveDiacritics
{
    // Under invariant globalization string.Normalize changes nothing, so the canonical decompositions of Latin-1,
    // Latin Extended-A and basic Cyrillic are listed here: each capital stands over its base letter.
    const string MarkedCapitals =
        "ÀÁÂÃÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜÝĀĂĄĆĈĊČĎĒĔĖĘĚĜĞĠĢĤĨĪĬĮİĴĶĹĻĽŃŅŇŌŎŐŔŖŘŚŜŞŠŢŤŨŪŬŮŰŲŴŶŸŹŻŽЀЁЃЇЌЍЎЙ";
    const string TheirBaseForms =
        "AAAAAACEEEEIIIINOOOOOUUUUYAAACCCCDEEEEEGGGGHIIIIIJKLLLNNNOOORRRSSSSTTUUUUUUWYYZZZЕЕГІКИУИ";

    static readonly string Marked = MarkedCapitals + MarkedCapitals.ToLowerInvariant();
    static readonly string Plain = TheirBaseForms + TheirBaseForms.ToLowerInvariant();

    public static string Remove(string text) =>
        string.Concat(
            text.Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark)
                .Select(letter => Marked.IndexOf(letter) is >= 0 and var index ? Plain[index] : letter)
        );
}
