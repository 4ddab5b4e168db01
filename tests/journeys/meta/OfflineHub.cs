using System.Runtime.CompilerServices;
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A client without a server, whose hub is handed its inventories by the test.</summary>
static class OfflineHub
{
    public static void Play(Action<Game, MetaController> script, [CallerMemberName] string name = "")
    {
        using Profile profile = new();
        Play(profile, script, name);
    }

    public static void Play(
        Profile profile,
        Action<Game, MetaController> script,
        [CallerMemberName] string name = ""
    ) => Journey.Play(profile, game => script(game, MetaController.Instance), name);

    /// <summary>Hands the hub a reply's part that holds what <paramref name="fill"/> puts in.</summary>
    public static void Receive(this MetaController hub, Action<Inventory> fill)
    {
        Inventory part = new();
        fill(part);
        hub.onInventoryChanged(part);
    }
}
