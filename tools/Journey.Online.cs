using System.Runtime.CompilerServices;
using Velmora.Client;
using Velmora.Server;

namespace Velmora.Tools;

// Journeys against the real server.
static partial class Journey
{
    /// <summary>Plays from the menu, on a server of its own, as a player who has just passed the tutorial.</summary>
    public static void Online(Action<Game> script, [CallerMemberName] string name = "") =>
        Online(_ => { }, script, name);

    /// <summary>The same on an account that is arranged beforehand: <c>account => account.Gems(500).Arena(3)</c>.</summary>
    public static void Online(
        Action<AccountEditor> arrange,
        Action<Game> script,
        [CallerMemberName] string name = ""
    ) =>
        OnBareStage(
            game =>
            {
                game.BootOnline(arrange);
                script(game);
            },
            name
        );

    extension(Game game)
    {
        public TestServer Server => game.Profile.Backend ?? throw new JourneyException("This profile has no server.");

        /// <summary>Between the client and <c>Server</c>: spoils requests on demand, and remembers all.</summary>
        public FaultyProxy Network => game.Server.Network;

        /// <summary>
        /// Boots to the menu on a new, arranged account. A profile without a server gets one of its own; playing it again
        /// with <see cref="Play"/> is a restart on that server and account.
        /// </summary>
        public void BootOnline(Action<AccountEditor>? arrange = null)
        {
            game.Profile.EnsureBackend().AdvanceTo(game.Host.UtcNow);
            PlayerNetController.Instance.playerAuth.SetPlayerID(game.Server.CreateAccount(arrange).Credential);
            game.Boot();
        }

        /// <summary>
        /// Changes the player's account on the server, and waits until the client has reloaded it. In a battle the client
        /// puts that load off until the battle is over, so there it only asks for it.
        /// </summary>
        public void Arrange(Action<AccountEditor> edit)
        {
            var hub = MetaController.Instance;
            game.Server.Running.Arrange(PublicId, edit);
            hub.LoadInventory();
            if (!GameController.Instance.IsGameStarted)
                game.WaitFor(() => !hub.invLoader.NeedsUpdate);
        }

        /// <summary>The player's inventory as the server has it now.</summary>
        public Inventory InventoryOnServer() => new(game.Server.Running.InventoryOf(PublicId));
    }

    public static string PublicId => PlayerNetController.Instance.player!.PublicId;
}
