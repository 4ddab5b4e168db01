using System.Net.ServerSentEvents;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>
/// A <see cref="BareClient"/> in a fight. Like the game, it takes one snapshot and from then on only plays the turns
/// that it is told of, so it notices whatever the server's snapshots lose.
/// </summary>
sealed class BareFighter : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly BareClient client;
    HttpResponseMessage stream;
    IAsyncEnumerator<SseItem<string>> events;

    BareFighter(BareClient client, HttpResponseMessage stream)
    {
        this.client = client;
        (this.stream, events) = (stream, Read(stream));
    }

    public BareClient Client => client;
    public Gameplay Game { get; } = new();
    public bool IsBottom { get; private set; }
    public bool IsMyTurn => IsBottom == Game.isBottomTurn;

    /// <summary>The turns after which its signature was not the server's, or which the server found illegal.</summary>
    public int Desyncs { get; private set; }

    public static async Task<BareFighter> Listen(BareClient client) =>
        new(client, await client.Open(FightRoutes.Events));

    /// <summary>Listens on a new stream, as after its server started again, and keeps the battle as it stands.</summary>
    public async Task Reconnect()
    {
        stream.Dispose();
        stream = await client.Open(FightRoutes.Events);
        events = Read(stream);
    }

    /// <summary>None once the server has closed the stream.</summary>
    public async Task<SseItem<string>?> NextEvent() =>
        await events.MoveNextAsync().AsTask().WaitAsync(Patience) ? events.Current : null;

    public async Task<FightStatusData> Status() =>
        WireJson.Read<FightStatusData>((await client.Ask(FightRoutes.Status)).Ok().Text);

    public async Task<OngoingFightData> Ongoing() =>
        WireJson.Read<OngoingFightData>((await client.Ask(FightRoutes.Ongoing)).Ok().Text);

    /// <summary>Waits for the news of a match, and takes up its battle.</summary>
    public async Task Join()
    {
        if ((await NextEvent())?.EventType is not FightEvents.Matched and var other)
            throw new InvalidOperationException($"\"{other}\" came in place of a match.");
        await CatchUp();
    }

    /// <summary>Takes up the battle as the server has it now, as after turns that it did not hear of.</summary>
    public async Task CatchUp()
    {
        var data = await Ongoing();
        M3Context context = new(Game);
        context.SetBytes(Convert.FromBase64String(data.ContextData!));
        context.ApplyToGame();
        context.ApplyServerTurnNo(data.Fight!.TurnNo);
        IsBottom = data.Fight.IsBottom;
    }

    /// <summary>The input that a bot would send for the present turn.</summary>
    public byte[] Think()
    {
        var ai = BotsContainer.CreateOfflineBot();
        ai.Init(Game);
        return new M3PlayerInput { Move = ai.GetMove(), TurnNum = Game.turnNumber + 1 }.GetBytes();
    }

    public Task<BareReply> Post(byte[] input) =>
        client.Send(HttpMethod.Post, FightRoutes.Turn.FullPath, new ByteArrayContent(input));

    /// <summary>Waits for the next turn of either side, and plays it.</summary>
    public async Task<FightEventTurn> HearTurn()
    {
        var turn = WireJson.Read<FightEventTurn>((await NextEvent())!.Value.Data);
        if (turn is not { IsExpired: true, IsFightOver: true })
            Game.DoTurn(turn.PlayerInput.Move);
        if (!turn.IsValid || turn.Signature != Game.GetSignature())
            Desyncs++;
        return turn;
    }

    /// <summary>Moves if it is to move, and hears the turn whoever made it.</summary>
    public async Task<FightEventTurn> PlayTurn()
    {
        if (IsMyTurn)
            (await Post(Think())).Ok();
        return await HearTurn();
    }

    public void Dispose() => stream.Dispose();

    static IAsyncEnumerator<SseItem<string>> Read(HttpResponseMessage stream) =>
        SseParser.Create(stream.Content.ReadAsStream()).EnumerateAsync().GetAsyncEnumerator();
}
