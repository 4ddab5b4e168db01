/*
 * Checks that a damaged row in the database harms nobody but those it belongs to, and that a row
 * in an older layout is not taken for damage. Tests create accounts or fights through the server,
 * spoil a stored row with Tamper, then ask the server over its routes and look at the faults it
 * logged. Both theories on damaged accounts only supply an SQL update and a text expected in the
 * log; RefusedToItsOwnerAlone does the rest. Fights are tested apart, since a damaged one is
 * dropped from the journal and refuses nobody.
 */
namespace Velmora.Server.Tests;

public sealed class DamagedRowTests : ServerTest
{
    /// <summary>
    /// The four states fail at different depths: text that is not JSON, JSON that holds no object,
    /// members of the wrong type, and a wrong type nested inside the estate.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"Id":"one","Name":7}""")]
    [InlineData("""{"Id":1,"Name":"x","Estate":{"Wallet":[]}}""")]
    public Task A_damaged_account_is_left_out_for_others_and_only_its_owner_is_refused(string state) =>
        RefusedToItsOwnerAlone(id => $"UPDATE accounts SET state = {state} WHERE id = {id}", "account");

    // One changed byte, or one member lost, would otherwise read as a member at its initial value: a player's gold gone.
    [Theory]
    [InlineData("\"Gold\":", "\"GOld\":", "'GOld'")]
    [InlineData("\"NameChangesLeft\":3,", "", "'NameChangesLeft'")]
    [InlineData("\"Estate\":{\"Dice\":", "\"Estate\":{\"Extra\":1,\"Dice\":", "'Extra'")]
    [InlineData(",\"IsLinked\":false", "", "'IsLinked'")]
    public Task An_account_with_a_member_that_the_server_does_not_know_or_that_every_version_wrote_missing_is_damaged(
        string from,
        string to,
        string member
    ) =>
        RefusedToItsOwnerAlone(
            id => $"UPDATE accounts SET state = replace(state, {from}, {to}) WHERE id = {id}",
            member
        );

    /// <summary>
    /// The counterpart of the theory above: a member that the first layout already had must be
    /// present, while one added since may be missing and then takes its initial value.
    /// </summary>
    [Fact]
    public async Task An_account_written_before_later_members_were_added_loads_with_their_initial_values()
    {
        // The same id as inside the FirstLayout text; keep the two alike.
        const long Id = 1_000_000;
        // No columns are named, so the values must match the table's columns in number and order.
        // A column added to accounts means a change here.
        Tamper($"INSERT INTO accounts VALUES ({Id}, 60, {FirstLayout})");
        // Guards the test's premise: if the text were ever refreshed to hold this member, the test
        // would pass without testing anything.
        Assert.DoesNotContain("CountedIn", FirstLayout);

        var account = Server.Accounts.Load(Id);

        // These values come from the text, which shows that the row was read and not replaced by a
        // new account; a new one would have 110 gold and 100 gems.
        Assert.Equal(
            ("Player", 510, 80, 3),
            (account.Name, account.Estate.Wallet.Gold, account.Estate.Wallet.Gems, account.Estate.Wallet.Keys)
        );
        // Neither member is in the text, so both hold their initial values, while CountedAt beside
        // them is read from it.
        Assert.Equal((Guid.Empty, null), (account.Estate.CountedIn, account.Estate.DayReached));
        Assert.Equal(new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero), account.Estate.CountedAt);
    }

    /// <summary>An account as the first server that stored accounts wrote it, after a purchase of gold.</summary>
    const string FirstLayout = """
        {"Id":1000000,"Name":"Player","Estate":{"Dice":{"State":6260705753808314781},"CountedAt":"2030-03-04T12:00:00+00:00","LastId":2,"Boosters":{"Ends":{}},"Wallet":{"Gold":510,"Gems":80,"Keys":3,"Colors":{"Red":34,"Green":24,"Blue":30,"Yellow":20},"BaseLevel":1,"BaseExp":4,"KeyProgress":"00:00:00"},"Standing":{"Rating":60,"BestRating":60,"Wins":0,"WinStreak":0,"LastWinDeck":[],"LastPrize":null},"Heroes":{"Owned":{"5":{"Level":2,"Cards":0},"2":{"Level":1,"Cards":0},"3":{"Level":1,"Cards":0},"4":{"Level":1,"Cards":0}},"Deck":{"Red":5,"Green":2,"Blue":3,"Yellow":4}},"Chests":{"Held":{"Battle_1":"FQEsAQAAAAAAAAEAAAABDgAAAAA=","Wooden_1":"CwEAAAAAAAAAAAIAAAACAAAAAAA="},"NextFree":"2030-03-04T16:00:00+00:00"},"Mine":{"Level":1,"Stock":0,"NextYield":"2030-03-04T13:00:00+00:00"},"MysticHouse":{"Deals":{"Slot1":{"Request":"tQkAAAAD","Offer":"tQMAAAAC","EndsAt":null,"IsClaimed":false},"Slot2":{"Request":"thQAAAAC","Offer":"thQAAAAD","EndsAt":null,"IsClaimed":false},"Slot3":{"Request":"tSgAAAAB","Offer":"twEAAAAEBwAAAA==","EndsAt":null,"IsClaimed":false}}},"Shop":{"CardDeals":{"Card1":{"Hero":2,"Cards":4,"IsBought":false},"Card2":{"Hero":5,"Cards":9,"IsBought":false},"Card3":{"Hero":8,"Cards":1,"IsBought":false},"Card4":{"Hero":21,"Cards":1,"IsBought":false}},"StickerDeals":{"Slot1":7,"Slot2":14,"Slot3":9},"FortuneHeroes":[10,7,8],"Pack":"AA=="},"Offers":{"Current":{},"NextAt":"0001-01-01T00:00:00+00:00"},"PiggyBank":{"Level":1,"Wins":0,"EndsAt":null},"Missions":{"Current":{"Easy":{"Type":14,"Goal":2,"Progress":2,"IsCompleted":true},"Medium":{"Type":12,"Goal":5,"Progress":1,"IsCompleted":false},"Hard":{"Type":11,"Goal":15,"Progress":0,"IsCompleted":false}},"NextChest":null,"NextFreeChange":"0001-01-01T00:00:00+00:00"},"Achievements":{"Counts":{"ReachArena":1,"Purchase":1},"Claimed":[]},"Pass":{"Season":{"Number":1,"Arena":1,"EndsAt":null,"IsSeen":false,"Level":0,"Wins":0,"Claimed":{"Free":0,"Paid":0}},"WinsToday":0},"TrophyRoad":{"Claimed":[]},"Challenges":{"Runs":{}},"Avatars":{"Current":1,"Gained":[]},"Stickers":{"Gained":[],"Deck":{"Slot1":1,"Slot2":2,"Slot3":3,"Slot4":4,"Slot5":5,"Slot6":6}},"Ads":{"Tokens":{"ChestKey":447449724,"FightBonusColors":551404816,"FreeChest":1471594289,"ShopCardsRefresh":1438872937,"MysticHouseRefresh":1002942959,"MissionRefresh":677419903,"GoldMineFillUp":1096352220},"WatchedToday":{},"BonusColors":null},"Gifts":{"Given":[]}},"NameChangesLeft":3,"Stage":1,"CustomData":"","IsLinked":false,"HasAttributionId":false,"HasAdvertiserId":false}
        """;

    /// <summary>
    /// Spoils one of two accounts and checks both views: others no longer see it and play on, while
    /// its owner is refused everywhere. The damage is a FormattableString so that Tamper receives
    /// the values apart from the SQL; the callers put no quotes around them, and a state such as
    /// "{" would not be valid SQL if pasted in.
    /// </summary>
    async Task RefusedToItsOwnerAlone(Func<long, FormattableString> damage, string logged)
    {
        // The account to be damaged has the higher rating, so it would lead the ranking if it were
        // still listed.
        var (damaged, other) = (await NewPlayer(a => a.Rating(500)), await NewPlayer(a => a.Rating(300)));
        Tamper(damage(long.Parse(damaged.Info.PublicId)));

        // Asked twice, because the damaged row must neither spoil a later listing nor be logged
        // again for it.
        for (int time = 0; time < 2; time++)
        {
            var top = WireJson.Read<List<PlayerBriefRecord>>((await other.Ask(PlayerRoutes.TopRanked)).Ok().Text);
            Assert.Equal([other.Info.PublicId], top.Select(brief => brief.PublicId));
        }
        // To others the damaged account looks as if it did not exist; only its owner learns of the
        // damage.
        Assert.Equal(404, (await other.Ask(PlayerRoutes.PublicRecord, damaged.Info.PublicId)).Status);
        Assert.Equal(200, (await other.Do(Op.ShopBuyGold, 1)).Status);

        var (inventory, purchase, record) = (
            await damaged.Get(Op.Root),
            await damaged.Do(Op.ShopBuyGold, 1),
            await damaged.Ask(PlayerRoutes.Info)
        );
        // Reading, buying and the player's own record are all refused, so no command can act on an
        // account that was only partly understood or write it back.
        Assert.Equal((453, 453, 453), (inventory.Status, purchase.Status, record.Status));
        Assert.Equal([5, 5], purchase.Body);
        // The second byte of the refusal, 5, picks the message that the client shows.
        Assert.Equal(
            "This account's saved state is damaged on the server, which waits for its operator to mend it",
            InventoryExceptions.GetMessage(inventory.Body[1])
        );
        // This route answers in text, so its refusal is parsed and not read from bytes.
        Assert.Equal(PlayerRefusal.DamagedAccount, PlayerRefusal.Parse(record.Text));
        // Two listings, a lookup and three requests by the owner all met the damaged row, yet one
        // fault is logged. It has to name the account and what is wrong with it, so that the
        // operator can find the row.
        var fault = Assert.Single(TakeFaults());
        Assert.Contains($"account {damaged.Info.PublicId}", fault);
        Assert.Contains(logged, fault);
    }

    /// <summary>
    /// Again text that is not JSON, JSON without an object, and an object that does not make up a
    /// setup.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"BottomPlayer":3}""")]
    public async Task A_damaged_fight_is_left_out_of_the_journal(string setup)
    {
        var (player, opponent) = (await NewPlayer(), await NewPlayer());
        var fighters = (BareClient[])[player, opponent];
        var sides = fighters.Select(one => Server.Accounts.Load(long.Parse(one.Info.PublicId)).ToFighter()).ToList();
        var fight = BotFight.Play(sides[0], sides[1], seed: 1);
        // Settling the same fight twice stores two rows, with ids 1 and 2. The second stays whole
        // and shows that the journal still works around the damaged first.
        await Server.Archive.Settle(fight);
        await Server.Archive.Settle(fight);
        Tamper($"UPDATE fights SET setup = {setup} WHERE id = 1");

        // Both fighters share the row, so it has to be missing from both journals, while fight 2
        // appears in each.
        foreach (var one in fighters)
        {
            var journal = WireJson.Read<FightLogRecordsList>((await one.Ask(PlayerRoutes.FightLog)).Ok().Text);
            Assert.Equal([2], journal.Select(record => record.Id));
        }
        // Leaving the fight out is not silent: the log has to name it.
        ExpectFaults("fight 1");
    }
}
