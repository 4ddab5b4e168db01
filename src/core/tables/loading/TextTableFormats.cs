namespace Velmora;

/// <summary>The columns of the four text tables.</summary>
static class TextTableFormats
{
    /// <summary>The tables refer to each other by numbers that mean nothing beyond one load.</summary>
    public static TableFormat[] Create()
    {
        Dictionary<int, TextingLang> langs = [];
        Dictionary<int, TextingArea> areas = [];
        Dictionary<int, string> fullKeys = [];
        return
        [
            new("textinglangs", row => langs[row.Int(0)] = Texting.AddLang(row.Text(1), row.Text(2), row.Bool(3))),
            new("textingareas", row => areas[row.Int(0)] = Texting.AddArea(row.Text(1), row.Text(2))),
            new("textingkeys", row => fullKeys[row.Int(0)] = areas[row.Int(1)].AddKey(row.Text(2))),
            new(
                "textingtranslations",
                row => Texting.AddTranslation(fullKeys[row.Int(0)], langs[row.Int(1)], row.Text(2))
            ),
        ];
    }
}
