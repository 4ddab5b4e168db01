namespace Velmora.Client;

/// <summary>One level of the battle pass, with its two prizes.</summary>
sealed partial class UIBattlePassListItem : Component
{
    /// <param name="index">The level's number.</param>
    /// <param name="level">Its prizes.</param>
    /// <param name="firstLocked">From this level on all are shown locked, whatever they are.</param>
    public void Init(int index, BattlePassLevel level, int firstLocked)
    {
        bool isUnlocked = index < firstLocked;
        Node.Name = $"level_{index}";
        freePrize.Init(level.Free, index, isUnlocked);
        premiumPrize.Init(level.Paid, index, isUnlocked);
        badge.Show(index);
        badge.Node.Look = isUnlocked ? null : Look.Grey();
        bgLight.Active = index % 2 == 1;
        bgUnlocked.Active = isUnlocked;
        panel_lastUnlocked.Active = index == firstLocked - 1;
        btn_unlockGems.Node.Active = index == firstLocked;
        btn_unlockGems.Caption.ShowNumber(level.UnlockPriceGems);
        btn_unlockGems.Interactable = MetaController.Instance.inventory.BattlePass.IsActive;
    }

    static void OnUnlockGemsClick()
    {
        var ui = UIScreensContainer.Instance;
        if (!ui.scrBattlepass.IsPlayingAnimation)
            ui.popupBattlePassSkipLevel.Show();
    }
}
