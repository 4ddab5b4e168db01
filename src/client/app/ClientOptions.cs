using System.Security.Cryptography.X509Certificates;

namespace Velmora.Client;

/// <summary>What whoever starts the client decides for it.</summary>
/// <param name="Server">The one address of every call; null when there is no server to talk to.</param>
/// <param name="Trusted">A certificate to check the server's against, in place of the system's roots.</param>
/// <param name="IsDeveloper">Offers the developer tools.</param>
/// <param name="Choice">Whether a developer plays on the game's own server or on the given one; null where there is one server.</param>
public sealed record ClientOptions(
    Uri? Server = null,
    X509Certificate2? Trusted = null,
    bool IsDeveloper = false,
    ServerChoice? Choice = null
);
