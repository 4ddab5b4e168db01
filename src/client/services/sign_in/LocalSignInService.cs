using System.Security.Cryptography;
using System.Text;

namespace Velmora.Client;

/// <summary>How an attempt to sign in to the service ended.</summary>
enum SignInStatus
{
    Success,
    Canceled,
    Failed,
}

/// <summary>
/// Stands in for a platform's sign-in service, without a prompt. The identity is a random secret of this profile, which
/// outlasts a logout; copied to another profile, it makes that one the same player.
/// </summary>
static class LocalSignInService
{
    public const string SecretKey = "SignInSecret";

    static string? currentCode;

    /// <summary>The signed-in user's id, which tells nothing of the secret; empty while nobody is signed in.</summary>
    public static string UserId { get; private set; } = "";

    public static bool IsAuthenticated => UserId.Length > 0;

    /// <summary>
    /// Answers in the next frame. The settings can have the service refuse the player, or the player cancel its
    /// prompt; a success leaves a fresh single-use code for <see cref="TakeCurrentCode"/>.
    /// </summary>
    public static void Authenticate(Action<SignInStatus> onAnswer) =>
        Stage.Current.Post(() =>
        {
            var settings = ServiceSettings.Current;
            var status =
                settings.SignInFails ? SignInStatus.Failed
                : settings.SignInCancelled ? SignInStatus.Canceled
                : SignInStatus.Success;
            (UserId, currentCode) = status == SignInStatus.Success ? (IdOf(Secret()), Issue()) : ("", null);
            onAnswer(status);
        });

    /// <summary>The code that the last sign-in left, once; empty when there is none.</summary>
    public static string TakeCurrentCode() => Interlocked.Exchange(ref currentCode, null) ?? "";

    /// <summary>
    /// Signs the user in again without a prompt and answers with a new code in the next frame, or with an empty one
    /// when the service no longer lets the user in.
    /// </summary>
    public static void RequestNewCode(Action<string> onAnswer) =>
        Stage.Current.Post(() => onAnswer(ServiceSettings.Current.SignInFails ? "" : Issue()));

    static string Issue() => SignInCode.Issue(Secret()).Text;

    static string IdOf(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)))[..16];

    static string Secret()
    {
        if (CredentialStore.Get(SecretKey) is not { } secret)
            CredentialStore.Set(SecretKey, secret = SignInCode.NewSecret());
        return secret;
    }
}
