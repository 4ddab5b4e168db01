namespace Velmora.Client;

/// <summary>One player of a fight in the journal, with the four heroes that were brought to it and their powers.</summary>
sealed class JournalSide : Component
{
    const float Width = 536;

    readonly PlayerTag player = new();
    readonly UIText lbl_rating = Kit.Label(color: Tone.Yellow.Light);
    readonly Node deck = Kit.Row(Sizes.Outline);
    Node panel_rating = null!;

    public void Show(FightPlayer side, bool hasRating)
    {
        player.Show(side.DisplayName, side.AvatarId, side.IsColoredDisplayName);
        (panel_rating.Active, lbl_rating.text) = (hasRating, $"{side.Rating}");
        deck.Show(side.Deck.Values.OrderBy(hero => hero.Info.Color), () => new Hero(), (tile, hero) => tile.Show(hero));
    }

    protected override Node Layout() =>
        new Node(
            Kit.Row(
                    Space.Tiny,
                    player.Avatar,
                    Kit.Column(0, player.Name.Within(370), panel_rating = Kit.Amount("trophy", lbl_rating))
                        .Flush(Anchor.Left)
                )
                .Pin(Anchor.TopLeft),
            deck.Pin(Anchor.Bottom)
        ).Sized(Width, 330);

    /// <summary>One hero of the deck: its portrait on a plate of its colour, and its power.</summary>
    sealed class Hero : Component
    {
        readonly Picture plate = Kit.Panel();
        readonly Picture portrait = Kit.Picture(size: 124);
        readonly UIText lbl_power = Kit.Label();

        public void Show(ResourceHero hero)
        {
            var descriptor = HeroCardDescriptor.Of(hero.Id);
            (plate.Sprite, portrait.Sprite) = (Kit.Skin("panel", Tone.Of(descriptor.color)), descriptor.uiCardSprite);
            lbl_power.text = $"{hero.Current.Multiplier}";
        }

        protected override Node Layout()
        {
            plate.ArtScale = 0.6f;
            return plate.Sized(128, 164).Holding(portrait.At(0, Space.Tiny), lbl_power.Pin(Anchor.Bottom));
        }
    }
}
