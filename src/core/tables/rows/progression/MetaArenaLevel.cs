namespace Velmora;

/// <summary>An arena.</summary>
/// <param name="Rating">The rating at which it opens.</param>
/// <param name="Gold">The gold that a win there pays.</param>
/// <param name="HeroesNew">The heroes whose cards are first found there, by id.</param>
public sealed record MetaArenaLevel(int Rating, int Gold, string TitleKey, OrderedDictionary<int, MetaHero> HeroesNew)
{
    public string Title => Texting.Arena.Get(TitleKey);
}
