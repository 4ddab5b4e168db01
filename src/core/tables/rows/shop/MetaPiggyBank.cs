namespace Velmora;

/// <summary>One level of the piggy bank: what fills it, what breaking it costs and what it holds.</summary>
public sealed record MetaPiggyBank(
    int Level,
    int Goal,
    int PriceGems,
    ResourceAvatar Avatar,
    int Gems,
    int Gold,
    MetaChestDrop ChestDrop
)
{
    /// <summary>All that it holds, as a chest.</summary>
    public MetaChestDrop Contents => ChestDrop with { Gold = new(Gold, Gold), Gems = new(Gems, Gems) };

    public string Title => Texting.Get($"{Level}", Texts.PiggyBankTitle.AreaPrefix);
    public string Description => Texting.Get($"{Level}", Texts.PiggyBankDescription.AreaPrefix);
}
