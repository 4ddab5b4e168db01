namespace Velmora.Client;

/// <summary>Signs the player in to the sign-in service, and hands each of its codes out exactly once.</summary>
sealed class GameCenterController : SceneSingleton<GameCenterController>
{
    const string Prefix = "[GameCenterController] ";

    string code = "";

    /// <summary>The callback of the last <see cref="Init"/>, which also hears the answers to any earlier one.</summary>
    Action<bool>? authCallback;

    bool isAuthenticated;

    /// <summary>The service has its user signed in.</summary>
    public bool IsConnected => LocalSignInService.IsAuthenticated;

    /// <summary>The service's id of its user; empty while there is none.</summary>
    public string PlayerID => LocalSignInService.UserId;

    public bool IsAuthVerificationDataReady() => code.Length > 0;

    /// <summary>The code that is held, which is thereby spent; empty when there is none. Never log it.</summary>
    public string GetGoogleAuthToken() => Interlocked.Exchange(ref code, "");

    /// <summary>Signs in, which the service may ask the player to confirm, and calls back with whether that worked.</summary>
    public void Init(Action<bool>? callback)
    {
        Log.Info(Prefix + "Init");
        authCallback = callback;
        LocalSignInService.Authenticate(status =>
        {
            Log.Warning($"{Prefix}gms auth result = {status}");
            ProcessAuthentication(status == SignInStatus.Success);
        });
    }

    /// <summary>
    /// Makes a fresh code available: a player not signed in is signed in, and one who is gets a new code without being
    /// asked again. Calls back with false when the sign-in failed; after a new code, always with true.
    /// </summary>
    public void PrepareVerificationData(Action<bool> callback)
    {
        if (!isAuthenticated)
        {
            Init(callback);
            return;
        }
        LocalSignInService.RequestNewCode(fresh =>
        {
            code = fresh;
            callback(true);
        });
    }

    void ProcessAuthentication(bool success)
    {
        isAuthenticated = success;
        if (success)
        {
            Log.Info(Prefix + "Authenticated");
            code = LocalSignInService.TakeCurrentCode();
        }
        else
            Log.Warning(Prefix + "Failed to authenticate");
        authCallback?.Invoke(success);
    }
}
