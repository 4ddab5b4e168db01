namespace Velmora;

/// <summary>Cards of one of two heroes; the player picks which before claiming.</summary>
public sealed class RewardCardsPair(int metaId) : IReward
{
    public int MetaId { get; } =
        Meta.PrizeCardsPair.ContainsKey(metaId)
            ? metaId
            : throw new ArgumentException($"Cards pair not found for MetaId: {metaId}");

    public CardPending Left => Meta.PrizeCardsPair[MetaId].Left;
    public CardPending Right => Meta.PrizeCardsPair[MetaId].Right;

    /// <summary>The side that the player picked. The reward belongs to the design table, so only a client sets this.</summary>
    public CardPending Decision { get; set; }

    public override string ToString() => $"<{GetType().Name}> Left: {Left}, Right: {Right}";
}
