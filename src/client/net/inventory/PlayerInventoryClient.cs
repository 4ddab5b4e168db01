using System.Globalization;

namespace Velmora.Client;

/// <summary>Speaks the inventory API. It checks nothing and never tries again: that is for the server and its owner.</summary>
sealed class PlayerInventoryClient(IPlayerInventoryClientCallbacks callbacks, NetworkClient carrier)
{
    /// <summary>The last id, while ids run ahead of the clock: a game started again must not use one of them again.</summary>
    public const string LastRequestIdKey = "INV_LAST_REQUEST_ID";

    static int lastRequestId;

    int timeoutsToSimulate;
    int serverErrorsToSimulate;

    /// <summary>
    /// The Unix time, but never the same twice, nor one that an earlier run of the game used: the server takes a repeated
    /// id for a repeated request. Stored before the request leaves while it is ahead of the clock, which it then stays.
    /// </summary>
    static int NextRequestId()
    {
        if (lastRequestId == 0)
            lastRequestId = PreferenceStore.GetInt(LastRequestIdKey);
        int now = PlayerNetEventsLogger.GetTimestamp();
        lastRequestId = Math.Max(now, lastRequestId + 1);
        if (lastRequestId > now)
        {
            PreferenceStore.SetInt(LastRequestIdKey, lastRequestId);
            PreferenceStore.Save();
        }
        return lastRequestId;
    }

    /// <param name="scope">Such as "Gold, Chests"; null for the whole inventory.</param>
    public void GetInventory(Action<Inventory> onInventory, string? scope = null) =>
        Send(
            new(
                HttpMethod.Get,
                scope is null
                    ? InventoryOperations.Root
                    : InventoryOperations.PartsPath + string.Join('-', Inventory.SectionCodes(scope))
            ),
            NetworkClient.Decoding(response => new Inventory(response.Body), onInventory),
            response => ReadRefusal(response, [])
        );

    /// <summary>Sends an operation. A reply's part goes to the owner first, then its result to <paramref name="onAnswer"/>.</summary>
    public void Send<T>(InventoryRequest<T> request, Action<T> onAnswer)
    {
        // Every try goes under the first one's id. A try that did arrive after all is then answered again instead of
        // acting again, even one that a network held back until after a later operation: a late change of the deck
        // would otherwise undo the next one.
        if (request.Id == 0)
            request.Id = NextRequestId();
        Send(
            request.ToNetworkRequest(),
            response => ReadAnswer(response, request, onAnswer),
            response => ReadRefusal(response, request)
        );
    }

    /// <summary>Asks what the server replied to a request whose reply was lost, and delivers that as if it had arrived.</summary>
    /// <param name="onNotStored">Gets whether the server has carried the request out all the same.</param>
    public void GetStoredResponse<T>(InventoryRequest<T> request, Action<T> onAnswer, Action<bool> onNotStored)
    {
        Send(
            new(HttpMethod.Get, InventoryOperations.StoredResponsePath + request.Id),
            ReadStored,
            response => ReadRefusal(response, request)
        );

        Action ReadStored(NetworkResponse response)
        {
            int? id = response.Number(InventoryHeaders.StoredRequestId);
            var code = (InventoryResponseCallback?)response.Number(InventoryHeaders.StoredOperation);
            var recent = RecentIds(response.Header(InventoryHeaders.StoredResponses));
            Log.Info($"onStoredResponseReceived {code} {id}");
            Log.Info($"RecentStoredIds: \n {string.Join(";\n", recent)}");
            if (id == request.Id)
            {
                if (code == request.Operation.Code)
                    return ReadAnswer(response, request, onAnswer);
                if (code == InventoryResponseCallback.Error)
                    return ReadRefusal(response, request);
            }
            Log.Info("Op and last response not match");
            return () => onNotStored(recent.Contains(request.Id));
        }
    }

    /// <summary>The ids of the requests whose replies the server holds; none at all when one of them is no number.</summary>
    public static int[] RecentIds(IReadOnlyList<string> values)
    {
        var ids = new int[values.Count];
        for (int i = 0; i < ids.Length; i++)
            if (!int.TryParse(values[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ids[i]))
                return [];
        return ids;
    }

    /// <summary>For developers: the next requests time out instead of being sent.</summary>
    public void DebugSimulateRequestFail(int count) => timeoutsToSimulate = count;

    /// <summary>For developers: the next requests meet a server error instead of being sent.</summary>
    public void DebugSimulateServerError(int count) => serverErrorsToSimulate = count;

    public void DebugCancelErrorSimulation() => timeoutsToSimulate = serverErrorsToSimulate = 0;

    void Send(NetworkRequest request, ReplyReader success, ReplyReader refusal)
    {
        if (timeoutsToSimulate > 0)
        {
            timeoutsToSimulate--;
            carrier.Fail(new(FailureKind.RequestFailed, $"{RequestState.TimedOut}"));
        }
        else if (serverErrorsToSimulate > 0)
        {
            serverErrorsToSimulate--;
            carrier.Fail(
                new(FailureKind.ServerError, $"{WireStatus.FirstServerError}") { Status = WireStatus.FirstServerError }
            );
        }
        else
        {
            carrier.Send(request, success, refusal);
        }
    }

    Action ReadAnswer<T>(NetworkResponse response, InventoryRequest<T> request, Action<T> onAnswer)
    {
        var reply = InventoryReply.Parse(
            request.Operation,
            response.Body,
            response.Number(InventoryHeaders.SplitPoint)
        );
        Inventory part = new(reply.Part);
        T result;
        try
        {
            result = request.Read(part, new((byte[])[.. reply.Prefix.Span, .. reply.Result.Span]));
        }
        catch (Exception unreadable)
        {
            // The part has been read and the server has acted, so what it changed is shown, whether the result is cut
            // short or names what the part lacks; the operation still fails, rather than waiting for an answer that will
            // not come.
            Log.Error($"[Network] Unreadable answer to {request.Operation.Name}: {unreadable.Message}");
            return () =>
            {
                callbacks.onInventoryChanged(part);
                carrier.Fail(new(FailureKind.Unreadable, unreadable.Message));
            };
        }
        return () =>
        {
            callbacks.onInventoryChanged(part);
            onAnswer(result);
        };
    }

    Action ReadRefusal<T>(NetworkResponse response, InventoryRequest<T> request)
    {
        request.WasRefused = true;
        return ReadRefusal(response, request.MessageParameters);
    }

    Action ReadRefusal(NetworkResponse response, object[] messageParameters)
    {
        if (response.Body is not [not 0 and var error, var messageCode, ..])
            throw new InvalidDataException("The refusal names no error.");
        string message;
        try
        {
            message = InventoryExceptions.GetMessage(messageCode, messageParameters);
        }
        catch (ArgumentException unknown)
        {
            // A code newer than this client still refuses the operation; the player reads why it has no text.
            message = unknown.Message;
        }
        return () => callbacks.onError((InventoryError)error, message);
    }
}
