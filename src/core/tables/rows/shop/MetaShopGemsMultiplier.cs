namespace Velmora;

/// <summary>An offer that enlarges every gem pack: 120 percent is shown as +20%.</summary>
public sealed record MetaShopGemsMultiplier(int Id, int Percents)
{
    public override string ToString() => $"<{GetType().Name}> {Id} : {Percents}%";
}
