namespace Velmora.Client;

/// <summary>One thing that the player has won, and how it presents itself on a card.</summary>
abstract record DropItem
{
    public abstract string Title { get; }

    /// <summary>Beneath the title; empty for none.</summary>
    public virtual string Subtitle => "";

    /// <summary>Empty for what comes singly.</summary>
    public virtual string Amount => "";

    /// <summary>None for what has a widget of its own.</summary>
    public virtual Sprite? Picture => null;

    /// <summary>Of its card's frame and of the light around it.</summary>
    public virtual Tone Tone => Tone.Blue;

    public virtual SoundClip Sound => SfxController.dropCommonClip;

    /// <summary>The shop's pile that suits an amount, given the amounts at which the piles grow.</summary>
    static Sprite Pile(string goods, int amount, params int[] steps) =>
        Art.Get($"shop/{goods}-{1 + steps.Count(step => amount >= step)}");

    /// <summary>Gold, shown as the shop's pile for that amount.</summary>
    public sealed record Gold(int Count) : DropItem
    {
        public override string Title => Texting.Get(Texts.Common.Gold);
        public override string Amount => $"+{Numbers.Show(Count)}";
        public override Sprite Picture => Pile("gold", Count, 40, 200, 3000);
        public override Tone Tone => Tone.Yellow;
        public override SoundClip Sound => SfxController.dropGoldClip;
    }

    /// <summary>Gems, shown as the shop's pile for that amount.</summary>
    public sealed record Gems(int Count) : DropItem
    {
        public override string Title => Texting.Get(Texts.Common.Gems);
        public override string Amount => $"+{Numbers.Show(Count)}";
        public override Sprite Picture => Pile("gems", Count, 10, 50, 200, 1000, 3000);
        public override Tone Tone => Tone.Violet;
        public override SoundClip Sound => SfxController.dropGemsClip;
    }

    /// <summary>A booster for so many seconds.</summary>
    public sealed record Booster(BoosterKind Kind, int Seconds) : DropItem
    {
        /// <summary>The other kinds act at once or unseen, and a chest does not show them.</summary>
        public bool IsSupported => Kind is BoosterKind.DoubleColor or BoosterKind.KeysSpeedUpx2;

        public override string Title => Texting.Get(Face.Name);
        public override string Amount =>
            $"+{UIUtils.FormatTimeShort(TimeSpan.FromSeconds(Seconds), daysAllowed: false)}";
        public override Sprite Picture => Art.Get($"icons/{Face.Icon}");
        public override Tone Tone => Tone.Green;

        (string Name, string Icon) Face =>
            Kind switch
            {
                BoosterKind.DoubleColor => (Texts.ScrChestLoot.BoosterColors, "booster-double-color"),
                BoosterKind.KeysSpeedUpx2 => (Texts.ScrChestLoot.BoosterKeys, "booster-key-speed"),
                _ => (Texts.ScrChestLoot.Booster, "booster-fill-up"),
            };
    }

    /// <summary>Chests that are still closed.</summary>
    public sealed record Chests(ChestKind Kind, int Count) : DropItem
    {
        public override string Title => Texting.ChestTitle.Get($"{Kind}");
        public override string Amount => $"x{Numbers.Show(Count)}";
        public override Sprite Picture => ChestLook.Of(Kind).Still;
    }

    /// <summary>A new picture for the player's profile.</summary>
    public sealed record Avatar(int PictureId) : DropItem
    {
        public override string Title => Texting.Get(Texts.ScrChestLoot.Avatar);
        public override Sprite? Picture => AvatarsContainer.GetAvatarByPictureId(PictureId);
    }

    /// <summary>A sticker, which shows in a widget of its own rather than as a picture.</summary>
    public sealed record Emotion(MetaEmotion Sticker) : DropItem
    {
        public override string Title => Texting.Get(Texts.ScrChestLoot.Sticker);
    }

    /// <summary>Copies of one hero's card.</summary>
    public sealed record Cards(int HeroId, int Count) : DropItem
    {
        /// <summary>They are not in the inventory yet: the server adds them once the player has decided.</summary>
        public bool IsPending { get; init; }

        /// <summary>The hero is one that the fortune chest promised.</summary>
        public bool IsFortune { get; init; }

        public CardRarity Rarity => Hero?.Rarity ?? CardRarity.Common;

        public override string Title => Hero?.Name ?? "";
        public override string Subtitle => Texting.Get($"{Rarity}", Texts.Rarity.AreaPrefix);
        public override string Amount => $"+{Numbers.Show(Count)}";
        public override Tone Tone => Tone.Of(Rarity);

        public override SoundClip Sound =>
            Rarity switch
            {
                CardRarity.Legendary => SfxController.dropLegendaryClip,
                CardRarity.Rare => SfxController.dropRareClip,
                _ => SfxController.dropCommonClip,
            };

        MetaHero? Hero => Meta.Hero.GetValueOrDefault(HeroId);

        public static Cards Pending(CardPending card) => new(card.Id, card.Cnt) { IsPending = true };
    }

    /// <summary>Two offers of which the player keeps one.</summary>
    /// <param name="Key">Its place in the chest's decision.</param>
    public sealed record Pair(int Key, Cards Left, Cards Right) : DropItem
    {
        public override string Title => Texting.Get(Texts.ScrChestLoot.Choose);
    }
}
