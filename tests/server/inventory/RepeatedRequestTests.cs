/*
 * Checks that a command sent again under the same request id acts once and gets its first reply
 * back. Clients come from the helpers of ServerTest; they send commands with Do, where a leading
 * number is the request id, and read a kept reply with Get on StoredResponsePath plus that id. Ids
 * belong to the account, so its logins share them, and kept replies outlive a restart. The gold
 * purchase used here takes 20 gems and adds 400 gold, and a new player starts with 100 gems and
 * 110 gold. The last two tests cover prizes and what a reply contains.
 */
namespace Velmora.Server.Tests;

public sealed class RepeatedRequestTests : ServerTest
{
    [Fact]
    public async Task Ten_parallel_copies_of_a_purchase_charge_once_and_only_that_account_can_fetch_the_reply()
    {
        var player = await NewPlayer();
        var sameAccount = await Stranger().LogIn(player.Info.PlayerId);

        // The ten go out together under id 77, so the server must let one act and hand its reply
        // to the rest.
        var copies = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => player.Do(77, Op.ShopBuyGold, 1)));

        // One purchase: 100 - 20 = 80 gems and 110 + 400 = 510 gold.
        Assert.True(await player.Inventory() is { Gems: 80, Gold: 510 });
        Assert.All(copies, copy => Assert.Equal(copies[0].Body, copy.Ok().Body));
        foreach (var login in (BareClient[])[player, sameAccount])
        {
            var stored = (await login.Get(Op.StoredResponsePath + 77)).Ok();
            Assert.Equal(copies[0].Body, stored.Body);
            Assert.Equal((70, 77), (stored.Number("cb"), stored.Number("request-id")));
        }
        // An id is looked up within the asking account: another player gets an empty success,
        // without the headers that would tell of a stored reply.
        var nothing = (await (await NewPlayer()).Get(Op.StoredResponsePath + 77)).Ok();
        Assert.Equal((0, null, null), (nothing.Body.Length, nothing.Number("cb"), nothing.Number("stored-responses")));
    }

    [Fact]
    public async Task After_a_restart_a_new_login_gets_the_stored_replies_and_a_resend_charges_nothing()
    {
        // 30 gems pay for one purchase and leave 10. So 78 is refused, and 77 could not succeed
        // after the restart if it were carried out again.
        var player = await NewPlayer(a => a.Gems(30));
        var bought = (await player.Do(77, Op.ShopBuyGold, 1)).Ok();
        var refused = await player.Do(78, Op.ShopBuyGold, 1);
        Restart();
        var again = await Stranger().LogIn(player.Info.PlayerId);

        var stored = (await again.Get(Op.StoredResponsePath + 77)).Ok();
        var storedRefusal = (await again.Get(Op.StoredResponsePath + 78)).Ok();
        var resent = await again.Do(77, Op.ShopBuyGold, 1);
        // The refused purchase could now be paid for, so a second 453 has to come from the stored
        // refusal.
        Server.Arrange(player.Info.PublicId, a => a.Gems(100));
        var refusedAgain = await again.Do(78, Op.ShopBuyGold, 1);

        Assert.Equal(bought.Body, stored.Body);
        Assert.Equal((70, 77), (stored.Number("cb"), stored.Number("request-id")));
        Assert.Equal(["77", "78"], stored.Headers["stored-responses"]);
        Assert.Equal([60, 61], storedRefusal.Body);
        // A fetched refusal arrives as a success with cb 255 and the refusal's bytes as its body;
        // resending the command gives the 453 itself.
        Assert.Equal(255, storedRefusal.Number("cb"));
        Assert.Equal(bought.Body, resent.Ok().Body);
        Assert.Equal((453, 453), (refused.Status, refusedAgain.Status));
        Assert.Equal(refused.Body, refusedAgain.Body);
        Assert.Equal(100, (await again.Inventory()).Gems);
    }

    [Fact]
    public async Task Parallel_purchases_from_two_logins_never_spend_the_same_gems()
    {
        var player = await NewPlayer();
        BareClient[] logins = [player, await Stranger().LogIn(player.Info.PlayerId)];

        // Under ids of their own: one account's ids name one request, whichever login sends it.
        var replies = await Task.WhenAll(Enumerable.Range(1, 16).Select(n => logins[n % 2].Do(n, Op.ShopBuyGold, 1)));

        // 16 purchases would need 320 gems. 100 pay for five, which leaves 0 gems and 110 + 5 *
        // 400 = 2110 gold.
        Assert.Equal(5, replies.Count(reply => reply.Status == 200));
        Assert.True(await player.Inventory() is { Gems: 0, Gold: 2110 });
    }

    [Fact]
    public async Task A_stored_reply_keeps_its_split_and_a_stored_refusal_stays_one()
    {
        var player = await NewPlayer(a => a.Gems(0));
        var claim = await player.Do(1, Op.ChestClaim, ChestSlot.Wooden_1);
        await player.Do(2, Op.ShopBuyGold, 1);
        Server.Arrange(player.Info.PublicId, a => a.Gems(100));

        var (success, refusal) = (
            await player.Get(Op.StoredResponsePath + 1),
            await player.Get(Op.StoredResponsePath + 2)
        );

        Assert.Equal(claim.As(Op.ChestClaim).Result.ToArray(), success.As(Op.ChestClaim).Result.ToArray());
        Assert.Equal((200, 255), (refusal.Status, refusal.Number("cb")));
        Assert.Equal([60, 61], refusal.Body);
        Assert.Equal(["1", "2"], refusal.Headers["stored-responses"]);
        Assert.Equal(453, (await player.Do(2, Op.ShopBuyGold, 1)).Status);
    }

    [Fact]
    public async Task An_id_that_was_forgotten_or_used_for_something_else_does_not_act()
    {
        var player = await NewPlayer();
        await player.Do(1, Op.ShopBuyGold, 1);
        // Ids 2 to 50 bring the kept replies to 50, and id 1 can still be resent; id 51 then
        // pushes it out.
        for (int id = 2; id <= 50; id++)
            await player.Do(id, Op.BattlePassSeen);
        (await player.Do(1, Op.ShopBuyGold, 1)).Ok();
        await player.Do(51, Op.BattlePassSeen);

        // A forgotten id is refused, not taken for a new request, which would charge again. Id 51
        // is refused too, as it already stands for another command.
        Assert.Equal(409, (await player.Do(1, Op.ShopBuyGold, 1)).Status);
        Assert.Equal(409, (await player.Do(51, Op.ShopBuyGold, 1)).Status);
        Assert.Equal(80, (await player.Inventory()).Gems);
        var forgotten = (await player.Get(Op.StoredResponsePath + 1)).Ok();
        Assert.Equal((0, "1"), (forgotten.Body.Length, forgotten.Headers["stored-responses"].Last()));
    }

    [Fact]
    public async Task A_reply_is_kept_for_a_day()
    {
        var player = await NewPlayer();
        await player.Do(1, Op.ShopBuyGold, 1);
        await Pass(player, TimeSpan.FromHours(23));
        await player.Do(2, Op.BattlePassSeen);
        (await player.Do(1, Op.ShopBuyGold, 1)).Ok();

        // Now 25 hours after the purchase, its reply is gone although it was resent two hours ago:
        // resending does not prolong the keeping.
        Clock.Advance(TimeSpan.FromHours(2));
        await player.Do(3, Op.BattlePassSeen);

        Assert.Equal(409, (await player.Do(1, Op.ShopBuyGold, 1)).Status);
        Assert.Equal(["2", "3"], (await player.Get(Op.StoredResponsePath + 2)).Headers["stored-responses"]);
        Assert.Equal(80, (await player.Inventory()).Gems);
    }

    [Fact]
    public async Task An_ad_token_works_once_and_a_fight_prize_is_only_reported_again()
    {
        var player = await NewPlayer(a => a.Fought(won: true));
        int token = (await player.Inventory()).Ads[AdKind.ChestKey];

        (await player.Do(Op.AdsClaimReward, AdKind.ChestKey, token)).Ok();
        // No request id is given in this test: the spent token itself is what refuses the second
        // claim.
        Assert.Equal([215, 217], (await player.Do(Op.AdsClaimReward, AdKind.ChestKey, token)).Body);
        Assert.Equal((await player.Do(Op.GetLastFightPrize)).Ok().Body, (await player.Do(Op.GetLastFightPrize)).Body);

        Assert.True(await player.Inventory() is { ChestKeys: 4, Gold: 125, Battle.Rating: 90 });
    }

    [Fact]
    public async Task A_reply_carries_what_came_due_since_the_last_and_nothing_that_stayed()
    {
        var player = await NewPlayer(a => a.Offers("GoldSpecial"));
        Clock.Advance(TimeSpan.FromHours(4));

        Inventory part = new((await player.Do(Op.AvatarSetCurrent, 2)).Ok().Body);
        Inventory asked = new((await player.Get(Op.PartsPath + "1-144")).Ok().Body);

        // The command only changed the avatar; the other parts come along because four hours
        // passed. Gold did not change, so it is left out.
        Assert.True(part.Scope.HasAll("Avatars, ChestKeys, Chests, Timers, GoldMine") && part.Offers.Count == 1);
        Assert.False(part.Scope.HasAny("Gold, Heroes, AchievementsList, BattlePass"));
        // Parts asked for by number come back even if unchanged. Null gems mean that they were not
        // among those parts, not that there are none.
        Assert.True(asked is { Gold: 110, Gems: null, Chests.Count: 6, Offers.Count: 1 });
    }
}
