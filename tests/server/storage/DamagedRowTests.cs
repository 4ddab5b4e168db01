namespace Velmora.Server.Tests;

public sealed class DamagedRowTests : ServerTest
{
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"Id":"one","Name":7}""")]
    [InlineData("""{"Id":1,"Name":"x","Estate":{"Wallet":[]}}""")]
    public async Task A_damaged_account_is_left_out_for_others_and_only_its_owner_is_refused(string state)
    {
        var (damaged, other) = (await NewPlayer(a => a.Rating(500)), await NewPlayer(a => a.Rating(300)));
        Tamper($"UPDATE accounts SET state = {state} WHERE id = {long.Parse(damaged.Info.PublicId)}");

        for (int time = 0; time < 2; time++)
        {
            var top = WireJson.Read<List<PlayerBriefRecord>>((await other.Ask(PlayerRoutes.TopRanked)).Ok().Text);
            Assert.Equal([other.Info.PublicId], top.Select(brief => brief.PublicId));
        }
        Assert.Equal(404, (await other.Ask(PlayerRoutes.PublicRecord, damaged.Info.PublicId)).Status);
        Assert.Equal(200, (await other.Do(Op.ShopBuyGold, 1)).Status);

        var (inventory, purchase, record) = (
            await damaged.Get(Op.Root),
            await damaged.Do(Op.ShopBuyGold, 1),
            await damaged.Ask(PlayerRoutes.Info)
        );
        Assert.Equal((453, 453, 453), (inventory.Status, purchase.Status, record.Status));
        Assert.Equal([5, 5], purchase.Body);
        Assert.Equal(
            "This account's saved state is damaged on the server, which waits for its operator to mend it",
            InventoryExceptions.GetMessage(inventory.Body[1])
        );
        Assert.Equal(PlayerRefusal.DamagedAccount, PlayerRefusal.Parse(record.Text));
        ExpectFaults($"account {damaged.Info.PublicId}");
    }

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
        await Server.Archive.Settle(fight);
        await Server.Archive.Settle(fight);
        Tamper($"UPDATE fights SET setup = {setup} WHERE id = 1");

        foreach (var one in fighters)
        {
            var journal = WireJson.Read<FightLogRecordsList>((await one.Ask(PlayerRoutes.FightLog)).Ok().Text);
            Assert.Equal([2], journal.Select(record => record.Id));
        }
        ExpectFaults("fight 1");
    }
}
