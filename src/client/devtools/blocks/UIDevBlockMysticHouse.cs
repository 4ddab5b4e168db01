/*
 * Shows the mystic house's deals in three DealSlot rows, and translates between a resource and its
 * place in the lists. Kinds fixes that order: the lists of each row are built from it and both
 * Convert methods use its indices, so it is the one place to change. A refresh goes from
 * UpdateValues through DealSlot.Show to ConvertDealToListIndex.
 */
namespace Velmora.Client;

/// <summary>The mystic house's three deals.</summary>
sealed class UIDevBlockMysticHouse() : UIDevBlock("Mystic house")
{
    /// <summary>What a deal can offer or ask for, in the order of the lists.</summary>
    static readonly Enum[] Kinds =
    [
        SimpleResourceKind.Gems,
        SimpleResourceKind.Gold,
        SimpleResourceKind.ChestKeys,
        CardColor.Red,
        CardColor.Green,
        CardColor.Blue,
        CardColor.Yellow,
        CardRarity.Common,
        CardRarity.Rare,
        CardRarity.Legendary,
    ];

    readonly DealSlot[] mystHouseSlots = [new(), new(), new()];

    /// <summary>Whatever the lists lack counts as their first entry.</summary>
    public static int ConvertDealToListIndex(ResourceConvert? resource)
    {
        Enum? kind = resource switch
        {
            ResourceConvertSimple simple => simple.Kind,
            ResourceConvertColor color => color.Color,
            ResourceConvertCard card => card.Rarity,
            _ => null,
        };
        // Enum equality compares the type as well as the value, so a colour never matches a rarity
        // with the same number. Gold gives 1; null is not found, and Max turns the -1 into 0,
        // which is Gems.
        return Math.Max(0, Array.IndexOf(Kinds, kind));
    }

    /// <summary>
    /// The reverse: index 3 gives a ResourceConvertColor of Red. An index outside the list,
    /// negative ones included, finds null and gives the plain base class with the amount alone.
    /// </summary>
    public static ResourceConvert ConvertIndexToRes(int index, int amount) =>
        Kinds.ElementAtOrDefault(index) switch
        {
            SimpleResourceKind kind => new ResourceConvertSimple(amount, kind),
            CardColor color => new ResourceConvertColor(amount, color),
            CardRarity rarity => new ResourceConvertCard(amount, rarity),
            _ => new ResourceConvert(amount),
        };

    public override void UpdateValues()
    {
        // Deals are numbered from 1 and the rows from 0, so slot 1 goes to row 0. A number with no
        // row, such as 0 or 4, is passed over.
        foreach (var (slot, deal) in vmInventory.MysticHouse.Deals)
            mystHouseSlots.ElementAtOrDefault((int)slot - 1)?.Show(deal);
    }

    protected override Node[] Lines() =>
        [.. mystHouseSlots.Select(slot => slot.Node), Line(Cell("Refresh in seconds", Field()), Inert("Set"))];

    sealed class DealSlot : Component
    {
        static readonly string[] Resources = [.. Kinds.Select(kind => $"{kind}")];

        readonly Dropdown cb_mh_offer_t = Kit.Dropdown(Resources);
        readonly Dropdown cb_mh_request_t = Kit.Dropdown(Resources);
        readonly TextField ed_mh_offer_val = Field();
        readonly TextField ed_mh_request_val = Field();
        readonly TextField ed_mh_slot_timer = Field();
        readonly ToggleButton tgl_mh_started = Kit.Toggle();
        readonly ToggleButton tgl_mh_claimed = Kit.Toggle();

        public void Show(MysticHouseDeal deal)
        {
            cb_mh_offer_t.Chosen = Resources[ConvertDealToListIndex(deal.Offer)];
            cb_mh_request_t.Chosen = Resources[ConvertDealToListIndex(deal.Request)];
            // A missing offer shows as Gems with an empty amount, because SetIntValue clears the
            // field on null.
            SetIntValue(ed_mh_offer_val, deal.Offer?.Amount);
            SetIntValue(ed_mh_request_val, deal.Request?.Amount);
            SetIntValue(ed_mh_slot_timer, deal.Timer);
            (tgl_mh_started.IsON, tgl_mh_claimed.IsON) = (deal.IsStarted, deal.IsClaimed);
        }

        protected override Node Layout() =>
            Kit.Column(
                Line(
                    Cell("Offer", cb_mh_offer_t),
                    Cell("Amount", ed_mh_offer_val),
                    Cell("Request", cb_mh_request_t),
                    Cell("Amount", ed_mh_request_val)
                ),
                Line(
                    Cell("Timer", ed_mh_slot_timer),
                    Cell("Started", tgl_mh_started),
                    Cell("Claimed", tgl_mh_claimed),
                    Inert("Set")
                ),
                Kit.Divider(LineWidth)
            );
    }
}
