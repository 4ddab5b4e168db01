namespace Velmora.Client;

/// <summary>Signs the player in to the sign-in service, and hands each of its codes out exactly once.</summary>
sealed class GameCenterController : SceneSingleton<GameCenterController>
{
    string code = "";

    /// <summary>The last attempt to sign in succeeded.</summary>
    public bool IsConnected { get; private set; }

    public bool IsAuthVerificationDataReady() => code.Length > 0;

    /// <summary>The code that is held, which is thereby spent; empty when there is none. Never log it.</summary>
    public string GetGoogleAuthToken() => Interlocked.Exchange(ref code, "");

    /// <summary>Signs in if need be, and calls back with whether a fresh code is now held.</summary>
    public void PrepareVerificationData(Action<bool> callback) =>
        LocalSignInService.RequestCode(fresh =>
        {
            (IsConnected, code) = (fresh is not null, fresh ?? "");
            Log.Warning($"[GameCenterController] gms auth result = {(IsConnected ? "Success" : "Failed")}");
            if (IsConnected)
                Log.Info("[GameCenterController] Authenticated");
            else
                Log.Warning("[GameCenterController] Failed to authenticate");
            callback(IsConnected);
        });
}
