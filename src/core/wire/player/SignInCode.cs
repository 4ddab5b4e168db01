using System.Security.Cryptography;

namespace Velmora;

/// <summary>A single-use proof of a sign-in identity: its secret, a dot, and a nonce. Not a record, so it prints nothing.</summary>
public sealed class SignInCode
{
    const int PartLength = 32;

    SignInCode(string secret, string nonce) => (Secret, Nonce) = (secret, nonce);

    /// <summary>The same in every code of one identity.</summary>
    public string Secret { get; }

    /// <summary>A server takes each only once.</summary>
    public string Nonce { get; }

    public string Text => $"{Secret}.{Nonce}";

    public static string NewSecret() => RandomPart();

    public static SignInCode Issue(string secret) => new(secret, RandomPart());

    /// <summary>Null when the text is no code.</summary>
    public static SignInCode? Parse(string text) =>
        text.Split('.') is [{ Length: PartLength } secret, { Length: PartLength } nonce] ? new(secret, nonce) : null;

    static string RandomPart() => RandomNumberGenerator.GetHexString(PartLength, lowercase: true);
}
