namespace Velmora;

/// <summary>One level of the gold mine.</summary>
/// <param name="PerAd">The gold that one watched video adds.</param>
public sealed record MetaMineLevel(int YieldPerDay, int Capacity, int PerAd, int BaseMinLevel, MetaMineLevelUp LevelUp);

/// <summary>What the step up to one mine level costs.</summary>
public sealed record MetaMineLevelUp(int Gold, ResourceColors Colors);
