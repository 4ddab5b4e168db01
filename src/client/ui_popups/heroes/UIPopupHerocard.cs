namespace Velmora.Client;

/// <summary>One hero up close: its ability, its story and its next level. It is upgraded and put into the deck from here.</summary>
sealed partial class UIPopupHerocard : UIPopup
{
    /// <summary>After a new base level, the popup holds the player for at most this long, until that level is shown.</summary>
    const float LongestLock = 5;

    HeroCard card = null!;
    int baseLevelBeforeUpgrade;
    bool isUIBlocked;

    /// <summary>A wait this long for an upgrade's answer shows a spinner: a quick one would only flicker.</summary>
    const float SpinnerDelay = 0.3f;

    /// <summary>From the press until the answer, or after a failure until the inventory tells what became of it.</summary>
    bool isAwaitingServer;

    /// <summary>The card that it was opened from.</summary>
    public UIHeroCard? uicard { get; set; }

    static UIScreensContainer UI => UIScreensContainer.Instance;
    static MetaInventory Inventory => MetaController.Instance.inventory;

    bool IsPlayingUpgradeAnim => anim.IsPlaying;

    public void Show(UIHeroCard widget)
    {
        Show();
        UnblockUI();
        (uicard, card) = (widget, widget.card);
        anim.SkipToEnd(UpgradeClip);
        btn_addToTeam.Interactable = true;
        ShowHero();
        ShowPower();
        ShowStanding();
        if (!widget.IsNew)
            return;
        Inventory.MarkCardAsViewed(card.ID);
        widget.Init(card, widget.onClick);
        widget.ShowBorder();
    }

    public override void OnClose()
    {
        if (!isUIBlocked)
            base.OnClose();
    }

    /// <summary>Notes the base as it is, so that the upgrade's experience can be counted up from there.</summary>
    public void PrepareToUpgrade()
    {
        baseLevelBeforeUpgrade = Inventory.BaseLevel;
        UI.scrHeroes.popupBaseExp.PrepareValues(autoHide: true);
    }

    /// <summary>Celebrates an upgrade. If the player has moved on meanwhile, only the base's experience is shown.</summary>
    public void onCardUpdated(ResourceHero? hero)
    {
        isAwaitingServer = false;
        spinner_upgrade.Active = false;
        SfxController.PlaySound(SfxController.upgradeClip);
        AnalyticsController.LogEvent("hero_upgrade");
        if (!IsOpened || hero?.Id != card.ID)
        {
            ShowBaseExperience();
            return;
        }
        if (Inventory.BaseLevel > baseLevelBeforeUpgrade)
        {
            BlockUI();
            Run(Timer.Start(LongestLock, UnblockUI));
        }
        card = HeroCard.FromHeroResource(hero);
        ShowStanding();
        anim.Restart();
    }

    /// <summary>For developers: plays the upgrade to the hero's level from the one below it, and sends nothing.</summary>
    public void TestUpgradeAnim()
    {
        if (card.ResHero is not { } reached)
            return;
        baseLevelBeforeUpgrade = 1;
        UI.scrHeroes.popupBaseExp.PrepareSample();
        if (card.level > 1)
        {
            card = HeroCard.FromHeroResource(new(reached.Id, card.level - 1));
            ShowPower();
            ShowStanding();
        }
        onCardUpdated(reached);
    }

    public void BlockUI() => SetBlocked(true);

    public void UnblockUI() => SetBlocked(false);

    // Its wait dies with it, and must not leave the menu stuck.
    protected override void OnDisable()
    {
        UnblockUI();
        base.OnDisable();
    }

    static void ShowBaseExperience()
    {
        if (UI.scrScroller.IsRunning)
            UI.scrHeroes.popupBaseExp.Show();
    }

    void SetBlocked(bool blocked)
    {
        if (isUIBlocked == blocked)
            return;
        isUIBlocked = blocked;
        btn_close.Interactable = UI.scrScroller.scrollEnabled = !blocked;
    }

    void OnUpgradeClick()
    {
        if (isUIBlocked || IsPlayingUpgradeAnim)
            return;
        if (!card.CanUpgrade())
        {
            UI.popupBuyResources.ShowForHeroUpgrade(card);
            return;
        }
        btn_upgrade.Interactable = false;
        isAwaitingServer = true;
        Run(Timer.Start(SpinnerDelay, () => spinner_upgrade.Active = isAwaitingServer));
        PrepareToUpgrade();
        MetaController.Instance.UpgradeCard(card, onCardUpdated, onError: OnUpgradeFailed);
    }

    void OnUpgradeFailed()
    {
        ShowStanding();
        MetaController.Instance.WhenInventoryKnown(ShowKnownHero);
    }

    void ShowKnownHero()
    {
        isAwaitingServer = false;
        if (!IsOpened)
            return;
        card = Inventory.FindCardByCardId(card.ID) ?? card;
        ShowPower();
        ShowStanding();
    }

    void OnAddClick()
    {
        if (isUIBlocked)
            return;
        btn_addToTeam.Interactable = false;
        UI.scrHeroes.AddCardToDeck(card, onError: () => btn_addToTeam.Interactable = true);
    }

    void OnAnimUpgradeChangePower()
    {
        ShowPower();
        sparks.Play();
        figure.Attack();
    }

    void ShowHero()
    {
        var tone = Tone.Of(card.color);
        (stage.Frame, stage.Ground) = (Tone.Of(card.Rarity), tone);
        img_icon_color.Sprite = img_power_bg.Sprite = Art.Get($"tokens/{tone.Name}");
        img_icon_skill.Sprite = card.descriptor.Look.Medal;
        lbl_hero_name.text = card.Name;
        lbl_rarity.SetKey($"{Texts.Rarity.AreaPrefix}:{card.Rarity}");
        lbl_rarity.color = stage.Frame.Light;
        lbl_skill_name.text = card.AbilName;
        lbl_skill_name.color = tone.Light;
        lbl_skill_descr.text = card.Description;
        lbl_card_history.text = card.ResHero?.Info.History ?? "";
        rays.Active = card.level > 0 && card.Rarity != CardRarity.Common;
        pedestal.DestroyChildren();
        pedestal.Look = card.level > 0 ? null : Look.Grey();
        figure = pedestal.Add(new HeroFigure(card.descriptor.Look, FigureSize));
        figure.Spawn();
    }

    /// <summary>A hero not found yet shows the power that it will come with.</summary>
    void ShowPower()
    {
        lbl_power_value.text = $"{(card.level > 0 ? card.multiplier : card.ResHero?.Next?.Multiplier)}";
        lbl_level.Format(Texts.PppHero.Level, card.level);
    }

    void ShowStanding()
    {
        bool isFound = card.level > 0;
        var next = isFound ? card.ResHero?.LevelUp : null;
        bool isRestricted = isFound && card.NeedsHigherBase();
        lbl_level.Node.Active = uiProgress.Node.Active = isFound;
        panel_notFound.Active = !isFound;
        lbl_notFound.Format(Texts.PppHero.NotFound, card.ArenaUnlock);
        panel_maxlvl.Active = card.IsMaxLvl();
        panel_nextlvl.Active = next is not null;
        panel_upgrade_restricted.Active = isRestricted;
        btn_upgrade.Node.Active = next is not null && !isRestricted;
        btn_addToTeam.Node.Active = isFound && !MetaController.Instance.deck.HasCard(card);
        panel_bestPower.Active = card.IsBestPower() && !TutorialControllerHints.DontShowHints;
        buttons.Active = buttons.Children.Any(button => button.Active);
        uiProgress.Show(card, card.count);
        spinner_upgrade.Active &= isAwaitingServer;
        if (next is not null)
            ShowNextLevel(next);
    }

    void ShowNextLevel(MetaHeroLevelUp next)
    {
        bool hasCards = card.EnoughCardForUpgrade();
        lbl_upgrade_next.Format(Texts.PppHero.NextLevel, card.level + 1);
        lbl_restricted.Format(Texts.PppHero.NeedsBase, next.BaseMinLevel);
        lbl_power_value_next.text = $"{card.ResHero!.Next!.Multiplier}";
        lbl_base_exp_next.text = $"+{next.Exp}";
        lbl_upgrade_next.color =
            lbl_power_value_next.color =
            lbl_base_exp_next.color =
                hasCards ? Tone.Green.Light : Palette.Text;
        lbl_upgrade_gold_cost.ShowPrice(next.Gold, Inventory.Gold >= next.Gold);
        lbl_upgrade_color_cost.ShowPrice(next.Color, Inventory.GetColors(card.color) >= next.Color);
        btn_upgrade.Interactable = card.count >= next.Cards && !isAwaitingServer;
        upgradePulse.Play(hasCards ? Beckoning.Name : Resting.Name);
    }
}
