/*
 * Turns the arguments into a ServerLaunch and hands it to the caller's delegate. Run declares the
 * options and parses, and a parse error throws before anything is invoked. Otherwise the invoked
 * action reads the values, passing the folder, address and certificate through helpers that throw
 * ServerStartException for what the parser cannot judge. Whether an address may be served without
 * https is decided later, by Listener.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Velmora.Server;

/// <summary>What the server's command line asks for, checked.</summary>
sealed record ServerLaunch(
    ServerOptions Options,
    TimeSpan MaintenanceIn,
    TimeSpan MaintenanceFor,
    int? RequiredClientBuild,
    bool EndsWithInput
);

/// <summary>Reads the server's options.</summary>
static class ServerCommandLine
{
    /// <summary>
    /// ServerProcess builds its child's arguments from these three names, so both sides must keep
    /// to the same constants.
    /// </summary>
    public const string Urls = "--urls";
    public const string Data = "--data";
    public const string EndWithInput = "--end-with-input";

    const string DefaultAddress = "http://127.0.0.1:5180";

    /// <summary>Calls <paramref name="serve"/>, unless help or the version was asked for, and gives the exit code.</summary>
    /// <exception cref="ServerStartException">An option is wrong.</exception>
    public static int Run(string[] arguments, Action<ServerLaunch> serve)
    {
        RootCommand command = new("The game server of Velmora.");
        // The second argument is only what help shows as the value. Without --urls the parsed
        // value is null, and the action below supplies the default.
        var urls = Add<string>(Urls, DefaultAddress, "Where to listen. Only loopback may be http.");
        var data = Add<string>(Data, "DIR", "The folder for the accounts, in place of your own data folder.");
        var certificate = Add<string>("--certificate", "PEM", "For https, in place of one that the server makes.");
        var key = Add<string>("--key", "PEM", "The certificate's private key, if it is not in the same file.");
        // As a ushort, a negative number or one above 65535 is a parse error; left out, it is 0
        // and becomes a zero TimeSpan.
        var maintenanceIn = Add<ushort>("--maintenance-in", "MINUTES", "Warn players this long before maintenance.");
        var maintenanceFor = Add<ushort>("--maintenance-for", "MINUTES", "Keep players out this long.");
        var build = Add<int?>("--require-client", "BUILD", "Ask players with an older game to update.");
        var allOffers = Add<bool>("--all-offers", null, "Also show the offers that cannot be bought.");
        // The "20" is help text. Left out, the value is null and ServerOptions keeps its own
        // limit, also 20, so change both together.
        var perHour = Add<ushort?>(
            "--accounts-per-hour",
            "20",
            "How many accounts one outside address may create an hour."
        );
        // ServerProcess holds the other end of this input, which closes when it is disposed or its
        // process dies.
        var endWithInput = Add<bool>(EndWithInput, null, "Stop when standard input closes.");
        command.SetAction(given =>
            serve(
                new(
                    new ServerOptions(DataFolder(given.GetValue(data)))
                    {
                        Address = Address(given.GetValue(urls) ?? DefaultAddress),
                        Certificate = Certificate(given.GetValue(certificate), given.GetValue(key)),
                        Economy = new() { AllOfferKinds = given.GetValue(allOffers) },
                    }.WithAccountsPerHour(given.GetValue(perHour)),
                    TimeSpan.FromMinutes(given.GetValue(maintenanceIn)),
                    TimeSpan.FromMinutes(given.GetValue(maintenanceFor)),
                    given.GetValue(build),
                    given.GetValue(endWithInput)
                )
            )
        );

        var parsed = command.Parse(arguments);
        // Only the first error is reported, its full stop trimmed so that the sentence can go on.
        // With the default handler off, exceptions from the helpers or from serve reach Run's
        // caller instead of becoming an exit code.
        return parsed.Errors is [var first, ..]
            ? throw new ServerStartException($"{first.Message.TrimEnd('.')}; --help lists the options.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false });

        Option<T> Add<T>(string name, string? example, string description)
        {
            Option<T> option = new(name) { HelpName = example, Description = description };
            command.Add(option);
            return option;
        }
    }

    static string DataFolder(string? text) =>
        text switch
        {
            null => Path.Combine(UserData.Folder, "server"),
            "" => throw new ServerStartException($"{Data} needs a folder."),
            _ => text,
        };

    static Uri Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", PathAndQuery: "/", UserInfo: "" }
            ? address
            : throw new ServerStartException(
                $"{Urls} needs one address, such as {DefaultAddress} or https://0.0.0.0:5180."
            );

    /// <summary>
    /// Null leaves the choice to Listener, which for https then loads or creates the server's own.
    /// A null keyPath looks for the key in the certificate's file.
    /// </summary>
    static X509Certificate2? Certificate(string? path, string? keyPath)
    {
        if (path is null)
            return null;
        try
        {
            // Through PKCS #12, since Windows cannot serve with a key that was read from PEM.
            using var read = X509Certificate2.CreateFromPemFile(path, keyPath);
            return X509CertificateLoader.LoadPkcs12(read.Export(X509ContentType.Pkcs12), password: null);
        }
        catch (Exception error)
            when (error is CryptographicException or IOException or ArgumentException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"\"{path}\" cannot be read as a certificate with its private key.", error);
        }
    }
}
