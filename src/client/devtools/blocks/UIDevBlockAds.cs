/*
 * Offers the names of AdKind for choosing, above three greyed buttons that run nothing.
 */
namespace Velmora.Client;

/// <summary>The kinds of rewarded video.</summary>
sealed class UIDevBlockAds() : UIDevBlock("Ads")
{
    readonly Dropdown cb_ads_kind = ListOf<AdKind>();

    protected override Node[] Lines() => [Line(Cell("Kind", cb_ads_kind)), InertLine("Offer", "Remove", "Reset")];
}
