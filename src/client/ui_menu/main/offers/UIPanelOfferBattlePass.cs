namespace Velmora.Client;

/// <summary>In a season's last days, reminds a player who has come some way of what the premium track holds.</summary>
sealed class UIPanelOfferBattlePass : Component
{
    /// <summary>A season's avatar has this id plus the season's number.</summary>
    const int SeasonAvatars = 100;

    readonly Picture img_icon = Kit.Picture(size: 140);
    readonly UILabelTimer lbl_season_timer = OfferTile.Countdown();

    public UIPopupOfferBattlepass popupOfferBp { get; } = new();

    /// <param name="isFirstTime">In a run's first refresh the popup opens by itself.</param>
    public void Init(bool isFirstTime)
    {
        var hub = MetaController.Instance;
        var pass = hub.inventory.BattlePass;
        Node.Active = IsWorthShowing(pass);
        if (!Node.Active)
            return;
        img_icon.Sprite = AvatarsContainer.GetAvatarByAvatarId(SeasonAvatars + pass.Season) ?? Art.Get("icons/ticket");
        lbl_season_timer.SetTime(pass.TimeLeft, since: hub.lastBattlePassUpdateReceived);
        if (isFirstTime)
            UIDelayedActionsRunner.Instance.AddPopup(popupOfferBp, priority: 0);
    }

    protected override Node Layout() =>
        OfferTile.Make(
            "offerBattlePass",
            popupOfferBp.Show,
            OfferTile
                .Plate(Tone.Violet)
                .Holding(img_icon.At(0, Space.Tiny), Kit.Icon("crown", 84).Turned(-24).At(74, 62)),
            lbl_season_timer
        );

    static bool IsWorthShowing(InventoryBattlePass pass) =>
        pass is { IsActive: true, IsPaid: false }
        && (pass.HasLockedLevels ? pass.FirstLockedLevel - 1 : pass.Levels.Count)
            >= Meta.GetConfigValueInt("ui.offers.bp.start-levels", 5)
        && pass.TimeLeft <= Meta.GetConfigValueInt("ui.offers.bp.days-left", 3) * TimeSpan.SecondsPerDay;
}
