/*
 * Checks that an inventory reply is joined into one body and cut into prefix, part and result
 * again, and that impossible cuts are refused.
 */
namespace Velmora.Tests;

public sealed class InventoryReplyTests
{
    static readonly byte[] Body = [3, 10, 11, 20];

    [Fact]
    public void A_reply_comes_apart_where_it_was_put_together()
    {
        InventoryReply sent = new(Body.AsMemory(..1), Body.AsMemory(1..3), Body.AsMemory(3..));
        Assert.Equal(Body, sent.Body);

        // One split point can't mark two borders, so the operation is passed as well to settle the
        // prefix, here one byte.
        var read = InventoryReply.Parse(InventoryOperations.AdsClaimRewardOf(AdKind.FreeChest), Body, sent.SplitPoint);

        Assert.Equal(
            [
                [3],
                [10, 11],
                [20],
            ],
            new[] { read.Prefix.ToArray(), read.Part.ToArray(), read.Result.ToArray() }
        );
    }

    /// <summary>
    /// The body has four bytes, so a split at 4 already leaves nothing for the result.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_split_point_that_leaves_no_result_is_refused(int? splitPoint) =>
        Assert.Throws<InvalidDataException>(() =>
            InventoryReply.Parse(InventoryOperations.ChestClaim, Body, splitPoint)
        );

    [Fact]
    public void A_body_shorter_than_its_prefix_is_refused() =>
        Assert.Throws<InvalidDataException>(() => InventoryReply.Parse(InventoryOperations.ShopBuyCards, Body, null));
}
