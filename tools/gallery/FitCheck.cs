using Velmora.Client;

namespace Velmora.Tools;

/// <summary>Tries the labels that show in every language, without running a frame, and names those that lack room.</summary>
sealed class FitCheck
{
    /// <summary>In pixels at 540 x 960: under the first a text is smaller than we like, under the second hard to read.</summary>
    const float Comfortable = 13;
    const float Readable = 11;
    const float PixelsPerUnit = 540f / 1536;

    /// <summary>How far a text may stand over an edge, in canvas units: about the width of its outline.</summary>
    const float Leeway = 8;

    readonly HashSet<(string Language, string Key, string Verdict)> named = [];
    Phrasebook? phrasebook;

    /// <summary>A row for each fault not named before: language, verdict, pixels, key, text.</summary>
    public List<string> Faults()
    {
        if (Texting.CurrentLang is null)
            return [];
        phrasebook ??= new();
        Arranger.Settle();
        var shown = Stage
            .Current.Root.Below<Label>(activeOnly: true)
            .Where(label => label.IsRunning && Sight.WhyUnseen(label.Node) is null)
            .Select(label => new Shown(label, label.Text, label.Font, KeysOf(label), FrameOf(label.Node)))
            .Where(label => label.Keys.Count > 0)
            .ToList();
        List<string> faults = [.. Texting.Langs.Values.SelectMany(lang => FaultsIn(lang, shown))];
        foreach (var (label, text, font, _, _) in shown)
            (label.Text, label.Font) = (text, font);
        Arranger.Settle();
        return faults;
    }

    IEnumerable<string> FaultsIn(TextingLang lang, List<Shown> shown)
    {
        var tried = shown.ConvertAll(label => (label.Label, label.Frame, Key: Say(label, lang)));
        Arranger.Settle();
        foreach (var (label, frame, key) in tried)
            if (Judge(label, frame) is { } verdict && named.Add((lang.Short, key, verdict)))
                yield return $"{lang}\t{verdict}\t{Pixels(label):0.0}\t{key}\t{label.PlainText.ReplaceLineEndings(@"\n")}";
    }

    /// <summary>Of several keys that read alike in the gallery's language, the longest is tried.</summary>
    string Say(Shown shown, TextingLang lang)
    {
        string key = shown.Keys.MaxBy(key => Texting.GetByLang(lang, key).Length)!;
        (shown.Label.Text, shown.Label.Font) = (phrasebook!.Translate(shown.Text, key, lang), Font.For(lang.Short));
        return key;
    }

    List<string> KeysOf(Label label)
    {
        var keys = phrasebook!.KeysOf(label.Text);
        return label.Node.Get<LocalizedText>()?.key is { } own && keys.Contains(own) ? [own] : keys;
    }

    static string? Judge(Label label, Node? frame) =>
        !label.Fits ? "overflows"
        : frame is not null && !Holds(frame, label.Node) ? "sticks-out"
        : Pixels(label) < Readable ? "unreadable"
        : Pixels(label) < Comfortable ? "small"
        : null;

    /// <summary>A row that shrinks as a whole, such as a button's face, makes its texts smaller too.</summary>
    static float Pixels(Label label) =>
        Sight
            .Lineage(label.Node)
            .Where(node => node.Get<ShrinkToFit>() is not null)
            .Aggregate(label.ShownSize * PixelsPerUnit, (pixels, row) => pixels * row.Scale.X);

    /// <summary>The nearest plate or window around it. A label that grows with its text can only outgrow that.</summary>
    static Node? FrameOf(Node node) =>
        Sight
            .Lineage(node.Parent)
            .FirstOrDefault(above =>
                (above.Get<Picture>() is not null || above.Get<Canvas>() is not null) && Holds(above, node)
            );

    static bool Holds(Node frame, Node node)
    {
        var room = frame.DisplayRect.Grow(Leeway);
        return room.Contains(node.DisplayRect.Min) && room.Contains(node.DisplayRect.Max);
    }

    /// <summary>A label as the page left it.</summary>
    sealed record Shown(Label Label, string Text, Font Font, List<string> Keys, Node? Frame);
}
