namespace Velmora;

/// <summary>A challenge that is running, under the name by which inventories know it.</summary>
public sealed record MetaOngoingBattleChallenge(BattleChallengeKind Kind, string Name)
{
    public MetaBattleChallenge Challenge { get; } =
        Meta.BattleChallenge.GetValueOrDefault(Kind)
        ?? throw new ArgumentException(
            $"Wrong params for Meta.OngoingBattleChallenge. Challenge Kind.{Kind} not found"
        );
}
