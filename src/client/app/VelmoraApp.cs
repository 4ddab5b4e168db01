using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The client's one entrance: the window, the journeys and the gallery all come in here.</summary>
public static class VelmoraApp
{
    public static Sprite Icon => Art.Get("window-icon");

    internal static ClientOptions Options { get; private set; } = new();

    /// <summary>The server is the one that the game started for itself.</summary>
    internal static bool IsOnOwnServer => Options.Choice?.IsOwn ?? startsOwnServer;

    static bool startsOwnServer;

    /// <summary>Puts the first scene on this thread's stage. The client keeps static state, so it starts only once.</summary>
    public static void Start(ClientOptions options)
    {
        Options = options;
        // The rules run on this thread only, so their lines can join the stage's log.
        RulesLog.Sink = static (kind, message) =>
            (
                kind switch
                {
                    RulesLogKind.Error => (Action<string>)Log.Error,
                    RulesLogKind.Warning => Log.Warning,
                    _ => Log.Info,
                }
            )(message);
        GameController.RELEASE_BUILD = !options.IsDeveloper;
        Stage.Current.Backdrop = Kit.Skin("surround");
        Stage.Current.Root.Add(Scenes.LoadingScene());
    }

    /// <summary>
    /// In place of <see cref="Start"/>: says that the saved file cannot be read, and waits for the player's choice.
    /// Starting afresh clears the stage, so that <see cref="Start"/> may follow.
    /// </summary>
    public static void AskAboutDamagedData(string file, string folder, Action startAfresh, Action quit)
    {
        Stage.Current.Backdrop = Kit.Skin("surround");
        Stage.Current.Root.Add(new Node("DamagedData", new UIDamagedData(file, folder, startAfresh, quit)).Fill());
    }

    /// <summary>
    /// Says, over whatever the window shows, that the game's own server, whose data lie in the folder, cannot start now,
    /// while the caller tries again.
    /// </summary>
    /// <returns>Takes the notice away.</returns>
    public static Action TellOwnServerCannotStart(string folder, Action quit)
    {
        Node notice = new Node("OwnServerDown", new UIOwnServerDown(folder, quit)).Fill();
        Stage.Current.Root.Add(notice);
        return () => notice.Destroy();
    }

    /// <summary>For a server that is still starting. The first frame needs none; this must come before the second.</summary>
    public static void UseServer(Uri address)
    {
        Options = Options with { Server = address };
        startsOwnServer = true;
    }
}
