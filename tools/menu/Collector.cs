using Velmora.Client;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Stocks and handles the hero collection, for journeys and the gallery.</summary>
static class Collector
{
    /// <summary>At levels and with copies that vary from hero to hero.</summary>
    public static void OwnEveryHero(AccountEditor account)
    {
        account.Arena(10).Base(9);
        foreach (var look in HeroLook.Heroes)
        {
            int id = (int)look.Ability;
            account.Hero(id, level: 1 + id % 12, cards: id * 37 % 200);
        }
    }

    public static UIHeroCard CardOf(this Game game, int hero) =>
        game.Find("columns").Below<UIHeroCard>(activeOnly: true).Single(widget => widget.card.ID == hero);

    /// <summary>Scrolls to a hero of the collection, and presses it.</summary>
    public static void OpenHero(this Game game, int hero) => game.Press(game.ScrollTo(game.CardOf(hero)));
}
