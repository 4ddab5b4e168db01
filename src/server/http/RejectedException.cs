using Microsoft.AspNetCore.Http;

namespace Velmora.Server;

/// <summary>Ends a request with this reply, from however deep in its handler. Nothing has been saved.</summary>
sealed class RejectedException(Reply reply) : Exception($"Rejected with {reply.Status}.")
{
    public Reply Reply => reply;

    public static RejectedException BadRequest() => new(new(StatusCodes.Status400BadRequest));

    public static RejectedException Refused(PlayerRefusal refusal) => new(Reply.Refused(refusal));

    public static RejectedException Refused(FightRefusal refusal) => new(Reply.Refused(refusal));
}
