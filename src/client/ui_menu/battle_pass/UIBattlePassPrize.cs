/*
 * Shows one prize and claims it on a click. Init works out whether the prize waits and whether its
 * turn has come, and keeps the answer for OnClick, which then either asks MetaController for the
 * claim or lets Explain respond. Either outcome goes to the screen's OnClaimEnded.
 */
namespace Velmora.Client;

/// <summary>One prize of a level of the pass. Prizes are claimed in the order of their levels; any other explains itself.</summary>
sealed partial class UIBattlePassPrize(BattlePassRewardPaymentType type) : Component
{
    BattlePassReward reward = null!;
    int level;
    bool canBeClaimed;

    static InventoryBattlePass Pass => MetaController.Instance.inventory.BattlePass;
    static UIScreenBattlepass Screen => UIScreensContainer.Instance.scrBattlepass;

    bool IsPaid => type == BattlePassRewardPaymentType.Paid;

    public void Init(BattlePassReward shown, int levelNumber, bool isLevelUnlocked)
    {
        (reward, level) = (shown, levelNumber);
        // The row can be locked when the reward is not: during the unlock effect the new level is
        // still passed in as locked.
        bool isLocked = shown.IsLocked || !isLevelUnlocked;
        bool waits = shown.CanClaim && !isLocked;
        // If levels 3 and 5 both wait, only level 3 turns green; level 5 keeps its track's colour.
        canBeClaimed = waits && level == Pass.FirstClaimableLevel;
        view.Show(shown.Body, canBeClaimed);
        view.Node.Alpha = shown.IsClaimed ? ClaimedAlpha : 1;
        plate.Sprite = Kit.Skin(
            "panel",
            canBeClaimed ? Tone.Green
                : waits ? TrackTone
                : Tone.Panel
        );
        panel_canclaim.Active = panel_hint_claim.Active = canBeClaimed;
        (img_claimed.Active, img_locked.Active) = (shown.IsClaimed, isLocked);
        btn_claim.Interactable = true;
    }

    void OnClick()
    {
        if (Screen.IsPlayingAnimation)
            return;
        if (!canBeClaimed)
        {
            Explain();
            return;
        }
        // Stays off after a success, until Init runs again.
        btn_claim.Interactable = false;
        MetaController.Instance.BattlePassClaimReward(level, type, () => Screen.OnClaimEnded(true), OnClaimFailed);
    }

    void OnClaimFailed()
    {
        btn_claim.Interactable = true;
        Screen.OnClaimEnded(false);
    }

    void Explain()
    {
        if (reward.AsChest is { } chest)
            Screen.dropHint.ShowAbove(Node, chest.Drop);
        view.PlaySticker();
        // Claimable, but not yet its turn or still shown locked: scroll to the level that comes
        // first. A claimed prize gets no more than the sticker and any chest hint.
        if (reward.CanClaim)
            Screen.ScrollToLevel(Pass.FirstClaimableLevel, insta: false);
        else if (!reward.IsClaimed)
            Screen.hint.Show(IsPaid && !Pass.IsPaid ? Texts.ScrBattlePass.HintPremium : Texts.ScrBattlePass.HintLocked);
    }
}
