namespace Velmora.Client;

/// <summary>Sends the changes to the player record that nobody waits for.</summary>
sealed class PlayerNetAsyncController : AbstractNetAsyncController
{
    PlayerClient Client => field ??= new(Carrier, OnRefused);

    public void RunSetupAppsFlyerId(string id) => Enqueue("SetupAppsFlyerId", () => Client.SetupAppsFlyerId(id, Adopt));

    public void RunSetupAdvertiserId(string id) =>
        Enqueue("SetupAdvertiserId", () => Client.SetupAdvertiserId(id, Adopt));

    public void RunPlayerSetCustomData(string data) =>
        Enqueue("PlayerSetCustomData", () => Client.PlayerSetCustomData(data, Adopt));

    /// <summary>Fetches the record anew, as after a change whose reply was lost and which the server may have made.</summary>
    public void RunPlayerGetInfo() => Enqueue("PlayerGetInfo", () => Client.PlayerGetInfo(Adopt));

    public void BindQuickSdkUser(QuickSDKVerificationData proof) =>
        Enqueue("QuickSDKBindAccount", () => Client.QuickSDKBindAccount(proof, Adopt));

    public void UnBindQuickSdkUser(QuickSDKVerificationData proof) =>
        Enqueue("QuickSDKUnbindAccount", () => Client.QuickSDKUnbindAccount(proof, Adopt));

    void Adopt(PlayerInfo record)
    {
        FinishCurrent();
        // An answer that was on its way while the player changed accounts must not bring the old login back.
        var account = PlayerNetController.Instance;
        if (record.UID == account.player?.UID)
            account.SetPlayerInfoFromServer(record);
    }

    void OnRefused(PlayerError error, string message)
    {
        Log.Warning($"[PlayerNetAsyncController] onError {error} : {message}");
        FinishCurrent();
    }
}
