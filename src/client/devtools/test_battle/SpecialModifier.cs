using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A special token that stands on the board when a test battle starts.</summary>
sealed record SpecialModifier : CellModifier
{
    /// <summary>With none, it is that of the cell's hero.</summary>
    public AbilitiesEnum forceSpecialAbility { get; init; }

    public override string ToString() => $"[{column};{row}] {ShortName(forceSpecialAbility)}";
}
