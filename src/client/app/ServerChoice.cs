namespace Velmora.Client;

/// <summary>
/// A developer's choice between the server whose address the game was given and the one that it starts for itself. It
/// lies beside the servers' folders rather than among either's preferences, so that both read the same choice.
/// </summary>
/// <param name="file">Present while the game's own server is chosen.</param>
public sealed class ServerChoice(string file)
{
    /// <summary>This start plays on the game's own server.</summary>
    public bool IsOwn { get; } = File.Exists(file);

    /// <summary>
    /// Only a developer who gave an address has two servers to choose from. Where the game's own is chosen, the options
    /// name no server, so that the game starts its own.
    /// </summary>
    public static ClientOptions Apply(ClientOptions given, string file) =>
        given is { Server: not null, IsDeveloper: true } && new ServerChoice(file) is var choice
            ? given with
            {
                Choice = choice,
                Server = choice.IsOwn ? null : given.Server,
            }
            : given;

    /// <summary>Chooses the other server for the next start.</summary>
    public void Switch()
    {
        if (IsOwn)
            File.Delete(file);
        else
            WholeFile.Write(file, []);
    }
}
