/*
 * Walks through the shop in one online session, changing the account between pictures to bring up
 * each state. Take waits and pictures what is on screen, TakePopup opens, pictures and closes a
 * popup, and ShowOffers lets game time pass until three kinds of chest offer have been seen. The
 * steps build on one another, as later ones use the screen and account that earlier ones left.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The shop of the first arena, then from top to bottom, its purchase popups, the chest offers, the piggy bank's toast and a video.</summary>
sealed class ShopPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Gold(400).Gems(70));
        var shop = UIScreensContainer.Instance.scrShop;
        game.OpenShop();
        Take("empty");
        game.Arrange(account => account.Arena(3).Gems(70).PiggyBankWins(3).Offers());
        game.ScrollTo("panelTitle");
        Take("top");
        foreach (string panel in (string[])["panelStickers", "panelPiggyBank", "panelGold"])
        {
            game.ScrollTo(panel);
            // Drops the prefix for the picture's name: "panelPiggyBank" becomes "piggybank".
            Take(panel["panel".Length..].ToLowerInvariant());
        }

        foreach (string slot in (string[])["Slot1", "Chest1", "Gold4"])
            TakePopup($"slot_{slot}", $"buy-{slot.ToLowerInvariant()}");
        TakePopup("piggyBank", "piggy-filling");
        // Not through TakePopup, whose Escape would close the popup that Confirm needs open.
        game.Pick("slot_Card2");
        Take("buy-cards");
        game.Confirm();
        for (int frame = 0; frame < 6; frame++)
        {
            game.Wait(0.17);
            shoot.Frame();
        }
        shoot.Sheet("cards-fly", columns: 6);

        game.Arrange(account => account.NoChest("Wooden_1").NoChest("Wooden_2"));
        shop.notificationPiggyBank.TestShow();
        Take("toast");
        game.Pick("panelAds");
        Take("video");
        game.Press("btn_close_video");

        game.Arrange(account => account.Arena(5).PiggyBankWins(8).Offers("GemsMultiplier"));
        shop.GoTo(Currency.Gems, price: 300);
        Take("short-of-gems");
        TakePopup("piggyBank", "piggy-full");
        ShowOffers();
        game.Press("panelChestOffer/btn_info");
        Take("offer-contents");
        game.Press("tab_battle");
        game.Minimise(TimeSpan.FromHours(6));
        Take("offer-badge");

        void Take(string name)
        {
            game.Wait(0.9);
            shoot.Picture(name);
        }

        void TakePopup(Target opener, string name)
        {
            game.Pick(opener);
            Take(name);
            // Closes the popup, so that the next scroll and click reach the shop's list again.
            game.Strike(Key.Escape);
        }

        void ShowOffers()
        {
            HashSet<ChestKind> wanted = [ChestKind.ShopChoose, ChestKind.ShopFortune, ChestKind.ShopRerollLarge];
            // A kind leaves the set when it is pictured, so an offer that comes round again is
            // passed over, and the loop ends only when the set is empty.
            while (wanted.Count > 0)
            {
                var chest = shop.chestOffersController.currentOffer.deal!.Kind;
                if (wanted.Remove(chest))
                {
                    string name = $"offer-{chest}".ToLowerInvariant();
                    game.OpenShop();
                    game.ScrollTo("panelTitle");
                    Take(name);
                    TakePopup(shop.chestOffersController.currentOfferPanel!, $"{name}-popup");
                }
                // Six hours away let the current offer give way to another. This runs after the
                // last wanted one too, so the caller goes on with whichever offer is then current.
                game.Minimise(TimeSpan.FromHours(6));
                game.Wait(1);
            }
        }
    }
}
