/*
 * Fills two grids from the inventory, the owned avatars and those on offer, at each opening and
 * again when the watcher calls Refresh. Each refresh also records the owned avatars as seen and
 * scrolls to one tile. That is the avatar named through OnUnlockStart, or else the one in use.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The choice of avatar: those that the player owns, and beneath them those that can be unlocked.</summary>
sealed class UIPopupAvatars : ListPopup
{
    const int Columns = 6;

    readonly Node owned = Tiles(UIAvatarSlot.HeightUnlocked);
    readonly Node locked = Tiles(UIAvatarSlot.HeightLocked);
    readonly Node lockedTitle = Kit.SectionTitle(Texts.PppAvatars.Locked);
    int? unlockingId;

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        // Cleared before Refresh, or an unlock begun in an earlier opening would still draw the
        // list away from the avatar in use.
        unlockingId = null;
        Refresh();
    }

    /// <summary>The list will go to that picture, rather than to the avatar in use.</summary>
    public void OnUnlockStart(int pictureId) => unlockingId = pictureId;

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppAvatars.Title,
                OnClose,
                ListWell(Kit.Column(Kit.SectionTitle(Texts.PppAvatars.Owned), owned, lockedTitle, locked))
            )
            .With(new InventoryWatcher("Avatars", Refresh));

    static Node Tiles(float height) =>
        new Grid(Columns, new(UIAvatarSlot.Width, height), new(Space.Tiny, Space.Small)) { Fit = Fit.Both };

    /// <summary>
    /// In season 3 an avatar of pass season 4 is held back, while one of season 3 or 2 is offered.
    /// Without a season of at least 1 nothing is held back.
    /// </summary>
    static bool IsOfLaterSeason(ResourceAvatar avatar) =>
        Inventory.GetCurrentBattlePassSeason() is >= 1 and var season
        && avatar.Info is { Method: AvatarUnlockMethod.BattlePass } info
        && info.Value > season;

    /// <summary>
    /// The notifications are reset even when there is no avatar data, but then the stored count is
    /// left as it was.
    /// </summary>
    static void MarkAsSeen(InventoryAvatars avatars)
    {
        UINotificationsManager.Instance.ResetNotifications(Screens.PopupAvatars);
        if (!avatars.HasValue)
            return;
        PreferenceStore.SetInt(MetaController.SeenAvatarsKey, avatars.Unlocked.Count);
        PreferenceStore.Save();
    }

    void Refresh()
    {
        var avatars = Inventory.vmInventory.Avatars;
        var offered = avatars.Available.FindAll(avatar => !IsOfLaterSeason(avatar));
        owned.Show(avatars.Unlocked, () => new UIAvatarSlot(), (tile, avatar) => tile.Init(avatar, isUnlocked: true));
        locked.Show(offered, () => new UIAvatarSlot(), (tile, avatar) => tile.Init(avatar, isUnlocked: false));
        lockedTitle.Active = offered.Count > 0;
        MarkAsSeen(avatars);

        int focus = unlockingId ?? avatars.Current.PictureId;
        // Searched after both grids are filled, since an avatar that was just unlocked has its
        // tile among the owned ones.
        var tiles = Node.Below<UIAvatarSlot>(activeOnly: true);
        uiScroll.ScrollToRect(tiles.FirstOrDefault(tile => tile.resAva.PictureId == focus)?.Node, insta: true);
    }
}
