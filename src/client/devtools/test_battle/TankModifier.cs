using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A unit that stands on the board when a test battle starts.</summary>
sealed record TankModifier : CellModifier
{
    public int HP { get; init; }
    public int armor { get; init; }
    public AbilitiesEnum[] tokenEffects { get; init; } = [];

    /// <summary>Of each of its effects.</summary>
    public int usagesLeft { get; init; } = -1;

    public IEnumerable<AbilitiesEnum> Effects => tokenEffects.Where(effect => effect != AbilitiesEnum.None);

    public override string ToString() =>
        $"[{column};{row}] {HP}hp  {string.Concat(Effects.Select(effect => $"{ShortName(effect)}|"))}";
}
