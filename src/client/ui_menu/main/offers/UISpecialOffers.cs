namespace Velmora.Client;

/// <summary>The column of offers to the left of the island: it may be 270 wide and 900 tall.</summary>
sealed partial class UISpecialOffers : Component
{
    public void Init(Inventory part) { }
}
