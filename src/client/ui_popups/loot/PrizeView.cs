/*
 * Draws one prize as a picture with its amount beneath. Describe turns the kind of reward into a
 * node and a text, and Show puts that node into the holder. The node is kept in a field, so that
 * later calls can look up a chest or a sticker on it and animate it; for other prizes that lookup
 * finds nothing.
 */
namespace Velmora.Client;

/// <summary>A prize that is on offer, on the trophy road or in the battle pass: its picture, and how much of it there is.</summary>
class PrizeView : Component
{
    const float Size = 200;

    readonly Node holder = new();
    readonly UIText lbl_value = Kit.Label("", TextSize.Heading);
    IReward? shown;
    Node? picture;

    /// <param name="canClaim">A chest moves only then.</param>
    public void Show(IReward? prize, bool canClaim)
    {
        // Rebuilt only for a different prize, so repeated calls with the same one keep the node. A
        // first call with null counts as unchanged too, which leaves the picture null and the
        // label empty.
        if (!Equals(shown, prize))
        {
            holder.DestroyChildren();
            (picture, lbl_value.text) = Describe(shown = prize);
            holder.Add(picture);
        }
        // Outside the check above, because a prize can become claimable without being a different
        // prize.
        if (canClaim)
            picture?.Get<ChestModel>()?.StartAnim();
        else
            picture?.Get<ChestModel>()?.StopAnim();
    }

    /// <summary>Does nothing for any other prize.</summary>
    public void PlaySticker() => picture?.Get<UISticker>()?.Show();

    protected override Node Layout() => new Node(holder, lbl_value.Pin(Anchor.Bottom, 0, -Space.Medium)).Sized(Size);

    /// <summary>
    /// A pair is represented by its left card alone, with that hero's rarity and count. Null and
    /// unlisted rewards give an empty node and no text.
    /// </summary>
    static (Node Picture, string Amount) Describe(IReward? prize) =>
        prize switch
        {
            RewardSimpleResource { Kind: var kind, Amount: var amount } => (
                Kit.Icon(kind == SimpleResourceKind.Gems ? "gem" : "gold", Size * 0.8f),
                $"{amount}"
            ),
            RewardBooster { Kind: var kind, DurationSeconds: var seconds } => (
                Kit.Picture(new DropItem.Booster(kind, seconds).Picture, Size * 0.8f).At(0, Space.Small),
                UIUtils.FormatTimeShort(TimeSpan.FromSeconds(seconds), daysAllowed: false)
            ),
            RewardChest chest => (new ChestModel(Size * 1.3f) { Kind = chest.Kind }.At(0, Space.Tiny), ""),
            RewardCardsPair { Left: var card } => (CardBack(Meta.Hero[card.Id].Rarity), $"{card.Cnt}"),
            RewardAvatar avatar => (Kit.Picture(AvatarsContainer.GetAvatarByPictureId(avatar.PictureId), Size), ""),
            RewardEmotion emotion => (StickerOf(emotion.Info), ""),
            _ => (new(), ""),
        };

    static Node CardBack(CardRarity rarity) =>
        Kit.Card(Tone.Of(rarity), Tone.Blue, Kit.Icon("star", Size * 0.4f))
            .Sized(Size * 0.66f, Size * 0.85f)
            .Turned(-8);

    static Node StickerOf(MetaEmotion emotion)
    {
        UISticker sticker = new(Size);
        sticker.Init(emotion);
        return sticker;
    }
}
