using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An effect that a base has when a test battle starts.</summary>
sealed record BaseModifiers(AbilitiesEnum Effect, int UsagesLeft = 1, int AbilPower = 1)
{
    public override string ToString() => CellModifier.ShortName(Effect);
}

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

/// <summary>A special token.</summary>
sealed record SpecialModifier : CellModifier
{
    /// <summary>With none, it is that of the cell's hero.</summary>
    public AbilitiesEnum forceSpecialAbility { get; init; }

    public override string ToString() => $"[{column};{row}] {ShortName(forceSpecialAbility)}";
}

/// <summary>A unit.</summary>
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
