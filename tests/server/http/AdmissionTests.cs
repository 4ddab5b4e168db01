/*
 * Fills a server that serves two requests and lets one wait, then checks that the next is refused
 * with 503 and changes nothing, while a running duel goes on. Each HeldBody keeps its request open
 * in the server until Release, and Until polls Admission.Now so that a step starts only when the
 * one before has taken its place. Once the bodies are released the held requests finish, the count
 * returns to zero and the refused purchase goes through.
 */
using System.Net;

namespace Velmora.Server.Tests;

public sealed class AdmissionTests : ServerTest
{
    /// <summary>
    /// The pair reads as requests served at once and requests waiting, in the same order as
    /// Admission.Now.
    /// </summary>
    protected override ServerOptions Adjust(ServerOptions usual) => usual with { Admitted = (2, 1) };

    [Fact]
    public async Task Past_those_served_and_a_short_line_a_request_is_told_at_once_to_come_back_and_nothing_of_it_is_done()
    {
        using var duel = await BareDuel.Between(await NewPlayer(), await NewPlayer());
        var player = await NewPlayer();
        player.WaitsWhenBusy = false;
        var before = Server.InventoryOf(player.Info.PublicId);
        HeldBody[] bodies = [new("custom=one"), new("custom=two"), new("custom=three")];
        List<Task<BareReply>> held = [];
        // The zipped number is how many should wait after each send, so the counts go (1, 0), (2,
        // 0), (2, 1).
        foreach (var (body, waiting) in bodies.Zip((int[])[0, 0, 1]))
        {
            held.Add(player.Send(HttpMethod.Post, PlayerRoutes.CustomData.FullPath, body));
            Until(() => Server.Admission.Now == (Math.Min(held.Count, 2), waiting));
        }

        var refused = await player.Do(Op.ShopBuyGold, 1);
        // The line is still full here, yet the duel reconnects and plays, and the count stays (2,
        // 1).
        await duel.Top.Reconnect();
        var mover = duel.Bottom.IsMyTurn ? duel.Bottom : duel.Top;
        var turn = await mover.Post(mover.Think());

        // Without a status record, a client tells it from maintenance.
        Assert.Equal((503, 2, 0), (refused.Status, refused.Number("Retry-After"), refused.Body.Length));
        Assert.Equal(before, Server.InventoryOf(player.Info.PublicId));
        turn.Ok();
        Assert.Equal(1, (await duel.Top.HearTurn()).MadeTurnNo);
        Assert.Equal((2, 1), Server.Admission.Now);

        foreach (var body in bodies)
            body.Release();
        Assert.All(await Task.WhenAll(held), reply => reply.Ok());
        Assert.Equal((0, 0), Server.Admission.Now);
        (await player.Do(Op.ShopBuyGold, 1)).Ok();
        Assert.NotEqual(before, Server.InventoryOf(player.Info.PublicId));
    }

    [Fact]
    public async Task A_server_that_has_heard_nothing_for_a_while_serves_the_next_request_as_before()
    {
        var player = await NewPlayer();
        (await player.Do(Op.ShopBuyGold, 1)).Ok();
        // Longer than the web server's limiter lets a line stand idle before it forgets it.
        await Task.Delay(TimeSpan.FromSeconds(12), TestContext.Current.CancellationToken);

        (await player.Do(Op.ShopBuyGold, 1)).Ok();
        Assert.Equal((0, 0), Server.Admission.Now);
    }

    static void Until(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)), "The server's line never filled.");

    /// <summary>A request's body that the test lets go of, which holds the request in the server until then.</summary>
    sealed class HeldBody(string text) : HttpContent
    {
        readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Release() => released.SetResult();

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // The flush sends the headers ahead, so the request reaches the server while its body
            // is still held back.
            await stream.FlushAsync();
            await released.Task;
            await stream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text));
        }

        protected override bool TryComputeLength(out long length)
        {
            // With no length known the client can't announce one, and sends the body in chunks as
            // it is written.
            length = 0;
            return false;
        }
    }
}
