/*
 * Stacks one row of the pass: a dark rail, a yellow rail that Init shows on unlocked levels, the
 * badge, and a prize on either side. The rails are 422 and 426 tall in a row of 420, so they reach
 * 1 and 3 past each edge and join up with the neighbouring rows.
 */
namespace Velmora.Client;

sealed partial class UIBattlePassListItem
{
    /// <summary>From the middle of a row to the middle of either prize.</summary>
    public const float TrackOffset = 450;

    const float Height = 420;

    readonly UIBattlePassPrize freePrize = new(BattlePassRewardPaymentType.Free);
    readonly UIBattlePassPrize premiumPrize = new(BattlePassRewardPaymentType.Paid);
    readonly Node bgLight = new Shade(Palette.Ink.WithAlpha(0.22f));
    readonly Node bgUnlocked = new Shade(Tone.Yellow.Base);
    readonly Node panel_lastUnlocked = Kit.Rays(440);
    readonly PassBadge badge = new(190, TextSize.Large);
    /// <summary>
    /// Init shows it on the first locked level alone.
    /// </summary>
    readonly Button btn_unlockGems = Kit.PriceButton("gem", OnUnlockGemsClick, size: ButtonSize.Small);

    protected override Node Layout() =>
        new Node(
            bgLight.Fill(),
            new Shade(Palette.Ink).Sized(48, Height + 2),
            bgUnlocked.Sized(28, Height + 6),
            panel_lastUnlocked,
            badge,
            btn_unlockGems.At(0, -140),
            freePrize.At(-TrackOffset, 0),
            premiumPrize.At(TrackOffset, 0)
        ).Sized(Display.Width, Height);
}
