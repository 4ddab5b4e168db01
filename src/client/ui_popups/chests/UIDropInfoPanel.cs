namespace Velmora.Client;

/// <summary>What a chest may hold: gold, gems, cards, and how many of those are sure to be rare or legendary.</summary>
sealed partial class UIDropInfoPanel : Component
{
    /// <summary>The panel is as tall as the rows that this drop needs.</summary>
    public void Init(MetaChestDrop drop)
    {
        var (total, rares, legendaries) = drop.Cards;
        Node.Active = true;
        panelGold.Show(drop.Gold);
        panelGems.Show(drop.Gems);
        panelTotal.Show(total);
        panelRare.Show(rares);
        panelLegendary.Show(legendaries);
        panelAtLeast.Active = rares > 0 || legendaries > 0;
    }
}
