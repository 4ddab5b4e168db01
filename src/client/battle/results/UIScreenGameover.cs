namespace Velmora.Client;

/// <summary>
/// What a finished online fight won or lost. The rating counts first, then a booster doubles the colours, then the chest,
/// the keys and the buttons come in, each called by the end of the one before.
/// </summary>
/// <param name="isWin">Whether this is the screen for a victory; only that one has a chest.</param>
sealed partial class UIScreenGameover(bool isWin) : UIScreen
{
    const float CountTimeRating = 0.66f;
    const float AfterRatingCountDelay = 0.3f;
    const float CountTimeColors = 1;

    FightDrop? drop;
    bool isDraw;
    int rating;
    bool isPlayingAdRewarding;

    /// <summary>Developers can open the screen without having fought, and then see a sample.</summary>
    FightDrop Drop => drop ??= SampleDrop();

    int RatingChange => Drop.Battle.Rating ?? 0;
    bool IsDoubled => Drop.Boosts.Contains(BoosterKind.DoubleColor);

    /// <summary>Comes before the screen is shown, and after the new rating has reached the inventory.</summary>
    /// <param name="isDraw">The drop itself does not tell a draw from a defeat.</param>
    public void SetDrop(FightDrop drop, bool isDraw = false) => (this.drop, this.isDraw) = (drop, isDraw);

    public override void Init()
    {
        base.Init();
        UIScreensContainer.Instance.popupMissionsInformer.IsHeld = true;
        isPlayingAdRewarding = false;
        Log.Warning($"Fight Drop {Drop.Colors}");
        foreach (var boost in Drop.Boosts)
            Log.Info($"Drop boost: {boost}");
        rating = MetaController.Instance.inventory.BattleRating;
        lbl_rating.SetValue(rating - RatingChange);
        lbl_ratingChange.SetValue(0);
        SfxController.PlaySound(isWin ? SfxController.rateCounterUp : SfxController.rateCounterDown);

        ShowPrizes();
        party.Show(MetaController.Instance.deck.Heroes, isDraw);
        btn_ads.Active = !IsDoubled && AdsController.Instance.CanShowAds(AdKind.FightBonusColors);
        panelColorsX2.Node.Active = KeysSlot.Active = panel_buttons.Active = false;
        anim.Sample(ShowClip, 0);
        Run(Timer.Start(RatingCountStart + CountTimeRating + AfterRatingCountDelay, OnRatingCountEnds));
    }

    public override void Unload()
    {
        base.Unload();
        UIScreensContainer.Instance.popupMissionsInformer.IsHeld = false;
        MetaController.Instance.LoadInventory();
    }

    /// <summary>A video has earned the fight's colours a second time.</summary>
    public void OnGotRewardedVideoColors()
    {
        isPlayingAdRewarding = true;
        PlayX2Anim();
    }

    FightDrop SampleDrop()
    {
        int sign = isWin ? 1 : -1;
        var chest = ResourceChest.Sealed(ChestKind.Magic, level: 1, uniq: 1);
        return new(
            isWin,
            Gold: 123,
            ChestKeys: 1,
            new(Arena: sign, Rating: 54 * sign),
            new(each: 12),
            ChestSlot.Battle_4,
            chest
        )
        {
            Boosts = [BoosterKind.DoubleColor],
        };
    }

    void ShowPrizes()
    {
        (lbl_gold.text, panel_gold.Active) = ($"+{Numbers.Show(Drop.Gold)}", Drop.Gold > 0);
        lbl_keys.text = $"+{Drop.ChestKeys}";
        foreach (var (color, counter) in lbl_colors)
            counter.SetValue(AmountOf(color));

        chest.Kind = Drop.Chest?.Kind ?? ChestKind.Silver;
        panel_noSlot.Active = Drop.Chest is null;
        chestLight.Active = Drop.Chest is not null;
        if (Drop.Chest is null)
            chest.SetDisabled();
        else
            chest.SetEnabled();
    }

    int AmountOf(CardColor color) => Drop.Colors[color] ?? 0;

    void StartRatingCount()
    {
        lbl_ratingChange.CountTo(Math.Abs(RatingChange), CountTimeRating);
        lbl_rating.CountTo(rating, CountTimeRating);
    }

    void OnRatingCountEnds()
    {
        if (IsDoubled)
            PlayX2Anim();
        else
            OnDoubleColorAnimEnd();
    }

    void PlayX2Anim()
    {
        panelColorsX2.Node.Active = true;
        panelColorsX2.Restart();
    }

    void StartDoubleColorsCount()
    {
        SfxController.PlaySound(SfxController.addColorsClips);
        foreach (var (color, counter) in lbl_colors)
            counter.CountTo(2 * AmountOf(color), CountTimeColors);
    }

    void OnDoubleColorAnimEnd()
    {
        // A video is offered among the buttons, so all the rest has been shown by then.
        if (!isPlayingAdRewarding)
            anim.Play(ShowClip);
    }

    void OnChestLanded()
    {
        if (Drop.Chest is null)
            return;
        SfxController.PlaySound(SfxController.dropRareClip);
        LootEffects.Burst(chestEffects, LootEffects.Ring(Tone.Yellow, 1100), Celebration.Stars);
    }

    void OnAnimShowEnd()
    {
        if (Drop.ChestKeys > 0)
            SfxController.PlaySound(SfxController.addKeyClips);
        anim.Play(Drop.ChestKeys > 0 ? KeysClip : ButtonsClip);
    }

    void OnAnimKeysEnd() => anim.Play(ButtonsClip);

    void OnWatchRewardedVideo() =>
        AdsController.Instance.ShowRewardedVideo(AdKind.FightBonusColors, () => btn_ads.Active = false);

    protected override void OnUpdate()
    {
        if (EscapeTakes(btn_ok))
            OnOkClick();
    }

    void OnOkClick()
    {
        var screens = UIScreensContainer.Instance;
        int arenaChange = Drop.Battle.Arena ?? 0;
        UIController.Instance.ChangeScreen(arenaChange == 0 ? screens.scrMain : screens.scrArenas);
        if (arenaChange != 0)
            screens.scrArenas.ShowArenaProgress(arenaChange);
        (drop, isDraw) = (null, false);
    }
}
