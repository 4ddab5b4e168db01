/*
 * Connects the fight routes to the lobby, the running fights and the event streams. AddTo
 * registers a handler for each route, and the handlers take the player from the call's login,
 * never from the request's own values. Orders share one wrapper that answers with a plain Ok,
 * while the other routes build their own replies. The small helpers check and limit what a client
 * sends before the lobby sees it, and turn a missing fight or challenge into a refusal.
 */
using Microsoft.AspNetCore.Http;
using Velmora.GameEngineM3;

namespace Velmora.Server;

/// <summary>Serves the <see cref="FightRoutes"/>. A request names no search and no fight: it acts on the caller's own.</summary>
sealed class FightApi(Lobby lobby, EventStreams streams, AccountStore accounts, ServerOptions options)
{
    static readonly Reply Done = new(WireStatus.Ok);

    public void AddTo(Router router)
    {
        foreach (var search in new[] { FightRoutes.Search, FightRoutes.PlainSearch })
            AddOrder(search, (id, call) => lobby.FindOpponent(id, null, SearchSeconds(id, Positive(call.Segment))));
        AddOrder(FightRoutes.Bot, (id, call) => lobby.FightBot(id, null, Difficulty(call.Segment)));
        // The search time is a constant here, so neither the client's wish nor the limits in
        // SearchSeconds apply.
        AddOrder(
            FightRoutes.ChallengeSearch,
            (id, call) => lobby.FindOpponent(id, RunningChallenge(call), FightRoutes.ChallengeSearchSeconds)
        );
        AddOrder(
            FightRoutes.ChallengeBot,
            (id, call) => lobby.FightBot(id, RunningChallenge(call), Difficulty(call.Segments[1]))
        );
        // FightOf refuses a caller without a fight before the body is looked at. Submit then
        // checks whose turn it is.
        AddOrder(FightRoutes.Turn, (id, call) => FightOf(call).Submit(id, call.Body));
        router.Add(FightRoutes.Cancel, Cancel);
        router.Add(FightRoutes.Status, call => Reply.Json(lobby.StatusOf(call.Login.AccountId)));
        router.Add(FightRoutes.Ongoing, Ongoing);
        router.Add(FightRoutes.Context, call => Reply.Bytes(FightOf(call).Snapshot));
        router.Add(FightRoutes.Emotion, SendEmotion);
        router.Add(FightRoutes.Events, call => Reply.Stream(response => streams.Serve(call.Login.AccountId, response)));

        void AddOrder(Route route, Func<long, Call, Task> obey) =>
            router.Add(
                route,
                async call =>
                {
                    // The reply waits for the order to finish, so an order that throws is never
                    // answered with Done.
                    await obey(call.Login.AccountId, call);
                    return Done;
                }
            );
    }

    /// <summary>
    /// Zero and negative numbers are a bad request.
    /// </summary>
    static int Positive(string text) =>
        Call.Number(text) is > 0 and var number ? number : throw RejectedException.BadRequest();

    /// <summary>
    /// A number above the count of bots is lowered to it rather than refused.
    /// </summary>
    static int Difficulty(string text) => Math.Min(Positive(text), BotsContainer.Count);

    /// <summary>
    /// Company raises a short search and the upper limit is applied last, so it wins. With the
    /// default settings, 5 seconds asked become 20 in company and stay 5 alone, and 500 become 120.
    /// </summary>
    int SearchSeconds(long account, int asked) =>
        Math.Min(
            Math.Max(asked, lobby.HasCompany(account) ? options.Fights.SearchSecondsInCompany : 0),
            options.Fights.LongestSearchSeconds
        );

    /// <summary>
    /// An id that the player has no challenge for falls through to the last case, like one that is
    /// neither running nor done.
    /// </summary>
    int RunningChallenge(Call call) =>
        accounts.Load(call.Login.AccountId).Estate.Challenges.Find(Call.Number(call.Segment)) switch
        {
            { IsProgressing: true } challenge => challenge.Id,
            { IsDone: true } => throw RejectedException.Refused(FightRefusal.ChallengeFinished),
            _ => throw RejectedException.Refused(FightRefusal.ChallengeNotJoined),
        };

    LiveFight FightOf(Call call) =>
        lobby.FightOf(call.Login.AccountId) ?? throw RejectedException.Refused(FightRefusal.NoFight);

    Reply Cancel(Call call)
    {
        lobby.Cancel(call.Login.AccountId);
        return Done;
    }

    Reply Ongoing(Call call)
    {
        long account = call.Login.AccountId;
        OngoingFightData data = new(OngoingFightStatus.None);
        // Having no fight is a normal answer here, not a refusal: the pattern fails on null and
        // the status stays None. Fight and snapshot come from one Describe call, so both show the
        // same turn.
        if (lobby.FightOf(account)?.Describe(account) is var (fight, snapshot))
        {
            var status = fight.IsFightOver ? OngoingFightStatus.FightOver : OngoingFightStatus.Fight;
            data = new(status, fight, Convert.ToBase64String(snapshot));
        }
        // The server's time in Unix seconds, the scale on which the fight's NextTurn is given.
        return Reply.Json(data).With(FightRoutes.StampHeader, options.Time.GetUtcNow().ToUnixTimeSeconds());
    }

    Reply SendEmotion(Call call)
    {
        var (account, emotion) = (call.Login.AccountId, Call.Number(call.Field(0)));
        if (!accounts.Load(account).Estate.Stickers.Owns(emotion))
            throw RejectedException.BadRequest();
        // With the default limit of 3 stickers at 1.5 seconds each, a fourth sent at once gets a
        // 429 and a wait of 1.5 seconds.
        return FightOf(call).TryRelay(account, emotion, out var wait)
            ? Reply.Text($"{emotion}")
            : new Reply(StatusCodes.Status429TooManyRequests).RetryAfter(wait);
    }
}
