/*
 * Shows one place of the top list with its medal, avatar, name and rating. Init is given the place
 * and does not check it against the rating; the medal and the row's tone follow from it.
 */
namespace Velmora.Client;

/// <summary>One player of the top list. The first three stand out, and so does the player's own row.</summary>
sealed class UIRatingListRecord : Component
{
    const int Podium = 3;

    readonly PlayerTag player = new();
    readonly Picture img_medal = Kit.Picture(size: 150);
    readonly UIText lbl_pos = Kit.Label("", TextSize.Large);
    readonly UIText lbl_rating = Kit.Label("", TextSize.Large, Tone.Yellow.Light);
    ListRow row = null!;

    /// <param name="pos">Counted from 1.</param>
    /// <param name="record">Who has that place.</param>
    public void Init(int pos, PlayerBriefRecord record)
    {
        player.Show(record.DisplayName, record.AvatarId, record.IsColoredDisplayName);
        (lbl_pos.text, lbl_rating.text) = ($"{pos}", $"{record.Rating}");
        // The first three places have a medal each, and the later ones share the fourth picture:
        // place 57 gives Min(57, 4) = 4.
        img_medal.Sprite = Art.Get($"icons/medal-{Math.Min(pos, Podium + 1)}");
        lbl_pos.At(0, pos <= Podium ? 9 : 0);
        // The own row is tested first, so a player in place 2 sees blue and not violet.
        row.Tone =
            record.PublicId == PlayerNetController.Instance.player?.PublicId ? Tone.Blue
            : pos <= Podium ? Tone.Violet
            : Tone.Panel;
    }

    protected override Node Layout() =>
        row = Kit.ListRow(
                Kit.Row(Space.Tiny, img_medal.Holding(lbl_pos.Within(100)), player.Avatar),
                Kit.Pill(lbl_rating.At(Space.Small, 0), Kit.Icon("trophy").Pin(Anchor.Left, -Space.Small))
                    .Sized(290, 88),
                player.Name
            )
            .Sized(ListPopup.RowWidth, Sizes.Row);
}
