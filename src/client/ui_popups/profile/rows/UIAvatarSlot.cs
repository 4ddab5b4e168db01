/*
 * Shows one avatar as in use, selectable, or locked with a price or a condition, as Init works
 * out. A press on the portrait asks MetaController to make the avatar current, and a press on a
 * price asks it to unlock the avatar. A pressed button stays closed until the error action or the
 * next Init opens it.
 */
namespace Velmora.Client;

/// <summary>One avatar: in use, to be selected, for sale, or with what unlocks it.</summary>
sealed partial class UIAvatarSlot : Component
{
    public ResourceAvatar resAva { get; private set; } = ResourceAvatar.None;

    static MetaController Hub => MetaController.Instance;

    public void Init(ResourceAvatar avatar, bool isUnlocked)
    {
        resAva = avatar;
        bool isSelected = avatar.PictureId == Hub.inventory.vmInventory.Avatars.Current.PictureId;
        Node.Named($"avatar_{avatar.Id}").Height = isUnlocked ? HeightUnlocked : HeightLocked;
        img_avatar.Sprite = AvatarsContainer.GetAvatarByPictureId(avatar.PictureId);
        img_avatar.Node.Look = isUnlocked ? null : Look.Grey();
        state_selected.Active = img_tick.Active = isSelected;
        (btn_select.Enabled, btn_select.Interactable) = (isUnlocked && !isSelected, true);
        // All three are hidden first because they share one place: a tile that is filled again
        // would otherwise keep its former price or condition.
        btn_buyGold.Node.Active = btn_buyGems.Node.Active = lbl_unlock_condition.Node.Active = false;
        if (!isUnlocked && avatar.HasValue)
            ShowUnlock(avatar.Info);
    }

    /// <summary>
    /// Null stands for a method without a text. Gold and gems do not get here, as ShowUnlock
    /// handles them first.
    /// </summary>
    static string? ConditionOf(AvatarUnlockMethod method) =>
        method switch
        {
            AvatarUnlockMethod.ReachArena => Texts.PppAvatars.UnlockArena,
            AvatarUnlockMethod.ArenaPack => Texts.PppAvatars.UnlockArenapack,
            AvatarUnlockMethod.StarterPack => Texts.PppAvatars.UnlockStarterpack,
            AvatarUnlockMethod.BattlePass => Texts.PppAvatars.UnlockBattlepass,
            _ => null,
        };

    void ShowUnlock(MetaAvatar info)
    {
        // Value is the price for these two methods, and the number put into the condition's text
        // for the others.
        if (info.Method is AvatarUnlockMethod.Gold or AvatarUnlockMethod.Gems)
        {
            var button = info.Method == AvatarUnlockMethod.Gold ? btn_buyGold : btn_buyGems;
            button.Node.Active = true;
            button.Init(info.Value);
        }
        else if (ConditionOf(info.Method) is { } condition)
        {
            lbl_unlock_condition.Node.Active = true;
            lbl_unlock_condition.Format(condition, info.Value);
        }
        else
        {
            Log.Warning($"Avatar {info.PictureId} has the unknown unlock method {info.Method}");
        }
    }

    void OnBuyClick()
    {
        // Set before the request, so that a refresh brought on by the unlock already scrolls to
        // this avatar.
        UIScreensContainer.Instance.popupAvatars.OnUnlockStart(resAva.PictureId);
        // Only one price button is active, so that is the one pressed. It is picked now, not when
        // an error arrives, as a refresh may have hidden it by then.
        Hub.AvatarUnlock(resAva, onError: (btn_buyGold.Node.Active ? btn_buyGold : btn_buyGems).Release);
    }

    void OnClick()
    {
        btn_select.Interactable = false;
        Hub.AvatarSetCurrent(resAva, onError: () => btn_select.Interactable = true);
    }
}
