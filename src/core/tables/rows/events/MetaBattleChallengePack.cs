namespace Velmora;

/// <summary>The chest that a number of victories in a challenge earns.</summary>
public sealed record MetaBattleChallengePack(ChestKind ChestKind, int Level)
{
    public MetaChestDrop ChestDrop { get; } =
        Meta.FindChestDrop(ChestKind, Level)
        ?? throw new ArgumentException(
            $"Wrong params for Meta.BattleChallengePack: ChestKind {ChestKind}, Level {Level}"
        );

    public int Gold => ChestDrop.Gold.Min;
    public int Cards => ChestDrop.Cards.Total;
}
