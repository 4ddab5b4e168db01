/*
 * Checks the typed views of shop offers and battle pass rewards. Two tables pair a kind or a body
 * type with its view, and each object is sent through the whole table: its own view must give back
 * the very same object. For a wrong view the two differ: an offer throws, a reward gives null.
 */
namespace Velmora.Tests;

public sealed class KindViewTests
{
    /// <summary>
    /// A kind that has no row here is not checked, so a new one needs a row as well as a sample in
    /// Offers.
    /// </summary>
    static readonly (ShopOfferKind Kind, Func<ShopExpirableOffer, ShopExpirableOffer> View)[] OfferViews =
    [
        (ShopOfferKind.ArenaPack, offer => offer.AsArenaPack),
        (ShopOfferKind.GemsSpecial, offer => offer.AsGemsSpecial),
        (ShopOfferKind.GoldSpecial, offer => offer.AsGoldSpecial),
        (ShopOfferKind.Booster, offer => offer.AsBooster),
        (ShopOfferKind.GemsMultiplier, offer => offer.AsGemsMultiplier),
        (ShopOfferKind.ChestAndBoosters, offer => offer.AsChestAndBoosters),
    ];

    static readonly (Type Body, Func<BattlePassReward, IReward?> View)[] RewardViews =
    [
        (typeof(RewardChest), reward => reward.AsChest),
        (typeof(RewardSimpleResource), reward => reward.AsSimple),
        (typeof(RewardBooster), reward => reward.AsBooster),
        (typeof(RewardAvatar), reward => reward.AsAvatar),
        (typeof(RewardEmotion), reward => reward.AsEmotion),
    ];

    // The rows are the shipped ones: arena 2 has a pack, booster 11004 doubles colours, bundle 1 holds a chest that
    // arena 4 has a drop for.
    public static TheoryData<ShopExpirableOffer> Offers =>
        new(
            new ShopOfferArenaPack(2, seconds: 60, uniqueId: 1),
            new ShopOfferGemsSpecial((int)GemsDealKind.Special1Low, 60, 2),
            new ShopOfferGoldSpecial((int)GoldDealKind.Special2High, 60, 3),
            new ShopOfferBooster(11004, 60, 4),
            new ShopOfferGemsMultiplier(1, 60, 5),
            new ShopOfferChestAndBoosters(arena: 4, id: 1, 60, 6),
            new ShopExpirableOffer(ShopOfferKind.None, 5, 60, 7)
        );

    /// <summary>
    /// The cards pair has no row in RewardViews, and the null stands for a reward without a body;
    /// both must come out of each view as null.
    /// </summary>
    public static TheoryData<IReward?> Bodies =>
        new(
            new RewardChest(1, ChestKind.Wooden),
            new RewardSimpleResource(SimpleResourceKind.Gems, 50),
            new RewardBooster(BoosterKind.DoubleColor, 3600),
            new RewardAvatar(1),
            new RewardEmotion(1),
            new RewardCardsPair(1),
            (IReward?)null
        );

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_is_seen_as_its_own_kind_and_asking_for_another_fails(ShopExpirableOffer offer)
    {
        // The offer of kind None matches no row, so for it each view must throw.
        foreach (var (kind, view) in OfferViews)
            if (kind == offer.Kind)
                Assert.Same(offer, view(offer));
            else
                Assert.Throws<InvalidCastException>(() => view(offer));
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_pass_reward_is_seen_through_the_view_of_its_body_and_no_other(IReward? body)
    {
        BattlePassReward reward = new(BattlePassRewardState.CanClaim, body);
        // The type must match exactly, not through a base class. A null body has no type, equals
        // no row and so expects null throughout.
        foreach (var (type, view) in RewardViews)
            Assert.Same(body?.GetType() == type ? body : null, view(reward));
    }
}
