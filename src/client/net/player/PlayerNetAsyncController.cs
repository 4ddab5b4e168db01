/*
 * Queues changes to the player record and feeds the replies back into the game. A public method
 * logs its call and hands the inherited queue a name and a lambda, so the client is called only
 * when the queue runs that lambda. The reply then reaches a handler built by Adopting, or a
 * refusal reaches OnRefused. Both finish the current request, and only the first may replace the
 * player's record.
 */
namespace Velmora.Client;

/// <summary>Sends the changes to the player record that nobody waits for.</summary>
sealed class PlayerNetAsyncController : AbstractNetAsyncController
{
    const string Tag = "[PlayerNetAsyncController] ";

    /// <summary>
    /// Created on first use and then kept, because a field initializer could not refer to Carrier
    /// or OnRefused, which belong to the instance.
    /// </summary>
    PlayerClient Client => field ??= new(Carrier, OnRefused);

    protected override string LogPrefix => Tag;

    public void RunSetupAppsFlyerId(string id)
    {
        Log.Warning($"{Tag}RunSetupAppsFlyerId {id}");
        Enqueue(
            "SetupAppsFlyerId",
            () => Client.SetupAppsFlyerId(id, Adopting(record => $"onAppsFlyerIdSet {record.IsAppsFlyerBinded}"))
        );
    }

    public void RunSetupAdvertiserId(string id)
    {
        Log.Warning($"{Tag}RunSetupAdvertiserId {id}");
        Enqueue(
            "SetupAdvertiserId",
            () => Client.SetupAdvertiserId(id, Adopting(record => $"onAdvertiserIdSet {record.IsAdvertiserIdBinded}"))
        );
    }

    public void RunPlayerSetCustomData(string data)
    {
        Log.Warning($"{Tag}RunPlayerSetCustomData {data}");
        Enqueue(
            "PlayerSetCustomData",
            () =>
                Client.PlayerSetCustomData(
                    data,
                    Adopting(record => $"onCustomDataUpdated {record.CustomData}", tag: "[PlayerController] ")
                )
        );
    }

    /// <summary>Fetches the record anew, as after a change whose reply was lost and which the server may have made.</summary>
    public void RunPlayerGetInfo()
    {
        Log.Warning($"{Tag}RunPlayerGetInfo");
        Enqueue(
            "PlayerGetInfo",
            () => Client.PlayerGetInfo(Adopting(record => $"onPlayerInfo {record.IsAdvertiserIdBinded}"))
        );
    }

    public void BindQuickSdkUser(QuickSDKVerificationData proof)
    {
        Log.Info($"{Tag}BindQuickSdkUser {proof.Uid}");
        Enqueue(
            "QuickSDKBindAccount",
            () =>
                Client.QuickSDKBindAccount(
                    proof,
                    Adopting(record => $"onQuickSDKAccountBinded {record.IsQuickSDKBinded}")
                )
        );
    }

    public void UnBindQuickSdkUser(QuickSDKVerificationData proof)
    {
        Log.Info($"{Tag}UnBindQuickSdkUser {proof.Uid}");
        Enqueue(
            "QuickSDKUnbindAccount",
            () =>
                Client.QuickSDKUnbindAccount(
                    proof,
                    Adopting(record => $"onQuickSDKAccountUnbinded {record.IsQuickSDKBinded}")
                )
        );
    }

    /// <summary>
    /// Takes a function for the log line rather than a string, since the text depends on a record
    /// that arrives only with the reply.
    /// </summary>
    Action<PlayerInfo> Adopting(Func<PlayerInfo, string> line, string tag = Tag) =>
        record =>
        {
            // The request is finished before the record is used, so an exception while logging or
            // adopting it comes too late to leave the request unfinished.
            FinishCurrent();
            Log.Warning(tag + line(record));
            Adopt(record);
        };

    static void Adopt(PlayerInfo record)
    {
        // An answer that was on its way while the player changed accounts must not bring the old login back.
        var account = PlayerNetController.Instance;
        // If a reply for UID 7 arrives after a switch to UID 9, it is logged and its request
        // finished, but the record is dropped.
        if (record.UID == account.player?.UID)
            account.SetPlayerInfoFromServer(record);
    }

    /// <summary>
    /// A refusal leaves the record as it was and does not tell the caller. The two ids are still
    /// sent again, because the loop in AnalyticsController repeats while the record shows them
    /// unbound.
    /// </summary>
    void OnRefused(PlayerError error, string message)
    {
        FinishCurrent();
        Log.Warning($"{Tag}onError {error} : {message}");
    }
}
