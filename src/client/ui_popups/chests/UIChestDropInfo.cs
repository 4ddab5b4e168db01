namespace Velmora.Client;

/// <summary>What a chest may hold in one line, for where a <see cref="UIDropInfoPanel"/> would not fit.</summary>
sealed class UIChestDropInfo : Component
{
    readonly DropAmount dropGold = DropAmount.Of("gold");
    readonly DropAmount dropGems = DropAmount.Of("gem");
    readonly DropAmount dropCommon = DropAmount.Of(CardRarity.Common);
    readonly DropAmount dropRare = DropAmount.Of(CardRarity.Rare);
    readonly DropAmount dropLegendary = DropAmount.Of(CardRarity.Legendary);

    /// <summary>How many of the five amounts are left out.</summary>
    public int InactivePositionsCount => Node.Children.Count(position => !position.Active);

    public void Init(MetaChestDrop drop)
    {
        var (total, rares, legendaries) = drop.Cards;
        Node.Active = true;
        dropGold.Show(drop.Gold);
        dropGems.Show(drop.Gems);
        dropCommon.Show(total - rares - legendaries);
        dropRare.Show(rares);
        dropLegendary.Show(legendaries);
    }

    protected override Node Layout() =>
        Kit.Row(Space.Medium, dropGold.Node, dropGems.Node, dropCommon.Node, dropRare.Node, dropLegendary.Node);
}
