namespace Velmora;

/// <summary>A prize of two stacks of cards, of which the player picks one.</summary>
public sealed record MetaCardsPair(CardPending Left, CardPending Right);
