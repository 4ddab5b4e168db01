namespace Velmora.Client;

/// <summary>
/// Stands in for a platform's sign-in service, without a prompt. The identity is a random secret of this profile, which
/// outlasts a logout; copied to another profile, it makes that one the same player.
/// </summary>
static class LocalSignInService
{
    public const string SecretKey = "SignInSecret";

    /// <summary>Answers in the next frame with a fresh single-use code, or with none when signing in fails.</summary>
    public static void RequestCode(Action<string?> onAnswer) =>
        Stage.Current.Post(() =>
            onAnswer(ServiceSettings.Current.SignInFails ? null : SignInCode.Issue(Secret()).Text)
        );

    static string Secret()
    {
        if (CredentialStore.Get(SecretKey) is not { } secret)
            CredentialStore.Set(SecretKey, secret = SignInCode.NewSecret());
        return secret;
    }
}
