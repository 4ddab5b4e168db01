namespace Velmora.Client;

/// <summary>What the shop's rows of slots share.</summary>
static class DealSlots
{
    /// <summary>The width of a slot in a row of three.</summary>
    public const float Third = (Sizes.Content - 2 * Space.Small) / 3;

    /// <summary>The width of a slot in a row of four.</summary>
    public const float Quarter = (Sizes.Content - 3 * Space.Small) / 4;

    public static T[] Make<T>(int count)
        where T : new() => [.. Enumerable.Range(0, count).Select(_ => new T())];

    /// <summary>Side by side, each hidden until it is stocked.</summary>
    public static Flow Row(this Component[] slots) => Kit.Row([.. slots.Select(slot => slot.Hidden().Node)]);

    /// <summary>Fills the slots in order and hides those left over. Deals beyond the last slot are not shown.</summary>
    public static void Stock<TKind, TDeal>(
        this IDealSlot<TKind, TDeal>[] slots,
        IReadOnlyDictionary<TKind, TDeal> deals
    )
    {
        foreach (var (slot, (kind, deal)) in slots.Zip(deals))
        {
            slot.Node.Name = $"slot_{kind}";
            slot.Init(kind, deal);
        }
        foreach (var (index, slot) in slots.Index())
            slot.Node.Active = index < deals.Count;
    }

    /// <summary>The price at the foot of a slot.</summary>
    public static Button Price(string icon, Action onClick, float width = Third - Space.Huge) =>
        Kit.PriceButton(icon, onClick, size: ButtonSize.Small)
            .Sized(width, Sizes.Control)
            .Pin(Anchor.Bottom, 0, Space.Small + Space.Tiny / 2);

    /// <summary>Stands in for the price of what cannot be bought, and tells why.</summary>
    public static Picture Refusal(UIText reason, float width = Third - Space.Large) =>
        Kit.Well(reason.Fill(Space.Small, Space.Tiny / 2, Space.Small, Space.Tiny / 2))
            .Sized(width, Sizes.Control)
            .Pin(Anchor.Bottom, 0, Space.Small + Space.Tiny / 2);

    /// <summary>A pile of gold or gems that grows with its deal's number; any other deal has the smallest.</summary>
    public static Sprite Pile(string goods, int number) =>
        Art.Get($"shop/{goods}-{(Art.Has($"shop/{goods}-{number}") ? number : 1)}");
}
