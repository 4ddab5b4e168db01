/*
 * Drives a real server over loopback through account creation, login, renaming, sign-in by code,
 * player records and the top list. Each test makes its players with NewPlayer or Stranger, sends
 * requests, and reads the reply's status and text, or the client's Info once Adopt has taken in
 * the answer. The game's own refusals are compared as a pair of numbers in the text, while a
 * malformed request or a missing login shows as an HTTP status. Server, folder and clock come from
 * ServerTest and belong to one test, whose Dispose also fails it if the server logged a fault.
 */
using System.Text;

namespace Velmora.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_player_passes_the_tutorial_claims_the_free_chest_and_finds_all_again_after_a_restart()
    {
        var player = await NewPlayer();
        var created = player.Info;
        await player.Adopt(PlayerRoutes.TutorialStagePassed);
        (await player.Do(Op.ChestClaim, ChestSlot.Wooden_1)).Ok();
        var before = await player.Inventory();

        Restart();
        // Restart puts a new GameServer in place, so the client must be pointed at its address
        // before it asks again.
        player.Server = Server.Address;
        // Logins do not outlive the server: the old one gets 403 until the player logs in again
        // with the lasting PlayerId.
        Assert.Equal(403, (await player.Get(Op.Root)).Status);
        await player.LogIn(created.PlayerId);

        Assert.Null(before.FirstDifference(await player.Inventory()));
        // A new account holds 110 gold, so the tutorial stage and the wooden chest together must
        // have added 20 to 35.
        Assert.InRange(before.Gold!.Value, 130, 145);
        Assert.NotEqual(created.UID, player.Info.UID);
        // Comparing by value checks the whole of Info at once; only UID, renewed by the login, and
        // Stage may differ.
        Assert.Equal(created with { UID = player.Info.UID, Stage = TutorialStage.TutorialCompleted }, player.Info);
        Assert.Equal(Meta.Version, player.Info.MetaVersion);
        Assert.Equal("20:21", (await player.Ask(PlayerRoutes.TutorialStagePassed)).Text);
    }

    [Fact]
    public async Task A_new_account_is_where_the_tutorial_ends()
    {
        var inventory = await (await NewPlayer()).Inventory();

        // 100 gold and 20 of each colour, plus the two wins, less the upgrade's 20 gold and 15 red.
        Assert.Equal((110, 100, 3), (inventory.Gold, inventory.Gems, inventory.ChestKeys));
        // The four sum to 108: 80 to begin with, less the 15 spent, so the two wins brought 43.
        Assert.Equal(new(34, 24, 30, 20), inventory.Colors);
        Assert.Equal((2, 0), (inventory.Heroes[5].Level, inventory.Cards[5]));
        Assert.Equal((1, 4), (inventory.Base.Level, inventory.Base.Exp));
        Assert.Equal(new(1, 60), inventory.Battle);
        Assert.True(
            inventory.Chests[ChestSlot.Battle_1] is { Kind: ChestKind.Silver, Unlock: { Progression: 0, Goal: 300 } }
        );
        Assert.True(
            inventory.MissionsList[MissionSlot.Easy].IsCompleted && inventory.MissionChest.Locks[MissionSlot.Easy]
        );
        Assert.Equal(1, inventory.MissionsList[MissionSlot.Medium].Progression);
        Assert.Equal(Meta.Hero.Keys, inventory.Cards.Keys);
        // All heroes but four stand at level 0; counting from Meta keeps this true when heroes are
        // added to the game's data.
        Assert.Equal(Meta.Hero.Count - 4, inventory.Heroes.Values.Count(hero => hero.Level == 0));
    }

    [Fact]
    public async Task A_name_is_checked_and_can_be_changed_three_times()
    {
        var player = await NewPlayer();
        // "  x  " is five characters long, so its refusal shows that spaces at the ends are not
        // counted towards the length.
        foreach (string bad in (string[])["x", "  x  ", "thirteen_long", "no-dash", ""])
            Assert.Equal("30:31", (await player.Ask(PlayerRoutes.ChangeName, bad)).Text);

        // Four requests succeed on three changes because sending "Ann" again, the name already
        // held, uses none up.
        foreach (string name in (string[])["Ann", "Ann", "Bé 2", " Ми\nра "])
            await player.Adopt(PlayerRoutes.ChangeName, name);

        // The last name arrives with its outer spaces trimmed and its line break turned into a
        // space.
        Assert.Equal(("Ми ра", 0), (player.Info.DisplayName, player.Info.NameChangesLeft));
        Assert.Equal("25:26", (await player.Ask(PlayerRoutes.ChangeName, "Dora")).Text);
    }

    [Fact]
    public async Task The_record_keeps_custom_data_and_says_that_both_ids_arrived()
    {
        var player = await NewPlayer();
        // The quote would end a string in SQL built by joining text, so the value must come back
        // unchanged, character for character.
        await player.Ask(PlayerRoutes.CustomData, "{\"a\":\"'; DROP TABLE accounts; --\"}");
        await player.Ask(PlayerRoutes.AppsFlyerId, "one");
        await player.Ask(PlayerRoutes.AdvertiserId, "two");

        await player.Adopt(PlayerRoutes.Info);

        Assert.Equal("{\"a\":\"'; DROP TABLE accounts; --\"}", player.Info.CustomData);
        Assert.True(player.Info is { IsAppsFlyerBinded: true, IsAdvertiserIdBinded: true });
    }

    [Fact]
    public async Task Only_an_unknown_credential_or_platform_is_refused_as_such()
    {
        var player = await NewPlayer();

        // PublicId and UID name the player but open nothing; PlayerId alone is the credential that
        // LogIn sends.
        Assert.Equal("15:16", (await player.Ask(PlayerRoutes.AccountAuthorize, player.Info.PublicId)).Text);
        Assert.Equal("15:16", (await player.Ask(PlayerRoutes.AccountAuthorize, player.Info.UID)).Text);
        Assert.Equal(400, (await player.Ask(PlayerRoutes.AccountAuthorize)).Status);
        Assert.Equal("10:12", (await player.Ask(PlayerRoutes.AccountCreate, "Player", 7)).Text);
    }

    [Fact]
    public async Task A_creation_sent_again_under_its_id_gives_its_account_at_once_or_after_a_restart()
    {
        string id = new('7', 64);
        Task<BareClient> Create(string creation) =>
            Stranger().Adopt(PlayerRoutes.AccountCreate, "Player", 100, creation);

        // The two requests run at once and race for the same id, so whichever comes second must
        // find the first one's account instead of making its own.
        var twice = await Task.WhenAll(Create(id), Create(id));
        Restart();
        // Finding the account after the restart shows that the creation id is kept on disk with
        // it.
        var late = await Create(id);
        var other = await Create(new('8', 64));

        Assert.Equal([late.Info.PublicId, late.Info.PublicId], twice.Select(created => created.Info.PublicId));
        // Each answer carries a credential of its own for the shared account, and the next check
        // shows that a later one does not cancel the first.
        Assert.NotEqual(twice[0].Info.PlayerId, twice[1].Info.PlayerId);
        Assert.Equal(late.Info.PublicId, (await Stranger().LogIn(twice[0].Info.PlayerId)).Info.PublicId);
        Assert.NotEqual(late.Info.PublicId, other.Info.PublicId);
        Assert.Equal(2, Server.AccountIds.Count);
        Assert.Equal(400, (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100, "short")).Status);
    }

    [Fact]
    public async Task A_login_or_creation_meant_for_another_server_is_refused_and_makes_nothing()
    {
        var player = await NewPlayer();
        string credential = player.Info.PlayerId;
        var (here, creation) = (Server.Identity, new string('7', 64));

        // The last argument names the server that the client means. It is compared with
        // Server.Identity, and a mismatch refuses even a valid credential.
        Assert.Equal("10:13", (await Stranger().Ask(PlayerRoutes.AccountAuthorize, credential, "elsewhere")).Text);
        Assert.Equal(
            "10:13",
            (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100, creation, "elsewhere")).Text
        );
        Assert.Single(Server.AccountIds);

        Assert.Equal(
            player.Info.PublicId,
            (await Stranger().Adopt(PlayerRoutes.AccountAuthorize, credential, here)).Info.PublicId
        );
        Assert.Equal(
            player.Info.PublicId,
            (await Stranger().Adopt(PlayerRoutes.AccountAuthorize, credential, "")).Info.PublicId
        );
        // The same creation id was refused above under the wrong server; that it works now shows
        // the refusal did not use it up.
        var made = await Stranger().Adopt(PlayerRoutes.AccountCreate, "Player", 100, creation, here);
        Assert.Equal([player.Info.PublicId, made.Info.PublicId], Server.AccountIds);
    }

    [Fact]
    public async Task A_linked_identity_reaches_the_account_from_another_device_and_pays_once()
    {
        var (player, other) = (await NewPlayer(), await NewPlayer());
        string secret = SignInCode.NewSecret();
        // A code is good for one use, so each request below that should get past that check issues
        // a fresh one from the same secret.
        string Code() => SignInCode.Issue(secret).Text;
        string spent = Code();

        // No account has this identity yet, but the attempt spends the code all the same: the next
        // request gets 55:55 for it, not a binding.
        Assert.Equal("40:42", (await player.Ask(PlayerRoutes.GoogleAuthorizeByCode, spent)).Text);
        Assert.Equal("55:55", (await player.Ask(PlayerRoutes.GoogleBindByCode, spent)).Text);
        Assert.True((await player.Adopt(PlayerRoutes.GoogleBindByCode, Code())).Info.IsGoogleBinded);
        // An identity belongs to one account at a time, and another account can neither take it
        // over nor unbind it.
        Assert.Equal("40:41", (await other.Ask(PlayerRoutes.GoogleBindByCode, Code())).Text);
        Assert.Equal("40:42", (await other.Ask(PlayerRoutes.GoogleUnbindByCode, Code())).Text);

        var device = await Stranger().Adopt(PlayerRoutes.GoogleAuthorizeByCode, Code());
        // The new device gets its own credential, so the account is recognised by its PublicId.
        Assert.NotEqual(player.Info.PlayerId, device.Info.PlayerId);
        Assert.Equal(player.Info.PublicId, (await Stranger().LogIn(device.Info.PlayerId)).Info.PublicId);

        Assert.False((await player.Adopt(PlayerRoutes.GoogleUnbindByCode, Code())).Info.IsGoogleBinded);
        Assert.Equal("40:42", (await Stranger().Ask(PlayerRoutes.GoogleAuthorizeByCode, Code())).Text);
        await player.Adopt(PlayerRoutes.GoogleBindByCode, Code());
        var inventory = await player.Inventory();
        // 100 gems of a new account plus 50 for the first binding; had the second one paid too,
        // this would be 200.
        Assert.Equal(150, inventory.Gems);
        Assert.True(inventory.OneTimeRewards.IsDone(OneTimeReward.GooglePlayBind));
    }

    [Fact]
    public async Task No_secret_reaches_the_disk_or_another_player()
    {
        var (player, other) = (await NewPlayer(a => a.Name("Findable")), await NewPlayer());
        var code = SignInCode.Issue(SignInCode.NewSecret());
        // Binding and the event log put the code and the credential through the server, so that
        // there is something that could leak.
        await player.Adopt(PlayerRoutes.GoogleBindByCode, code.Text);
        (await player.Ask(PlayerRoutes.EventsLog, player.Info.PlayerId, "1\n7\n0\ntap\n0\n")).Ok();

        string shown =
            (await other.Ask(PlayerRoutes.TopRanked)).Ok().Text
            + (await other.Ask(PlayerRoutes.PublicRecord, player.Info.PublicId)).Ok().Text;
        // Stopping the server lets go of its files before they are read. ServerTest.Dispose stops
        // it once more, so a second Dispose must do no harm.
        Server.Dispose();
        // Latin1 turns each byte into one character, so binary database files can be searched for
        // plain text without decoding errors.
        string stored = string.Concat(
            Folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1))
        );

        foreach (string text in (string[])[shown, stored])
        {
            // The name must be found in both texts; otherwise the absence of the secrets would
            // prove nothing.
            Assert.Contains("Findable", text);
            Assert.DoesNotContain((string[])[player.Info.PlayerId, player.Info.UID, code.Secret], text.Contains);
        }
    }

    [Fact]
    public async Task The_top_list_is_in_rank_order_and_a_record_tells_the_best_rating()
    {
        await NewPlayer(a => a.Name("Second").Rating(300));
        var first = await NewPlayer(a => a.Name("First").Rating(900).Rating(500).Fought(won: true));
        var third = await NewPlayer(a => a.Name("Third"));

        var top = WireJson.Read<List<PlayerBriefRecord>>((await third.Ask(PlayerRoutes.TopRanked)).Text);
        var record = WireJson.Read<PlayerFullRecord>(
            (await third.Ask(PlayerRoutes.PublicRecord, first.Info.PublicId)).Text
        );

        // First was set to 900, then to 500, and its win added 30, which makes 530. Third keeps
        // the 60 of a new account.
        Assert.Equal(
            [("First", 530), ("Second", 300), ("Third", 60)],
            top.Select(line => (line.DisplayName, line.Rating))
        );
        // The best rating stays at 900 although the present one has fallen.
        Assert.True(record.Details is { HighestRating: 900, TotalWins: 1, LastWinDeck.Count: 4 });
        Assert.Equal(404, (await third.Ask(PlayerRoutes.PublicRecord, 5)).Status);
    }
}
