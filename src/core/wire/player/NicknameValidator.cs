namespace Velmora;

/// <summary>The rules for a display name, which the client checks before it asks and the server before it agrees.</summary>
public static class NicknameValidator
{
    public const int NICK_MIN_LENGTH = 2;
    public const int NICK_MAX_LENGTH = 12;

    /// <summary>What an account is called until its player chooses a name.</summary>
    public const string DEFAULT_NICKNAME = "Player";

    /// <summary>Every word has a comma before and after it.</summary>
    static readonly string RestrictedWords = Read("RestrictedWords");

    /// <summary>Names for a player who cannot think of one.</summary>
    public static string[] Suggestions =>
        field ??= Read("NicknamesCN").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static bool IsValid(string nick) => CheckChars(nick) && CheckLength(nick) && CheckRestricted(nick.Trim());

    public static bool CheckChars(string nick) =>
        nick.All(unit => char.IsLetterOrDigit(unit) || char.IsWhiteSpace(unit) || unit == '_');

    public static bool CheckLength(string nick) => nick.Trim().Length is >= NICK_MIN_LENGTH and <= NICK_MAX_LENGTH;

    /// <summary>Only a whole name in the same case is refused.</summary>
    public static bool CheckRestricted(string nick) => !RestrictedWords.Contains($",{nick},", StringComparison.Ordinal);

    static string Read(string resource)
    {
        using StreamReader reader = new(typeof(NicknameValidator).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
