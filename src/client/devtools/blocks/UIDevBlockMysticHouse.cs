namespace Velmora.Client;

/// <summary>The mystic house's three deals.</summary>
sealed class UIDevBlockMysticHouse() : UIDevBlock("Mystic house")
{
    readonly DealSlot[] mystHouseSlots = [new(), new(), new()];

    public override void UpdateValues()
    {
        foreach (var (slot, deal) in vmInventory.MysticHouse.Deals)
            mystHouseSlots.ElementAtOrDefault((int)slot - 1)?.Show(deal);
    }

    protected override Node[] Lines() =>
        [.. mystHouseSlots.Select(slot => slot.Node), Line(Cell("Refresh in seconds", Field()), Inert("Set"))];

    sealed class DealSlot : Component
    {
        static readonly string[] Resources =
        [
            "Gems",
            "Gold",
            "ChestKeys",
            .. GetOptionsFromEnum<CardColor>(),
            .. GetOptionsFromEnum<CardRarity>(),
        ];

        readonly Dropdown cb_mh_offer_t = Kit.Dropdown(Resources);
        readonly Dropdown cb_mh_request_t = Kit.Dropdown(Resources);
        readonly TextField ed_mh_offer_val = Field();
        readonly TextField ed_mh_request_val = Field();
        readonly TextField ed_mh_slot_timer = Field();
        readonly ToggleButton tgl_mh_started = Kit.Toggle();
        readonly ToggleButton tgl_mh_claimed = Kit.Toggle();

        public void Show(MysticHouseDeal deal)
        {
            cb_mh_offer_t.Chosen = NameOf(deal.Offer);
            cb_mh_request_t.Chosen = NameOf(deal.Request);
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

        static string NameOf(ResourceConvert? resource) =>
            resource switch
            {
                ResourceConvertSimple simple => $"{simple.Kind}",
                ResourceConvertColor color => $"{color.Color}",
                ResourceConvertCard card => $"{card.Rarity}",
                _ => Resources[0],
            };
    }
}
