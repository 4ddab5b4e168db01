/*
 * Finds its design row by id during construction, so an unknown id throws and a built offer always
 * has Info.
 */
namespace Velmora;

/// <summary>A booster on offer.</summary>
public sealed class ShopOfferBooster(int id, int seconds, int uniqueId)
    : ShopExpirableOffer(ShopOfferKind.Booster, id, seconds, uniqueId)
{
    public MetaBooster Info { get; } =
        Meta.Boosters.GetValueOrDefault(id) ?? throw new ArgumentException($"Wrong keys booster Id: {id}");

    public override string ToString() => $"<{base.ToString()}> Info:{Info}";
}
