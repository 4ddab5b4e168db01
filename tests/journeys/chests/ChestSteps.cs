using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>What a player does with chests.</summary>
static class ChestSteps
{
    public const string Ok = "UIScreenChestOpen/btn_ok";

    extension(Game game)
    {
        /// <summary>The amounts on the summary's tiles.</summary>
        public string[] SummaryAmounts =>
            [.. Tiles(game).Select(tile => game.Read(tile.Node.Children[0].Children[^1]))];

        public int[] SummaryHeroes =>
            [.. Tiles(game).SelectMany(tile => tile.Node.Below<UIHeroCard>(activeOnly: true)).Select(ui => ui.card.ID)];

        /// <param name="number">From 1.</param>
        public void PressChest(int number) => game.Press(Screens.scrMain.chestSlots[number - 1]);

        public void PressLocks(params int[] numbers)
        {
            foreach (int number in numbers)
                game.Press($"lock_{number}");
        }

        /// <summary>Taps every card away and takes the right one of every pair, until a control has come to rest.</summary>
        /// <returns>The heroes that were taken from pairs.</returns>
        public List<int> TapThrough(string until = Ok)
        {
            const string Right = "lootPanelChoose/dropRight";
            List<int> taken = [];
            while (true)
            {
                game.WaitFor(() => game.Sees("lbl_tap") || game.CanPress(Right) || game.CanPress(until));
                if (game.CanPress(until))
                    break;
                if (game.CanPress(Right))
                    taken.Add(game.Find(Right).Below<UIHeroCard>().Single().card.ID);
                game.Tap(game.CanPress(Right) ? Right : "lbl_tap");
                game.Step();
            }
            game.Wait(1.5);
            return taken;
        }

        public void PressOkAndReturn()
        {
            var origin = UIController.Instance.PrevScreen;
            game.Press(Ok);
            game.WaitFor(() => UIController.Instance.Screen == origin);
            game.WaitForQuiet();
        }

        /// <summary>For some seconds, every further operation is turned away.</summary>
        public void KeepRunnerBusy()
        {
            game.Network.Next(Fault.DelayReply, "deckhero");
            Hub.ChangeCardInDeck(Hub.deck, Hub.deck.cards[0]!);
            Assert.True(NetworkController.Instance.IsSyncOpRunning);
        }

        /// <summary>Makes a special deal the shop's timed offer, buys it there, and hands back what the chest offers.</summary>
        public PendingChestDrop Buy(ChestDealKind deal)
        {
            const int FirstArenaWithOffers = 5;
            new ShopChestOffer(deal, Clock.UtcNow.AddHours(1)).Save();
            game.Arrange(account => account.Arena(FirstArenaWithOffers).Offers());
            game.OpenShop();
            game.Pick("panelChestOffer");
            game.Confirm();
            game.WaitFor(() => Screens.scrChestOpen.IsRunning);
            return Owned.PendingDrop.ChestDrop!;
        }
    }

    static IEnumerable<UIDropItem> Tiles(Game game) => game.Find("panel_loot_all").Below<UIDropItem>(activeOnly: true);
}
