namespace Velmora.Client;

/// <summary>
/// A hero's card, wherever one is shown: the frame tells the rarity, the ground the colour, the gem the power, and the
/// bar beneath the copies gathered towards the next level.
/// </summary>
sealed partial class UIHeroCard : Component
{
    public HeroCard card { get; private set; } = null!;
    public Action<UIHeroCard>? onClick { get; private set; }

    /// <summary>The hero was new when the card was last filled.</summary>
    public bool IsNew { get; private set; }

    /// <summary>Without the bar it is as tall as <see cref="Sizes.CardHeight"/>.</summary>
    public bool HasProgress { get; init; } = true;

    /// <summary>A hero that the player has not found is grey, under a plate that tells why.</summary>
    public bool GreysUnfound { get; init; }

    /// <summary>A hero of an arena that the player has not reached stays a secret.</summary>
    public bool HidesLaterArenas { get; init; }

    static MetaInventory Inventory => MetaController.Instance.inventory;

    bool IsOfLaterArena => card.ResHero is not null && Inventory.ArenaNum < card.ArenaUnlock;

    /// <summary>Without <paramref name="onClick"/> the pointer reaches whatever holds the card.</summary>
    public void Init(HeroCard card, Action<UIHeroCard>? onClick = null)
    {
        bool isUnfound = card.level == 0;
        Take(card, onClick);
        bool isSecret = HidesLaterArenas && isUnfound && (card.ResHero is null || IsOfLaterArena);
        IsNew = card.IsNew();
        UpdateIsNewState(IsNew);
        ShowHero(isSecret, hasGlitter: !isUnfound);
        ShowUnfound(isSecret || (isUnfound && GreysUnfound));
        lbl_lvl.text = $"{Math.Max(1, card.multiplier)}";
        img_power.Node.Active = !isSecret;

        // Developers may look at any hero.
        button.Enabled = !isSecret || (!GameController.RELEASE_BUILD && card.ResHero is not null);
        SetProgress(isSecret || card.ResHero is null ? 0 : card.count);
        StartAnim();
    }

    /// <summary>Shows the hero alone, whatever the player has of it.</summary>
    /// <exception cref="KeyNotFoundException">The collection has no such hero.</exception>
    public void InitMetaHero(MetaHero hero)
    {
        Take(
            Inventory.FindCardByCardId(hero.Id) ?? throw new KeyNotFoundException($"No card for hero {hero.Id}."),
            null
        );
        ShowHero(isSecret: HidesLaterArenas && Inventory.ArenaNum < hero.ArenaNum, hasGlitter: true);
        img_power.Node.Active = false;
    }

    public void ShowBorder() => (img_bg.Enabled, img_bg.Sprite) = (true, Kit.Skin("card", Tone.Of(card.color)));

    public void HideBorder() => img_bg.Enabled = false;

    public void SetProgress(float cards) => progress.Show(card, cards);

    /// <summary>Beckons to an upgrade if there are enough copies for one, and the base allows it now.</summary>
    /// <param name="forceCount">Above 0, stands in for the card's own count.</param>
    public void StartAnim(int forceCount = -1) =>
        fxLvlUp.Node.Active = card.level > 0 && card.EnoughCardForUpgrade(forceCount) && !card.NeedsHigherBase();

    public void StopAnim() => fxLvlUp.Node.Active = false;

    public void UpdateIsNewState(bool isNew) => panel_new.Active = isNew;

    public void OnClick() => onClick?.Invoke(this);

    void Take(HeroCard shown, Action<UIHeroCard>? callback)
    {
        (card, onClick) = (shown, callback);
        Node.LetsPointerThrough = callback is null;
        HideBorder();
    }

    void ShowHero(bool isSecret, bool hasGlitter)
    {
        var tone = Tone.Of(card.color);
        (frame.Frame, frame.Ground) = (Tone.Of(card.Rarity), isSecret ? Tone.Panel : tone);
        glitter.Active = hasGlitter && card.Rarity == CardRarity.Legendary;
        img_icon.Sprite = isSecret ? Unknown : card.descriptor.uiCardSprite;
        img_medal.Sprite = isSecret ? null : card.descriptor.Look.Medal;
        img_power.Sprite = Art.Get($"tokens/{tone.Name}");
        lbl_name.text = card.Name;
        lbl_name.Node.Active = !isSecret;
    }

    void ShowUnfound(bool isUnfound)
    {
        frame.Node.Look = isUnfound && lbl_name.Node.Active ? Look.Grey() : null;
        progress.Node.Active = HasProgress && !isUnfound;
        panel_arena_lock.Active = isUnfound && IsOfLaterArena;
        panel_not_found.Active = isUnfound && !IsOfLaterArena;
        if (panel_arena_lock.Active)
            lbl_arena_unlock.Format(Texts.ScrHeroes.CardArenaUnlock, card.ArenaUnlock);
    }
}
