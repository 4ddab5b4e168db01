using System.Net;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velmora.Server;

/// <summary>The certificate that an installation makes for itself. Players pass its public half to <c>--trust</c>.</summary>
static class OwnCertificate
{
    public const string PublicFile = "server.crt";
    const string PrivateFile = "server.pfx";
    const int Years = 10;
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    /// <param name="folder">Where both halves are kept. Deleting the private one makes a new pair.</param>
    /// <param name="host">A new one is valid for this name, and for the computer's own name and addresses.</param>
    /// <exception cref="ServerStartException">The private half is not one that a server wrote.</exception>
    public static X509Certificate2 LoadOrCreate(DataFolder folder, string host)
    {
        string damaged =
            $"{folder[PrivateFile]} is damaged; delete it to have the server make a new certificate, and give players the new {PublicFile}.";
        if (Directory.Exists(folder[PrivateFile]))
            throw new ServerStartException(damaged);
        if (!File.Exists(folder[PrivateFile]))
        {
            using var created = Create(host);
            WriteForOwnerOnly(folder[PrivateFile], created.Export(X509ContentType.Pkcs12));
        }
        X509Certificate2 certificate;
        try
        {
            certificate = X509CertificateLoader.LoadPkcs12FromFile(folder[PrivateFile], password: null);
        }
        catch (CryptographicException error)
        {
            throw new ServerStartException(damaged, error);
        }
        File.WriteAllText(folder[PublicFile], certificate.ExportCertificatePem());
        return certificate;
    }

    static X509Certificate2 Create(string host)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        CertificateRequest request = new("CN=Velmora server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(Names(host));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new(ServerAuthentication)], false));
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddYears(Years));
    }

    static X509Extension Names(string host)
    {
        var addresses = NetworkInterface
            .GetAllNetworkInterfaces()
            .SelectMany(card => card.GetIPProperties().UnicastAddresses)
            .Select(unicast => $"{unicast.Address}");
        SubjectAlternativeNameBuilder names = new();
        foreach (string name in addresses.Union([host, "localhost", Dns.GetHostName()]))
        {
            if (IPAddress.TryParse(name, out var address))
                names.AddIpAddress(address);
            else
                names.AddDnsName(name);
        }
        return names.Build();
    }

    // Elsewhere than on Unix the file inherits the rights of the user's own data folder.
    static void WriteForOwnerOnly(string path, byte[] bytes)
    {
        FileStreamOptions options = new() { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        string draft = path + ".new";
        // A draft left by a crash would keep its own, perhaps wider, permissions if it were opened again.
        File.Delete(draft);
        using (FileStream file = new(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path);
    }
}
