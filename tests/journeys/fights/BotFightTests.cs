using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A lone player's search, and the fight against the bot that ends it.</summary>
public sealed class BotFightTests
{
    [Theory]
    [InlineData(true, true, 90)]
    [InlineData(true, false, 90)]
    [InlineData(false, true, 40)]
    [InlineData(false, false, 40)]
    public void A_lone_player_gets_a_bot_and_the_result_of_the_fight(bool win, bool isBottom, int rating) =>
        Journey.Online(game =>
        {
            game.FightOnline(win, isBottom: isBottom);

            var screens = UIScreensContainer.Instance;
            Assert.Same(win ? screens.scrWin : screens.scrLose, UIController.Instance.Screen);
            Assert.Equal(rating, MetaController.Instance.inventory.BattleRating);
            Assert.Single(game.Network.Requests(FightRoutes.Search.Path));
            Assert.Single(game.Network.Requests(FightRoutes.Bot.Path));
        });
}
