using System.Security.Cryptography;
using System.Text;

namespace Velmora.Server;

/// <summary>Makes credentials and login tokens, and the hashes that are stored in their place.</summary>
static class Secrets
{
    public static string New() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>Needs no salt or stretching: a secret is random, so there is nothing to guess.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
