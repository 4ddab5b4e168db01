/*
 * Turns typed calls into requests for the player, account, fight, table and event log routes. A
 * public method builds its request with Plain or Patient, then passes it to the generic Send with
 * a function that decodes the reply. Send gives the carrier two readers, one for an answer and one
 * for a refusal, so the outcome reaches either the caller's action or the shared onRefused. The
 * class keeps no state between calls, and repeating a failed request is left to others.
 */
using System.Text;

namespace Velmora.Client;

/// <summary>The server's <see cref="PlayerRoutes"/> as calls. Each hands its decoded answer to its last argument.</summary>
/// <param name="carrier">Its owner hears of requests that fail.</param>
/// <param name="onRefused">Hears why the server said no, in place of the answer.</param>
sealed class PlayerClient(NetworkClient carrier, Action<PlayerError, string> onRefused)
{
    /// <summary>
    /// Set by Patient alone. Requests built by Plain keep the timeout that NetworkRequest.To gives
    /// them, except the table package, which gets 20 in place of this 5.
    /// </summary>
    const float AccountRequestTimeout = 5;
    const float MetaRequestTimeout = 20;

    /// <param name="creationId">The same for every try of one creation, so that the server makes one account.</param>
    /// <param name="server">The server meant, which another at the address refuses it; empty for any.</param>
    public void AccountCreateNew(
        string displayName,
        PublishingPlatform platform,
        string creationId,
        string server,
        Action<PlayerInfo> then
    ) =>
        Send(
            Patient(PlayerRoutes.AccountCreate, displayName, $"{(int)platform}", creationId, server),
            Json<PlayerInfo>,
            then,
            platform
        );

    /// <param name="server">The server meant, which another at the address refuses it; empty for any.</param>
    public void AccountAuthorize(string playerId, string server, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.AccountAuthorize, playerId, server), then);

    /// <summary>
    /// The answer is a whole player record, not just the name, so it must pass the login check in
    /// ReadPlayer before the caller gets it.
    /// </summary>
    public void PlayerChangeDisplayName(string name, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.ChangeName, name), then);

    public void PlayerTutorialStagePassed(Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.TutorialStagePassed), then);

    public void PlayerGetInfo(Action<PlayerInfo> then) => Send(Plain(PlayerRoutes.Info), then);

    public void PlayerSetCustomData(string data, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.CustomData, data), then);

    public void SetupAppsFlyerId(string id, Action<PlayerInfo> then) => Send(Plain(PlayerRoutes.AppsFlyerId, id), then);

    public void SetupAdvertiserId(string id, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.AdvertiserId, id), then);

    public void GoogleAuthorizeAccountByAuthCode(string code, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.GoogleAuthorizeByCode, code), then);

    public void GoogleBindAccountByAuthCode(string code, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.GoogleBindByCode, code), then);

    public void GoogleUnbindAccountByAuthCode(string code, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.GoogleUnbindByCode, code), then);

    public void GoogleAuthorizeAccount(string token, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.GoogleAuthorize, token), then);

    public void GoogleBindAccount(string token, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.GoogleBind, token), then);

    public void GoogleUnbindAccount(string token, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.GoogleUnbind, token), then);

    /// <summary>
    /// FieldsOf spreads the proof into five separate arguments, the same ones that binding and
    /// unbinding send; only the route tells the server which of the three is meant.
    /// </summary>
    public void AppleAuthorizeAccount(AppleVerificationData proof, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.AppleAuthorize, FieldsOf(proof)), then);

    public void AppleBindAccount(AppleVerificationData proof, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.AppleBind, FieldsOf(proof)), then);

    public void AppleUnbindAccount(AppleVerificationData proof, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.AppleUnbind, FieldsOf(proof)), then);

    public void QuickSDKAuthorizeAccount(QuickSDKVerificationData proof, Action<PlayerInfo> then) =>
        Send(Patient(PlayerRoutes.QuickSDKAuthorize, FieldsOf(proof)), then);

    public void QuickSDKBindAccount(QuickSDKVerificationData proof, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.QuickSDKBind, FieldsOf(proof)), then);

    public void QuickSDKUnbindAccount(QuickSDKVerificationData proof, Action<PlayerInfo> then) =>
        Send(Plain(PlayerRoutes.QuickSDKUnbind, FieldsOf(proof)), then);

    public void GetServerInfo(Action<ServerInfo> then) => Send(Plain(PlayerRoutes.ServerInfo), Json<ServerInfo>, then);

    public void GetFightLog(Action<FightLogRecordsList> then) =>
        Send(Plain(PlayerRoutes.FightLog), Json<FightLogRecordsList>, then);

    /// <summary>
    /// The record serves twice: its Id picks the replay on the server, and ReadReplay then attaches
    /// this same object to the result, since it is not taken from the reply.
    /// </summary>
    public void GetFightReplay(FightLogRecord record, Action<FightLogReplay> then) =>
        Send(Plain(PlayerRoutes.FightReplay, $"{record.Id}"), reply => ReadReplay(reply, record), then);

    public void GetTopPlayersRankedGlobal(Action<List<PlayerBriefRecord>> then) =>
        Send(Plain(PlayerRoutes.TopRanked), Json<List<PlayerBriefRecord>>, then);

    public void GetPlayerFullRecord(string publicId, Action<PlayerFullRecord> then) =>
        Send(Plain(PlayerRoutes.PublicRecord, publicId), Json<PlayerFullRecord>, then);

    /// <summary>
    /// The choice of texts travels inside the version argument: for version "12" the server gets
    /// "12" with texts, or "12" followed by the WithoutTexts suffix without them.
    /// </summary>
    public void MetaServerUpdateSpecific(string version, bool includeTexting, Action<TablePackage> then) =>
        Send(
            Plain(PlayerRoutes.MetaPackage, includeTexting ? version : version + PlayerRoutes.WithoutTexts) with
            {
                RequestTimeout = MetaRequestTimeout,
            },
            reply => TablePackage.Parse(reply.Text),
            then
        );

    /// <summary>Answers how many events the server stored.</summary>
    public void EventsLogSend(int now, string loginId, EventLogBatch batch, Action<int> then) =>
        Send(
            Plain(PlayerRoutes.EventsLog, loginId, batch.Encode(now)),
            // Whatever else came, it was not the server's word that it kept them.
            reply =>
                int.TryParse(reply.Text, out int count)
                    ? count
                    : throw new InvalidDataException("The event log's reply is no count."),
            then
        );

    /// <summary>
    /// Arguments carry no names, so their order alone tells the route which is which. A call
    /// without arguments passes an empty array.
    /// </summary>
    static NetworkRequest Plain(Route route, params string[] arguments) => NetworkRequest.To(route, arguments);

    /// <summary>
    /// Copies the plain request and changes only its timeout, so both kinds go to a route in the
    /// same form.
    /// </summary>
    static NetworkRequest Patient(Route route, params string[] arguments) =>
        Plain(route, arguments) with
        {
            RequestTimeout = AccountRequestTimeout,
        };

    /// <summary>
    /// The order is part of the request's format: swapping two fields still compiles, as they are
    /// all strings, but sends each in the other's place.
    /// </summary>
    static string[] FieldsOf(AppleVerificationData proof) =>
        [proof.PlayerId, proof.PublicKeyUrl, proof.Signature, proof.Timestamp, proof.Salt];

    static string[] FieldsOf(QuickSDKVerificationData proof) => [proof.Uid, proof.Username, proof.UserToken];

    /// <summary>
    /// Only decodes. A reply that needs its content checked has a reader of its own, such as
    /// ReadPlayer.
    /// </summary>
    static T Json<T>(NetworkResponse reply) => WireJson.Read<T>(reply.Text);

    // Adopting a record without its secrets would overwrite the stored credential with nothing.
    static PlayerInfo ReadPlayer(NetworkResponse reply) =>
        Json<PlayerInfo>(reply) is { PlayerId: not "", UID: not "" } player && !player.UID.Any(char.IsControl)
            ? player
            : throw new InvalidDataException("The player record has no login.");

    /// <summary>
    /// The body is two pieces back to back: JSON up to the split point, then the raw context. With
    /// a split of 300 in a body of 1000 bytes, the first 300 are parsed and the other 700 become
    /// Context.
    /// </summary>
    static FightLogReplay ReadReplay(NetworkResponse reply, FightLogRecord record)
    {
        // The split counts bytes, so the body is cut before decoding; in the decoded text, a
        // character of several bytes would shift it. Without the header the pieces cannot be told
        // apart, and the read fails.
        int split = reply.Number(InventoryHeaders.SplitPoint) ?? throw new InvalidDataException("No split point.");
        var replay = WireJson.Read<FightLogReplay>(Encoding.UTF8.GetString(reply.Body, 0, split));
        (replay.Record, replay.Context) = (record, reply.Body[split..]);
        return replay;
    }

    /// <summary>
    /// The short form for calls that answer with a player record. ReadPlayer throws on an empty
    /// PlayerId or UID, or a control character in the UID, so such a record does not reach the
    /// caller.
    /// </summary>
    void Send(NetworkRequest request, Action<PlayerInfo> then) => Send(request, ReadPlayer, then);

    /// <summary>
    /// The message argument is used only if the server refuses, to fill in the text. Account
    /// creation passes its platform; the other calls leave it null.
    /// </summary>
    void Send<T>(
        NetworkRequest request,
        Func<NetworkResponse, T> read,
        Action<T> then,
        object? messageArgument = null
    ) =>
        carrier.Send(
            request,
            NetworkClient.Decoding(read, then),
            reply =>
            {
                // The refusal is parsed and its text looked up while the reply is being read; the
                // returned action only delivers them. A refusal that cannot be parsed therefore
                // fails here, before onRefused has been called.
                var refusal = PlayerRefusal.Parse(reply.Text);
                string message = PlayerExceptions.GetMessage(refusal.MessageCode, messageArgument);
                return () => onRefused(refusal.Error, message);
            }
        );
}
