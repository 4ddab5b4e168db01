using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Velmora.Server;

/// <summary>A whole HTTP reply as a value, so that it can be kept and sent again.</summary>
sealed record Reply(int Status, ReadOnlyMemory<byte> Body = default, string? ContentType = null)
{
    public static readonly Reply NotFound = new(StatusCodes.Status404NotFound);

    (string Name, long Value)[] Headers { get; init; } = [];
    Func<HttpResponse, Task>? Writer { get; init; }

    /// <param name="body">The bytes.</param>
    /// <param name="splitPoint">Where their second part begins, if they have one.</param>
    public static Reply Bytes(byte[] body, int? splitPoint = null)
    {
        Reply reply = new(WireStatus.Ok, body, "application/octet-stream");
        return splitPoint is { } at ? reply.With(InventoryHeaders.SplitPoint, at) : reply;
    }

    public static Reply Text(string text) =>
        new(WireStatus.Ok, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static Reply Json<T>(T record) => Text(WireJson.Write(record)) with { ContentType = "application/json" };

    public static Reply Refused(PlayerRefusal refusal) => Text($"{refusal}") with { Status = WireStatus.Refused };

    public static Reply Refused(FightRefusal refusal) => Text($"{refusal}") with { Status = WireStatus.Refused };

    /// <summary>One that stays open, and is written as it goes.</summary>
    public static Reply Stream(Func<HttpResponse, Task> write) => new(WireStatus.Ok) { Writer = write };

    /// <summary>Tells the client when to ask again, in whole seconds and never less than one.</summary>
    public Reply RetryAfter(TimeSpan wait) => With(HeaderNames.RetryAfter, Math.Max(1, wait.ToCountdown()));

    /// <summary>Adds a header line; a name may repeat.</summary>
    public Reply With(string header, long value) => this with { Headers = [.. Headers, (header, value)] };

    public Task Send(HttpResponse response) => (Writer ?? WriteWhole)(response);

    async Task WriteWhole(HttpResponse response)
    {
        (response.StatusCode, response.ContentType, response.ContentLength) = (Status, ContentType, Body.Length);
        foreach (var (name, value) in Headers)
            response.Headers.Append(name, $"{value}");
        await response.Body.WriteAsync(Body);
    }
}
