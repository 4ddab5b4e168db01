namespace Velmora;

/// <summary>The bundle offered on reaching an arena.</summary>
/// <param name="XBadge">How many times its price the pack is worth, shown as a badge.</param>
public sealed record MetaShopArenaPack(
    int Arena,
    int Gold,
    int Gems,
    ResourceAvatar Avatar,
    ChestKind Chest,
    OrderedDictionary<BoosterKind, MetaBooster> Boosts,
    int XBadge
)
{
    public const int ColorFillUpBoosterId = 12000;

    public MetaChestDrop ChestDrop { get; } =
        Meta.FindChestDrop(Chest, Arena)
        ?? throw new ArgumentException($"MetaShopArenaPack invalid arguments: {Chest}, Arena.{Arena}");

    public int Rerolls => Meta.GetChestRerolls(Chest, Arena);
    public string Title => Texting.Format(Texts.ShopPackTemplate.ArenaTitle, ArenaTitle);
    public string Description =>
        Texting.Format(
            Texts.ShopPackTemplate.PackDescription,
            Texting.ChestTitle.Get($"{Chest}"),
            ArenaTitle,
            Gold,
            Gems
        );

    string ArenaTitle => Texting.Arena.Get($"{Arena}");
}
