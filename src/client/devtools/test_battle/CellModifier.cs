using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Something that stands on the board when a test battle starts.</summary>
abstract record CellModifier
{
    /// <summary>From 1, at the left.</summary>
    public int column { get; init; }

    /// <summary>From 1, at the bottom.</summary>
    public int row { get; init; }

    /// <summary>Unless it is above 0, the multiplier of the cell's hero is taken.</summary>
    public int forceAbilPower { get; init; }

    public static string ShortName(AbilitiesEnum ability) => $"{ability}".Replace("Ability", "");
}
