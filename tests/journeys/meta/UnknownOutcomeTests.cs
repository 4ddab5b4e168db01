using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>An operation whose reply dies with the server ends visibly, and is not done twice by a second press.</summary>
public sealed class UnknownOutcomeTests
{
    const int Bannerick = 5;

    [Fact]
    public void A_hero_upgrade_whose_reply_died_with_the_server_takes_no_second_press_and_then_shows_the_new_level() =>
        Journey.Online(
            account => account.Base(2).Gold(500).Colors(100).Hero(Bannerick, level: 1, cards: 9),
            game =>
            {
                const string Upgrade = "UIPopupHerocard/btn_upgrade";
                game.Press("tab_heroes");
                game.OpenHero(Bannerick);
                game.Network.Next(Fault.DropReply, "herolevelup");
                game.Press(Upgrade);
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();

                // A player who keeps pressing while the popup shows the old level.
                bool sawWait = false;
                for (int tap = 0; tap < 80 && Screens.popupHerocard.IsOpened; tap++)
                {
                    sawWait |= game.Sees("UIPopupHerocard/spinner_upgrade") && !game.CanPress(Upgrade);
                    if (sawWait)
                        if (game.CanPress(Upgrade) && game.Read("lbl_level").Contains('1'))
                            game.Tap(Upgrade);
                    game.Wait(0.5);
                }
                game.WaitForQuiet();

                Assert.True(sawWait);

                Assert.Equal(2, game.InventoryOnServer().Heroes[Bannerick].Level);
                Assert.Equal(2, Owned.Heroes[Bannerick].Level);
                Assert.True(!Screens.popupHerocard.IsOpened || game.Read("lbl_level").Contains('2'));
            }
        );
}
