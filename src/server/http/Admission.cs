using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;

namespace Velmora.Server;

/// <summary>
/// Serves a bounded number of requests at once, with a short line behind them. Whatever comes past that is answered
/// 503 at once, before anything of it is read or done, with a <c>Retry-After</c> and no status record, which a client
/// reads as busy rather than as maintenance.
/// </summary>
sealed class Admission((int AtOnce, int Queued) bound)
{
    /// <summary>Long enough for the line to be served many times over, short enough that a player hardly waits.</summary>
    public static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Never refused: a fight's event stream stays open for the whole fight, and a turn that is refused costs the
    /// player the turn's minute, while each is a small share of what the server serves.
    /// </summary>
    static readonly HashSet<string> Exempt = [FightRoutes.Events.FullPath, FightRoutes.Turn.FullPath];

    /// <summary>
    /// The line, as the web server's own limiter last asked for it. That limiter owns it, and ends a line that has stood
    /// idle for some seconds, and then asks for another: one handed out again once ended would fail every request.
    /// </summary>
    volatile ConcurrencyLimiter limiter = NewLine(bound);

    static ConcurrencyLimiter NewLine((int AtOnce, int Queued) bound) =>
        new(
            new()
            {
                PermitLimit = bound.AtOnce,
                QueueLimit = bound.Queued,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            }
        );

    /// <summary>How many are served and how many wait now, for a test to see the line fill.</summary>
    internal (long Serving, long Waiting) Now
    {
        get
        {
            try
            {
                var statistics = limiter.GetStatistics()!;
                return (bound.AtOnce - statistics.CurrentAvailablePermits, statistics.CurrentQueuedCount);
            }
            catch (ObjectDisposedException)
            {
                // Only a line that stood idle is ended.
                return (0, 0);
            }
        }
    }

    public void AddTo(IServiceCollection services) =>
        services.AddRateLimiter(options =>
        {
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, bool>(context =>
                Exempt.Contains(context.Request.Path.Value ?? "")
                    ? RateLimitPartition.GetNoLimiter(true)
                    : RateLimitPartition.Get(false, _ => limiter = NewLine(bound))
            );
            options.RejectionStatusCode = StatusCodes.Status503ServiceUnavailable;
            options.OnRejected = (refused, _) =>
            {
                refused.HttpContext.Response.Headers.RetryAfter = $"{BusyWait.TotalSeconds}";
                return ValueTask.CompletedTask;
            };
        });
}
