/*
 * Sets up offers for the account two at a time and photographs their popups as they come up by
 * themselves, then the column they leave behind. Time is moved on by 26 days before the last pair.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The home screen's offer column with every panel, and the popup of each.</summary>
sealed class OffersPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Arena(3).Gems(70).PiggyBankWins(3).Pass(level: 8));
        TakePair("GoldSpecial", "ArenaPack");
        TakePair("GemsSpecial", "Booster");

        game.Minimise(TimeSpan.FromDays(26));
        game.Arrange(account => account.Offers().PiggyBankWins(8));
        TakePair("ChestAndBoosters", "GemsMultiplier");
        game.Press("offerBattlePass");
        Take("pass-waiting");
        UIScreensContainer.Instance.popupBattlePassBuy.Show();
        Take("pass-premium");

        void TakePair(params string[] kinds)
        {
            game.Arrange(account => account.Offers(kinds));
            foreach (string kind in kinds)
            {
                // Closing one offer lets the next come up, so the kinds must be listed in the
                // order of their appearance.
                game.WaitFor(() => UIPopup.Current is UIPopupSpecialOffer);
                Take(kind);
                // Only some offers have the button, and those get a second picture.
                if (game.Sees("btn_info"))
                {
                    game.Press("btn_info");
                    Take($"{kind}-contents");
                }
                game.Strike(Key.Escape);
            }
            // Both popups are closed by now, which leaves the column in view.
            Take($"column-{kinds[0]}");
        }

        void Take(string name)
        {
            game.Wait(0.8);
            shoot.Picture(name.ToLowerInvariant());
        }
    }
}
