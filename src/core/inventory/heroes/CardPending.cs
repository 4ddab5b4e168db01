namespace Velmora;

/// <summary>A number of cards of one hero that the player has yet to receive.</summary>
public readonly record struct CardPending(int Id, int Cnt)
{
    public MetaHero Hero => Meta.Hero[Id];

    public override string ToString() => $"<{GetType()}>, Cnt: {Cnt}, Hero: {Hero}";
}
