using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Velmora.Server;

/// <summary>
/// The web server on one address, with nothing else of the framework but its rate limiting, which bounds the requests
/// served at once: no configuration files, logs or other middleware.
/// </summary>
sealed class Listener : IDisposable
{
    /// <summary>How long requests in flight may take when the server stops.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    readonly WebApplication app;

    /// <exception cref="ServerStartException">The address is not allowed, or not free.</exception>
    public Listener(ServerOptions options, DataFolder folder, Admission admission, RequestDelegate serve)
    {
        var wanted = options.Address;
        // A login token alone authorises a request, so it never crosses a network in the clear.
        if (wanted.Scheme != Uri.UriSchemeHttps && !wanted.IsLoopback)
            throw new ServerStartException("An address that other computers can reach must be https.");

        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => Configure(kestrel, options, folder));
        admission.AddTo(builder.Services);
        app = builder.Build();
        app.UseRateLimiter();
        app.Run(serve);
        try
        {
            Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            ((IDisposable)app).Dispose();
            throw new ServerStartException($"The server cannot listen on {wanted}; choose another --urls.", error);
        }
        Address = new UriBuilder(wanted) { Port = new Uri(app.Urls.Single()).Port }.Uri;
    }

    public Uri Address { get; }

    public void Dispose() =>
        Task.Run(async () =>
            {
                await app.StopAsync(Grace);
                await app.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();

    static void Configure(KestrelServerOptions kestrel, ServerOptions options, DataFolder folder)
    {
        var address = options.Address;
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = Call.MaxBodyBytes;
        if (IPAddress.TryParse(address.IdnHost, out var ip) || address.IsLoopback)
            kestrel.Listen(ip ?? IPAddress.Loopback, address.Port, Secure);
        else
            kestrel.ListenAnyIP(address.Port, Secure);

        void Secure(ListenOptions listen)
        {
            if (address.Scheme == Uri.UriSchemeHttps)
                listen.UseHttps(options.Certificate ?? OwnCertificate.LoadOrCreate(folder, address.IdnHost));
        }
    }

    /// <summary>Leaves the process's signals to whoever hosts the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
