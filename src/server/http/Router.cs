using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Finds a request's route, lets it through maintenance and the login check, and sends its handler's reply.</summary>
sealed class Router(Logins logins, Presence presence, StatusBoard status, Action<string> logError)
{
    const int MostSegments = 2;

    /// <summary>The inventory's message codes of the two refusals that any route may give.</summary>
    const byte DamagedMessage = 5,
        CannotStoreMessage = 7;

    /// <summary>Paths match exactly: a trailing slash is part of one, and nothing is ever redirected.</summary>
    readonly Dictionary<string, (Route Route, Func<Call, Task<Reply>> Handle)> routes = [];

    public IEnumerable<Route> Routes => routes.Values.Select(entry => entry.Route);

    public void Add(Route route, Func<Call, Task<Reply>> handle) => routes.Add(route.FullPath, (route, handle));

    public void Add(Route route, Func<Call, Reply> handle) => Add(route, call => Task.FromResult(handle(call)));

    public async Task Serve(HttpContext context)
    {
        Reply reply;
        try
        {
            reply = await Answer(context.Request);
        }
        catch (RejectedException rejected)
        {
            reply = rejected.Reply;
        }
        catch (DamagedAccountException)
        {
            reply = Refusing(context.Request.Path, PlayerRefusal.DamagedAccount, DamagedMessage);
        }
        catch (StorageFailedException)
        {
            // The database has told the operator already, once for the whole trouble.
            reply = Refusing(context.Request.Path, PlayerRefusal.CannotStore, CannotStoreMessage);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            logError($"{context.Request.Method} {context.Request.Path} failed: {error}");
            reply = new(StatusCodes.Status500InternalServerError);
        }
        await reply.Send(context.Response);
    }

    /// <summary>A refusal in the words of the route's family: inventory routes read theirs as two bytes.</summary>
    static Reply Refusing(string path, PlayerRefusal refusal, byte inventoryMessage) =>
        path.StartsWith(Route.Api + InventoryOperations.Root, StringComparison.Ordinal)
            ? Reply.Bytes([(byte)InventoryError.Server500, inventoryMessage]) with
            {
                Status = WireStatus.Refused,
            }
            : Reply.Refused(refusal);

    /// <summary>Divides a path into the longest beginning that is a route's, and the segments after that.</summary>
    (string Key, string[] Segments) Divide(string path)
    {
        string key = path;
        for (int taken = 0; taken < MostSegments && key != "" && !routes.ContainsKey(key); taken++)
            key = key[..(key[..^1].LastIndexOf('/') + 1)];
        return (key, key == path ? [] : path[key.Length..].Split('/'));
    }

    async Task<Reply> Answer(HttpRequest request)
    {
        var (key, segments) = Divide(request.Path.Value ?? "");
        if (!routes.TryGetValue(key, out var found) || found.Route.Segments != segments.Length || segments.Contains(""))
            return Reply.NotFound;

        var (route, handle) = found;
        if (request.Method != (route.IsGet ? HttpMethods.Get : HttpMethods.Post))
            return new(StatusCodes.Status405MethodNotAllowed);
        if (status.Bars(route) is { } barred)
            return barred;
        var login = logins.Find($"{request.Headers[WireHeaders.Uid]}");
        if (login is not null)
            presence.Note(login.AccountId);
        else if (!route.IsPublic)
            return new(WireStatus.AccessDenied);

        return await handle(new(route, request, segments, await ReadBody(request), login));
    }

    /// <summary>A body that is too large, malformed or cut off is the sender's fault, not the server's.</summary>
    static async Task<byte[]> ReadBody(HttpRequest request)
    {
        try
        {
            using MemoryStream body = new();
            await request.Body.CopyToAsync(body);
            return body.ToArray();
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw error is BadHttpRequestException told ? new(new(told.StatusCode)) : RejectedException.BadRequest();
        }
    }
}
