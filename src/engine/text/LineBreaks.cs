namespace Velmora.Engine;

/// <summary>Where a line may end, also in the scripts that are written without spaces.</summary>
static class LineBreaks
{
    const string NeverFirst = "、。，．・：；！？）」』】〉》〕”’…ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)]%ๆฯ";
    const string NeverLast = "（「『【〈《〔“‘([+";

    // Without a dictionary Thai can be divided only where a syllable surely begins or ends.
    const string ThaiOpeningVowels = "เแโใไ";
    const string ThaiClosingSigns = "ะำๆ";

    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\u200B';

    public static bool IsAllowedBefore(string text, int index)
    {
        if (index == 0)
            return false;
        var (last, next) = (text[index - 1], text[index]);
        // A number keeps the counter or unit written after it, as in 28秒.
        if (
            IsSpace(next)
            || NeverFirst.Contains(next)
            || NeverLast.Contains(last)
            || (char.IsAsciiDigit(last) && IsIdeographic(next))
        )
            return false;
        return IsSpace(last)
            || (last == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(next))
            || IsIdeographic(last)
            || IsIdeographic(next)
            || (ThaiOpeningVowels.Contains(next) && !ThaiOpeningVowels.Contains(last))
            || ThaiClosingSigns.Contains(last);
    }

    /// <summary>Han, kana and their punctuation. Hangul is left out: Korean is divided at its spaces.</summary>
    static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');
}
