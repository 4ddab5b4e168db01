namespace Velmora;

/// <summary>A hero's strength at one level: the hit points that each matched token gives its unit.</summary>
public sealed record MetaHeroLevel(int Multiplier);

/// <summary>What the step up to one hero level costs, and the base experience that it grants.</summary>
/// <param name="Color">Units of the hero's own colour.</param>
public sealed record MetaHeroLevelUp(int Cards, int Gold, int Color, int Exp, int BaseMinLevel);
