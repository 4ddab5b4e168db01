/*
 * Fills the popup from an arena pack and gives it a background that stays the same each time that
 * pack is shown. The last pack's id and background index are kept in the preferences, so the
 * choice outlasts a restart.
 */
namespace Velmora.Client;

/// <summary>Displays an arena's bundle, on a background that changes from one pack to the next.</summary>
sealed partial class UIPopupOfferArenaPack : UIPopupSpecialOffer
{
    const string LastPackKey = "POPUP_OFFER_ARENA_LAST_ID";
    const string LastBackgroundKey = "POPUP_OFFER_ARENA_LAST_BG_INDEX";

    protected override void Present(ShopExpirableOffer offer)
    {
        // An offer without pack details has nothing to display, so the popup closes before any
        // label is touched.
        if (offer.AsArenaPack.Info is not { } pack)
        {
            OnClose();
            return;
        }
        (lbl_title.text, lbl_description.text) = (pack.Title, pack.Description);
        (lbl_gold.text, lbl_gems.text) = (Numbers.Show(pack.Gold), Numbers.Show(pack.Gems));
        lbl_value.Format(Texts.PppOfferArenapack.Value, pack.XBadge);
        chest.Init(pack.Chest, pack.ChestDrop);
        panelColorFill.Active = pack.Boosts.ContainsKey(BoosterKind.ColorFillUp);
        Paint(Backgrounds[BackgroundOf(offer.UniqueId)]);
    }

    static int BackgroundOf(int pack)
    {
        // The clamp keeps a stored index usable if the array has since become shorter.
        int index = Math.Clamp(PreferenceStore.GetInt(LastBackgroundKey), 0, Backgrounds.Length - 1);
        if (PreferenceStore.GetInt(LastPackKey, -1) == pack)
            return index;
        // The step is at least 1 and less than the length, so the index always changes: from 2, a
        // step of 1 gives 3 % 3 = 0, and a step of 2 gives 1.
        index = (index + Chance.Below(1, Backgrounds.Length)) % Backgrounds.Length;
        PreferenceStore.SetInt(LastPackKey, pack);
        PreferenceStore.SetInt(LastBackgroundKey, index);
        PreferenceStore.Save();
        return index;
    }
}
