namespace Velmora.Client;

/// <summary>The achievements: first those to claim, last those claimed. Hidden ones have no row, but count in the total.</summary>
sealed class UIPopupAchievements : ListPopup
{
    const float ClaimFxDelay = 0.1f;

    readonly Node listContainer = Kit.Column(Space.Tiny);
    readonly UIProgressBar uiBarTotalProgress = Kit.Bar(Tone.Yellow, 1040, Kit.OutOf);
    readonly Particles psClaim = new(Celebration.Stars with { Burst = 44, Area = new(1000, 120) })
    {
        PlaysOnEnable = false,
    };

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        Refresh();
    }

    /// <summary>The stars burst a moment after the press, once the row has taken its claimed look.</summary>
    public void PlayClaimFx(Node target)
    {
        psClaim.Node.WorldPosition = target.WorldPosition;
        psClaim.Stop();
        psClaim.Clear();
        Run(Timer.Start(ClaimFxDelay, psClaim.Play));
    }

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppAchievements.Title,
                OnClose,
                Kit.Row(Kit.Icon("achievement"), uiBarTotalProgress),
                ListWell(listContainer)
            )
            .Holding(psClaim)
            .With(new InventoryWatcher("AchievementsList", Refresh));

    void Refresh()
    {
        var all = MetaController.Instance.inventory.vmInventory.AchievementsList;
        listContainer.Show(
            all.Where(each => !each.IsHidden).OrderBy(each => (each.IsClaimed, !each.IsFinished, each.Id)),
            () => new UIAchievementRecord(),
            (row, achievement) => row.Init(achievement)
        );
        uiBarTotalProgress.Show(all.Count(each => each.IsFinished), all.Count);
        uiScroll.ResetScroll(insta: true);
    }
}
