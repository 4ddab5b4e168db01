namespace Velmora.Client;

/// <summary>A prize of the trophy road: its picture, and how much of it there is.</summary>
sealed class UITrophyReward : Component
{
    const float Size = 200;

    readonly Node holder = new();
    readonly UIText lbl_value = Kit.Label("", TextSize.Heading);

    public RatingReward? reward { get; private set; }

    public void Init(RatingReward shown)
    {
        if (reward?.Rating != shown.Rating)
        {
            holder.DestroyChildren();
            (var picture, lbl_value.text) = Describe(shown.Body);
            holder.Add(picture);
        }
        reward = shown;
    }

    protected override Node Layout() => new Node(holder, lbl_value.Pin(Anchor.Bottom, 0, -Space.Medium)).Sized(Size);

    static (Node Picture, string Amount) Describe(IReward prize) =>
        prize switch
        {
            RewardSimpleResource { Kind: var kind, Amount: var amount } => (
                Kit.Icon(kind == SimpleResourceKind.Gems ? "gem" : "gold", Size * 0.8f),
                $"{amount}"
            ),
            RewardBooster { Kind: var kind, DurationSeconds: var seconds } => (
                Kit.Icon(kind == BoosterKind.KeysSpeedUpx2 ? "booster-key-speed" : "booster-double-color", Size * 0.8f),
                UIUtils.FormatTimeShort(TimeSpan.FromSeconds(seconds), daysAllowed: false)
            ),
            RewardChest chest => (new ChestModel(Size) { Kind = chest.Kind }, ""),
            RewardCardsPair { Left: var card } => (CardBack(Meta.Hero[card.Id].Rarity), $"{card.Cnt}"),
            _ => (new(), ""),
        };

    static Node CardBack(CardRarity rarity) =>
        Kit.Card(Tone.Of(rarity), Tone.Blue, Kit.Icon("star", Size * 0.4f))
            .Sized(Size * 0.66f, Size * 0.85f)
            .Turned(-8);
}
