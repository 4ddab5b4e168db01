/*
 * Checks that a new player's account, tutorial stage and possessions survive a server restart, by
 * comparing the client's inventory from before with the one loaded afterwards.
 */
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class ServerRestartTests
{
    [Fact]
    public void What_a_new_player_did_is_all_there_after_the_server_restarts()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();

        Journey.Play(
            profile,
            game =>
            {
                var (account, hub) = (PlayerNetController.Instance, MetaController.Instance);
                hub.ClaimChest(ChestSlot.Wooden_1, hub.inventory.vmInventory.Chests[ChestSlot.Wooden_1]);
                game.WaitFor(() => hub.inventory.vmInventory.Chests[ChestSlot.Wooden_1].IsEmpty);
                var (before, uid) = (hub.inventory.vmInventory, account.player!.UID);

                game.Server.Stop();
                game.Server.Start();
                hub.LoadInventory();
                // Loading puts a new inventory object in place, so a change of reference marks its
                // arrival even when the contents are equal.
                game.WaitFor(() => hub.inventory.vmInventory != before);

                var after = hub.inventory.vmInventory;
                // The UID changes with the restart, so it cannot serve to recognise the account.
                Assert.NotEqual(uid, account.player!.UID);
                Assert.Equal(TutorialStage.TutorialCompleted, account.player.Stage);
                Assert.Equal(5, after.Cards.Total);
                // Sections with running countdowns are left out, because passing time alone would
                // make their bytes differ.
                const InventorySections Untimed =
                    InventorySections.Gold
                    | InventorySections.Gems
                    | InventorySections.Cards
                    | InventorySections.Heroes
                    | InventorySections.Chests
                    | InventorySections.ShopDeals
                    | InventorySections.AchievementsList;
                Assert.Equal(before.GetBytes(Untimed), after.GetBytes(Untimed));
            }
        );

        // One account means the client was let back into its own, not given a fresh one.
        Assert.Single(server.Running.AccountIds);
    }
}
