/*
 * Turns the arguments into a checked Launch and passes it to the caller's play action. Run
 * declares the options, parses them and throws on the first parse error; otherwise the invoked
 * command prints help or the version, or runs the action. That action converts each value through
 * a helper, which sees null for an option left out and throws LaunchException for a bad value, so
 * play starts only after every check has passed.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Velmora.Engine;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>Reads the game's options.</summary>
static class CommandLine
{
    /// <summary>Calls <paramref name="play"/>, unless help or the version was asked for, and gives the exit code.</summary>
    /// <exception cref="LaunchException">An option is wrong.</exception>
    public static int Run(string[] arguments, Action<Launch> play)
    {
        var data = Text("--data", "DIR", "The folder for your files, in place of your own data folder.");
        var server = Text("--server", "URL", "Play on this server, in place of a local one.");
        var trust = Text("--trust", "CERT", "A certificate file to check the server against.");
        var size = Text("--size", "540x960", "The size of the window.");
        Option<bool> dev = new("--dev") { Description = "Offer the developer tools, and print the whole log." };
        RootCommand command = new("Velmora, a two-player match-three battle game.") { data, server, trust, size, dev };
        command.SetAction(given =>
            play(
                new(
                    DataFolder(given.GetValue(data)),
                    Size(given.GetValue(size)),
                    new(Server(given.GetValue(server)), Certificate(given.GetValue(trust)), given.GetValue(dev))
                )
            )
        );

        var parsed = command.Parse(arguments);
        // The default handler is off so that a LaunchException from the helpers, or any exception
        // from play itself, reaches the caller instead of being printed and turned into an exit
        // code by the library.
        return parsed.Errors is [var first, ..]
            ? throw new LaunchException($"{first.Message.TrimEnd('.')}; --help lists the options.")
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    static Option<string> Text(string name, string example, string description) =>
        new(name) { HelpName = example, Description = description };

    static string DataFolder(string? text) =>
        text switch
        {
            null => UserData.Folder,
            "" => throw new LaunchException("--data needs a folder."),
            _ => text,
        };

    static WindowSize? Size(string? text) =>
        text is null ? null
        : WindowSize.TryParse(text, out var size) ? size
        : throw new LaunchException(WindowSize.Advice);

    static Uri? Server(string? text)
    {
        if (text is null)
            return null;
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out var address)
            || address is not { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" }
        )
            throw new LaunchException(
                "--server needs an address such as https://example.org or http://127.0.0.1:5180."
            );
        // The login token alone authorises a request, so it never crosses a network in the clear.
        if (address is { Scheme: "http", IsLoopback: false })
            throw new LaunchException("A server on another computer must be reached by https.");
        return address;
    }

    static X509Certificate2? Certificate(string? path)
    {
        // A missing file, a denied one and unreadable content raise different exception types,
        // which the filter folds into one message; any other type passes through unchanged.
        try
        {
            return path is null ? null : X509CertificateLoader.LoadCertificateFromFile(path);
        }
        catch (Exception error)
            when (error is CryptographicException or IOException or ArgumentException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--trust needs a certificate file, and \"{path}\" cannot be read as one.");
        }
    }
}
