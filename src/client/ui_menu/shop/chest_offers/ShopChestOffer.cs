using System.Globalization;

namespace Velmora.Client;

/// <summary>
/// One of the special chest deals, on show until a moment on the steady clock. The preferences keep it across restarts,
/// on the wall clock, as no other clock outlives the game.
/// </summary>
sealed record ShopChestOffer(ChestDealKind kind, DateTime expireDate, bool offerSeen = false, bool isBought = false)
{
    public const string KindKey = "SHOP_CHEST_OFFER_KIND";
    public const string ExpireKey = "SHOP_CHEST_OFFER_EXPIRE";
    const string SeenKey = "SHOP_CHEST_OFFER_SEEN";
    const string BoughtKey = "SHOP_CHEST_OFFER_BOUGHT";

    public static ShopChestOffer Empty => new(ChestDealKind.None, Clock.SteadyNow);

    /// <summary>Looked up anew each time, as its contents grow with the arena. Null if the shop has no such deal.</summary>
    public ShopChestDeal? deal =>
        MetaController.Instance.inventory.vmInventory.ShopDeals.Chests.GetValueOrDefault(kind);

    public long secondsRemain => Math.Max(0, (long)(expireDate - Clock.SteadyNow).TotalSeconds);

    public bool IsEmpty => kind == ChestDealKind.None;

    public bool IsExpired => secondsRemain == 0;

    /// <summary>The empty offer, if none is stored or it cannot be read.</summary>
    public static ShopChestOffer Load()
    {
        if (!PreferenceStore.Has(KindKey) || !PreferenceStore.Has(ExpireKey))
            return Empty;
        if (
            Enum.TryParse(PreferenceStore.GetString(KindKey), out ChestDealKind kind)
            && DateTime.TryParse(PreferenceStore.GetString(ExpireKey), CultureInfo.InvariantCulture, out var end)
        )
            return new(kind, Steady(end), PreferenceStore.GetBool(SeenKey), PreferenceStore.GetBool(BoughtKey));
        Log.Error("The stored chest offer cannot be read.");
        return Empty;
    }

    public void Save()
    {
        PreferenceStore.SetString(KindKey, $"{kind}");
        PreferenceStore.SetString(ExpireKey, Wall(expireDate).ToString(CultureInfo.InvariantCulture));
        PreferenceStore.SetBool(SeenKey, offerSeen);
        PreferenceStore.SetBool(BoughtKey, isBought);
        PreferenceStore.Save();
    }

    static DateTime Steady(DateTime wall) => Clock.SteadyNow + (wall - Clock.UtcNow);

    static DateTime Wall(DateTime steady) => Clock.UtcNow + (steady - Clock.SteadyNow);

    public override string ToString() =>
        $"ShopChestOffer {kind} {secondsRemain}s left; seen = {offerSeen}; bought = {isBought}";
}
