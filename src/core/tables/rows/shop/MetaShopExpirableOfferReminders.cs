namespace Velmora;

/// <summary>When and how the player is reminded of an offer that runs out.</summary>
public sealed record MetaShopExpirableOfferReminders(
    bool NeedPopupOnSpawn,
    IReadOnlyDictionary<int, MetaReminderConfig> RemindOnHoursLeft
)
{
    public static readonly MetaShopExpirableOfferReminders Default = new(
        NeedPopupOnSpawn: true,
        new OrderedDictionary<int, MetaReminderConfig>
        {
            [12] = new(NeedClientPush: true, NeedPopup: true),
            [1] = new(NeedClientPush: true, NeedPopup: true),
        }
    );
}

/// <summary>The forms that one reminder takes.</summary>
public readonly record struct MetaReminderConfig(bool NeedClientPush, bool NeedPopup);
