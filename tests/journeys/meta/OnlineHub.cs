using Velmora.Client;
using Velmora.Tools;
using static Velmora.Tools.Journey;

namespace Velmora.Journeys;

/// <summary>Drives the hub's operations directly, against the real server.</summary>
static class OnlineHub
{
    public const string Success = "success";
    public const string Error = "error";

    public static MetaController Hub => MetaController.Instance;

    public static Inventory Owned => Hub.inventory.vmInventory;

    public static UIScreensContainer Screens => UIScreensContainer.Instance;

    /// <summary>Starts an operation with a success and an error action, and tells which of them have run by its end.</summary>
    public static List<string> Perform(this Game game, Action<Action, Action> start)
    {
        List<string> endings = [];
        game.WaitForQuiet();
        start(() => endings.Add(Success), () => endings.Add(Error));
        game.WaitForQuiet();
        return endings;
    }

    /// <summary>Waits until no operation runs and no reload is due.</summary>
    public static void WaitForQuiet(this Game game) =>
        game.WaitFor(() => !NetworkController.Instance.IsSyncOpRunning && !Hub.invLoader.NeedsUpdate, seconds: 70);

    /// <summary>
    /// The first part in which the client's inventory differs from the server's, countdowns aside; or that the server has
    /// no such account, as when the client still holds one from another server.
    /// </summary>
    public static string? DifferenceFromServer(this Game game)
    {
        if (!game.Server.Running.AccountIds.Contains(PublicId))
            return $"the server has no account {PublicId}";
        var served = game.InventoryOnServer();
        served.Timers.Merge(Owned.Timers);
        served.Offers.Merge(Owned.Offers);
        served.Boosts.SetAll(Owned.Boosts);
        return Owned.FirstDifference(served);
    }
}
