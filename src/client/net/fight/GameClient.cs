/*
 * Turns the controller's wishes in an online fight into requests for the network manager, and
 * turns what comes back into calls on the controller and its matchmaking and gameplay managers.
 * Each request is built by Operation, which pairs a reader for success with a shared reader for
 * refusals; a reader takes the reply and returns the action that applies it. Events come in
 * separately through OnEvent, so a search or a cancel is only begun by its reply and settled by a
 * later event.
 */
using System.Text.Json;
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Words the requests of an online fight, and decodes their replies and its events for the controller.</summary>
sealed class GameClient(MultiplayerGameController controller, NetworkManager network)
{
    /// <summary>Should the event that confirms a cancel get lost, no other request could be made until its guard ends.</summary>
    const float CancelGuardSeconds = 5;

    public void MatchMakingStart(int seconds) => Start(NetworkRequest.To(FightRoutes.PlainSearch, $"{seconds}"));

    public void MatchMakingUniversalStart(int seconds) => Start(NetworkRequest.To(FightRoutes.Search, $"{seconds}"));

    public void MatchMakingBot(int difficulty) => Start(NetworkRequest.To(FightRoutes.Bot, $"{difficulty}"));

    public void MatchMakingChallengeStart(BattleChallenge challenge) =>
        Start(NetworkRequest.To(FightRoutes.ChallengeSearch, $"{challenge.Id}"), challenge);

    public void MatchMakingChallengeBot(BattleChallenge challenge, int difficulty) =>
        Start(NetworkRequest.To(FightRoutes.ChallengeBot, $"{challenge.Id}", $"{difficulty}"), challenge);

    /// <summary>
    /// The reply is ignored: matchmaking hears of the cancel from the Cancelled event in OnEvent,
    /// which also ends this operation. The short guard replaces the default of 3001 seconds.
    /// </summary>
    public void MatchMakingCancel() =>
        network.Run(
            Operation(NetworkRequest.To(FightRoutes.Cancel), Ignore) with
            {
                ConfirmedBy = FightEvents.Cancelled,
                GuardSeconds = CancelGuardSeconds,
            }
        );

    public void GetFightStatus() =>
        Ask(FightRoutes.Status, reply => WireJson.Read<FightStatusData>(reply.Text), controller.onGetFightStatus);

    public void GetOngoingFightData() => Ask(FightRoutes.Ongoing, ReadOngoing, controller.onOngoingFightData);

    /// <summary>
    /// The snapshot is the raw reply body here, whereas ReadOngoing gets it as base64 within JSON.
    /// </summary>
    public void GetCurrentFightContext() =>
        Ask(FightRoutes.Context, reply => reply.Body, controller.gameplayManager.onCurrentFightContext);

    /// <summary>
    /// GameplayManager may send the same input again from Resume, while the server still stands at
    /// that input's turn.
    /// </summary>
    public void MakeTurn(M3PlayerInput input) =>
        network.Run(
            Operation(
                NetworkRequest.To(FightRoutes.Turn) with
                {
                    Body = input.GetBytes(),
                },
                _ => controller.gameplayManager.onTurnSent
            )
        );

    public void SendEmotion(MetaEmotion emotion) =>
        network.Run(
            Operation(NetworkRequest.To(FightRoutes.Emotion, $"{emotion.Id}"), OnEmotionSent) with
            {
                CanRetry = false,
            }
        );

    /// <summary>An event that cannot be read is dropped. If it was a turn, the next check brings the battle back in step.</summary>
    public void OnEvent(string name, string data)
    {
        // Runs before the switch and for every name, so an operation waiting for this event ends
        // even when the event's data cannot be read.
        network.Confirm(name);
        switch (name)
        {
            case FightEvents.Matched:
                controller.matchmakingManager.onMatchMakingDone();
                break;
            case FightEvents.Cancelled:
                controller.matchmakingManager.onMatchMakingCancelled();
                break;
            // Both names share the guard. When the read gives null, no later case matches either,
            // and the event is dropped.
            case FightEvents.TurnMade or FightEvents.OpponentTurn when TryRead<FightEventTurn>(data) is { } turn:
                controller.gameplayManager.onFightTurn(turn);
                break;
            case FightEvents.Emotion when TryRead<FightEventEmotionArt>(data) is { } art:
                if (Meta.Emotions.GetValueOrDefault(art.Id) is { } emotion)
                    controller.onEmotionReceived(emotion);
                break;
        }
    }

    /// <summary>
    /// A reader has to return an action, so ignoring a reply means returning an empty one.
    /// </summary>
    static Action Ignore(NetworkResponse reply) => () => { };

    /// <summary>The reply names the sticker that went; one that is no number, or in no table, names none.</summary>
    static Action OnEmotionSent(NetworkResponse reply)
    {
        var sent = int.TryParse(reply.Text, out int id) ? Meta.Emotions.GetValueOrDefault(id) : null;
        return () => Log.Info($"[MultiplayerGameController] onEmotionSent {sent?.Alias}");
    }

    /// <summary>
    /// Only a JsonException counts as unreadable; any other exception reaches the caller.
    /// </summary>
    static T? TryRead<T>(string data)
        where T : class
    {
        try
        {
            return WireJson.Read<T>(data);
        }
        catch (JsonException error)
        {
            Log.Warning($"[Multiplayer] Unreadable {typeof(T).Name}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Null stands for no fight at all. The seconds left are recounted from the reply's stamp: with
    /// NextTurn 2000000030 and stamp "2000000012.345", the first ten characters give 2000000012,
    /// leaving 18. A deadline already past gives a negative number.
    /// </summary>
    static ServerBattle? ReadOngoing(NetworkResponse reply)
    {
        var data = WireJson.Read<OngoingFightData>(reply.Text);
        if (!data.HasFight)
            return null;
        // Throws rather than returns null, since null would tell GameplayManager to end the
        // battle.
        var fight = data.Fight ?? throw new JsonException("FightData is null");
        // The stamp may go on with fractions of a second.
        if (
            reply.Header(FightRoutes.StampHeader) is [{ Length: >= 10 } stamp, ..]
            && long.TryParse(stamp[..10], out long now)
        )
            fight = fight with { TurnSecondsRemain = (int)(fight.NextTurn - now) };
        else
            Log.Warning($"[Multiplayer] No server time in {FightRoutes.StampHeader}: the turn's own seconds stand");
        // Text that is not base64 throws a FormatException, not the JsonException used above.
        return new(data.Status, fight, Convert.FromBase64String(data.ContextData ?? ""));
    }

    /// <summary>
    /// Success means only that the search has begun; the opponent is announced by the Matched
    /// event.
    /// </summary>
    void Start(NetworkRequest request, BattleChallenge? challenge = null) =>
        network.Run(Operation(request, _ => controller.matchmakingManager.onMatchMakingStarted, challenge));

    void Ask<T>(Route route, Func<NetworkResponse, T> read, Action<T> answer) =>
        network.Run(Operation(NetworkRequest.To(route), NetworkClient.Decoding(read, answer)));

    /// <summary>
    /// The challenge serves the refusal alone, so that onError knows which one was turned down; it
    /// is null for all other requests.
    /// </summary>
    FightOperation Operation(NetworkRequest request, ReplyReader success, BattleChallenge? challenge = null) =>
        new(
            request,
            success,
            NetworkClient.Decoding(
                reply => FightRefusal.Parse(reply.Text),
                refusal => controller.onError(refusal, challenge)
            )
        );
}
