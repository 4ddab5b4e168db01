using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The heroes taken into battle, one of each colour.</summary>
sealed class Deck
{
    public Deck(IEnumerable<int> heroIds)
    {
        foreach (int id in heroIds)
            ReplaceCard(new(HeroCardDescriptor.Of(id)));
    }

    /// <summary>By <see cref="TokenColor"/>. A slot is empty only when the inventory names no usable hero for it.</summary>
    public HeroCard?[] cards { get; } = new HeroCard?[GameConfig.ColorsCount];

    /// <summary>The cards of the filled slots.</summary>
    public IEnumerable<HeroCard> Heroes => cards.OfType<HeroCard>();

    public HeroCard? this[TokenColor color] => cards[(int)color];

    public void ReplaceCard(HeroCard newCard) => cards[(int)newCard.color] = newCard;

    public bool HasCard(HeroCard card) => HasCard(card.descriptor);

    public bool HasCard(HeroCardDescriptor descriptor) => this[descriptor.color]?.descriptor == descriptor;
}
