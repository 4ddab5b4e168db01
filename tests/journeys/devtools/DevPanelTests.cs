/*
 * Drives the developer panel as somebody at the screen would: press a caption or node name, wait,
 * then compare what is shown with the client's state. Most journeys go through Developer.Plays,
 * which boots an online game with the developer flag set and first applies the account arrangement
 * given as its last argument. OpenBlock then leads from the main screen, or from a battle by way
 * of btn_dev, to one topic of the panel. Expected texts such as gold, arena or nickname therefore
 * come from the arrangement at the foot of a test.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class DevPanelTests
{
    /// <summary>
    /// Looked up anew at each use, so after a relog it gives the present player and not one
    /// remembered from before.
    /// </summary>
    static PlayerNetController Account => PlayerNetController.Instance;
    static InventoryBattlePass Pass => OnlineHub.Owned.BattlePass;

    /// <summary>
    /// Goes through Journey.Online and not Developer.Plays, so nothing here sets the developer
    /// flag.
    /// </summary>
    [Fact]
    public void Players_see_no_developer_tools() => Journey.Online(AssertNoTools);

    [Fact]
    public void The_panel_follows_the_inventory_for_as_long_as_it_is_open() =>
        Developer.Plays(
            game =>
            {
                // The account comes from the arrangement at the end of the call: 1234 gold, arena
                // 3, no chest in Battle_1 and a golden one in Battle_2.
                game.OpenBlock("Chests");
                Assert.Contains("Battle_2 Golden 3 Locked 0/", game.Read("chestListContainer"));
                Assert.DoesNotContain("Battle_1", game.Read("chestListContainer"));
                Assert.Equal(("1234", "3"), (Value(game, "ed_gold"), Value(game, "ed_arena")));
                Assert.Equal(Account.player!.MetaVersion, game.Read("lbl_uid"));

                // The panel stays open during this change and is not reopened, so the new values
                // can only be there if it refreshed itself.
                game.Arrange(account => account.Gold(77).NoChest("Battle_2"));
                Assert.Equal("77", Value(game, "ed_gold"));
                Assert.DoesNotContain("Battle_2", game.Texts);

                MetaController.Instance.inventory.vmInventory.MysticHouse.Deals[MysticHouseSlot.Slot1] = new(
                    Timer: 9,
                    IsStarted: true,
                    IsClaimed: false,
                    Request: new ResourceConvertCard(2, CardRarity.Legendary),
                    Offer: new ResourceConvertSimple(500, SimpleResourceKind.Gold)
                );
                // The deal was written straight into the inventory, without game.Arrange, so the
                // change has to be announced by hand before the dropdowns are read.
                MetaInventory.Announce(new());
                var lists = game.Find("BLOCK_Mystic_house").Below<Dropdown>();
                Assert.Equal([1, 9], lists.Take(2).Select(list => list.Value));
                // Indexes 6 and 7 lie on either side of the border between colours and cards: 6 is
                // still yellow, 7 is already the common card. Index 10 asks for no particular card
                // or colour, and the amount 7 is passed through in all three.
                Assert.Equal(
                    [
                        new ResourceConvertColor(7, CardColor.Yellow),
                        new ResourceConvertCard(7, CardRarity.Common),
                        new ResourceConvert(7),
                    ],
                    ((int[])[6, 7, 10]).Select(index => UIDevBlockMysticHouse.ConvertIndexToRes(index, 7))
                );
                var challenges = UIScreensContainer.Instance.popupDev.Node.Below<UIDevBlockChallenges>().Single();
                // Compares references: the block must hand out the hub's own challenge object, not
                // an equal copy.
                Assert.Same(OnlineHub.Owned.BattleChallenges.Values.First(), challenges.GetChallenge());

                // The field is fetched while the panel exists, because it can't be found by name
                // once the panel is gone. After the reload gold becomes 5, yet the old field must
                // still read 77, which shows that a closed panel has stopped listening to the
                // inventory.
                var gold = game.Find("UIDevPopup/ed_gold").Get<TextField>()!;
                game.Press("btn_reload");
                game.WaitUntilGone("UIDevPopup");
                game.Arrange(account => account.Gold(5));
                Assert.Equal("77", gold.Text);
            },
            account => account.Gold(1234).Arena(3).NoChest("Battle_1").Chest("Battle_2", "Golden")
        );

    [Fact]
    public void The_battles_developer_buttons_say_in_the_log_what_they_ask_for() =>
        Developer.Plays(game =>
        {
            game.StartFight();
            game.WaitForOwnTurn();
            foreach (string button in (string[])["Resub", "Context", "Sync"])
                game.Press(button);
            game.Wait(1);
            // The comparison covers order and number, so a button that logs twice, or any further
            // line matched by "DEV ", fails it as well.
            Assert.Equal(["DEV RESUB", "DEV GET CONTEXT", "DEV CHECK SYNC"], game.LogLines("DEV "));
        });

    /// <summary>
    /// Pairs the caption of each button with a text or node that its preview must bring up. The
    /// text for "Pass progress" is worked out before any preview runs, so it is one step above the
    /// progress the account has then.
    /// </summary>
    [Fact]
    public void The_previews_play_with_the_panel_out_of_the_way() =>
        Developer.Plays(
            game =>
            {
                (string Button, string Shows)[] previews =
                [
                    ("Arena up", "Timber Hollow"),
                    ("Pass level", "level_0"),
                    ("Pass progress", $"{Pass.Progression + 1}/{Pass.Goal}"),
                    ("Mine upgrade", "UIPopupMine"),
                    ("Mission toast", "MissionInformer/6/10"),
                    ("Piggy toast", "notificationPiggyBank"),
                    ("Cards bought", "flying_item"),
                    ("Hero upgrade", "uiExp"),
                    ("Video", "VideoOverlay"),
                    ("Chest sample", "+10"),
                    ("Pack sample", "+30"),
                    ("Fortune sample", "Fortune Chest"),
                    ("Choice sample", "Crossroads Chest"),
                    ("Reroll sample", "Trickster’s Chest"),
                    ("Single reward", "UIScreenCardsLoot/btn_ok"),
                ];
                foreach (var (button, shows) in previews)
                {
                    // Each round starts from the main screen without popups, so that what one
                    // preview left open can neither satisfy the next wait nor cover the panel's
                    // entrance.
                    UIPopup.ClosePopups();
                    UIController.Instance.ChangeScreen(OnlineHub.Screens.scrMain);
                    game.OpenBlock("Previews");
                    game.Press(button);
                    game.WaitFor(shows);
                    Assert.False(game.Sees("UIDevPopup"));
                }
                // The "Hero upgrade" preview only plays its show: no level-up request may have
                // reached the network.
                Assert.Empty(game.Network.Requests("herolevelup"));
            },
            account => account.Arena(3).PassClaimed(upTo: 0)
        );

    [Fact]
    public void A_saved_account_comes_back_after_a_relog_and_its_credential_is_never_logged() =>
        Developer.Plays(
            game =>
            {
                // The player id doubles as the login credential, which is why it is also the text
                // searched for in the log at the end.
                string credential = Account.player!.PlayerId;
                game.OpenBlock("Other settings");
                game.Press("btn_load2");
                // Loading an empty slot only leaves a message, and the journey goes on with the
                // same account and the panel still open.
                Assert.Contains(game.Logged, entry => entry.Message == "slot 2 is empty");
                game.Press("btn_save1");
                Assert.Equal("Keeper", game.Read("lbl_auth_slot1"));

                game.Press("Relog");
                // The pattern also turns down a null player, so the wait ends only when another
                // account has really arrived, not in the gap between the two.
                game.WaitFor(() => Account.player is { } player && player.PlayerId != credential);
                game.WaitForMenu();
                // The new account is in the tutorial's first battle.
                game.OpenBlock("Other settings", "btn_dev");
                game.Press("btn_load1");
                game.WaitFor(() => Account.player?.PlayerId == credential);
                game.WaitForMenu();

                Assert.Equal(4321, MetaController.Instance.inventory.Gold);
                Assert.Equal("Keeper", game.Read("UIScreenMain/lbl_nickname"));
                // Checked last, so that the search covers the log of the save, the relog and the
                // load alike.
                Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(credential));
            },
            account => account.Name("Keeper").Gold(4321)
        );

    [Fact]
    public void A_slot_whose_account_is_gone_leads_back_to_the_present_one() =>
        Developer.Plays(game =>
        {
            string credential = Account.player!.PlayerId;
            // A second server with its own seed issues this credential and is disposed at once.
            // The slot thus holds a well-formed login for an account that the game's own server
            // doesn't have.
            using (TestServer another = new(seed: 2))
                StoredLogins.Set(StoredLogins.Slot(1), another.CreateAccount().Credential);
            game.OpenBlock("Other settings");

            game.Press("btn_load1");
            // The list pattern matches exactly one line, so the wait ends at the first report of
            // the failure.
            game.WaitFor(() => game.LogLines("slot 1 could not be loaded") is [_]);
            game.WaitForMenu();
            // Five more seconds give a repeated attempt time to show itself; the Single below
            // would then find a second line.
            game.Wait(5);

            Assert.Single(game.LogLines("slot 1 could not be loaded"));
            // Both the player in memory and the stored login must be the earlier ones, or the next
            // start would use the dead account.
            Assert.Equal((credential, credential), (Account.player!.PlayerId, Account.playerAuth.GetAuthPlayerId()));
            Assert.True(game.CanPress("btn_battle"));
        });

    /// <summary>
    /// Played offline, where there is no player to save. The slot is filled beforehand, so that an
    /// overwrite with nothing would be noticed.
    /// </summary>
    [Fact]
    public void Without_an_account_saving_leaves_the_slot_alone() =>
        OfflineHub.Play(
            (_, _) =>
            {
                StoredLogins.Set(StoredLogins.Slot(1), "earlier");
                Account.playerAuth.dev_SavePlayerAuth(1);
                Assert.Equal("earlier", StoredLogins.Get(StoredLogins.Slot(1)));
            }
        );

    [Fact]
    public void A_notification_is_scheduled_printed_and_cancelled() =>
        Developer.Plays(game =>
        {
            var notifications = NotificationsController.Instance;
            game.OpenBlock("Notifications");
            Assert.Equal("None", game.Read("cb_notifications"));
            game.Press("cb_notifications");
            game.Press(game.ScrollTo("ReturnToGame7"));
            game.Press("ed_notifications_set_seconds");
            game.Type("600");
            // Sets the text directly, while the seconds above are typed, so only that field has
            // gone through keyboard input.
            game.Find("ed_notifications_add_days").Get<TextField>()!.Text = "2";
            game.Press("Shift time");

            // A refresh must leave the typed delay alone.
            game.Arrange(account => account.Gold(1));
            game.Press("Schedule");
            var pending = Assert.Single(notifications.pendingNotifications);
            // Delivery is due two days and 600 seconds from now. The range allows up to one second
            // to have passed between scheduling and this line.
            Assert.InRange((pending.DeliveryTime - Clock.UtcNow.AddDays(2)).TotalSeconds, 599, 600);
            game.Press("Print pending");
            Assert.Contains(game.Logged, entry => entry.Message.Contains("Pending Notifications:\n ReturnToGame7"));
            game.Press("Cancel all");
            Assert.Empty(notifications.pendingNotifications);
        });

    [Fact]
    public void Logging_out_waits_for_a_yes() =>
        Developer.Plays(game =>
        {
            game.Press("Dev panel");
            game.Press("Log out");
            game.Press("No");
            // "No" must leave the stored login in place; only the "Yes" below may clear it, and it
            // quits the game too.
            Assert.NotEmpty(Account.playerAuth.GetAuthPlayerId());

            game.Press("Log out");
            game.Press("Yes");
            game.WaitFor(() => game.Host.IsQuitting);
            Assert.Empty(Account.playerAuth.GetAuthPlayerId());
        });

    [Fact]
    public void Switching_the_server_stores_the_choice_for_the_next_start_and_quits()
    {
        using Profile profile = new() { IsDeveloper = true, HasSecondServer = true };
        // Both rounds share one profile, so the choice stored in the first decides which server
        // the second boots with. That is why the captions and the expected servers alternate.
        foreach (var (caption, server) in new[] { ("Switch to local", "Prod"), ("Switch to PROD", "Local") })
            Journey.OnBareStage(
                profile,
                game =>
                {
                    game.BootOnline();
                    game.Press("Dev panel");
                    game.Press(caption);
                    game.Press("No");
                    Assert.False(game.Host.IsQuitting);

                    game.Press(caption);
                    game.Press("Yes");
                    // The server named here is still the one this run started with: after "Switch
                    // to local" it reads Prod, and Local appears only in the next round.
                    Assert.Equal((server, true), ($"{NetworkController.Server}", game.Host.IsQuitting));
                }
            );
        // Switching back must remove the marker file, so none is left after the second round.
        Assert.Empty(Directory.GetFiles(profile.Folder, "plays-on-local-server"));
    }

    [Fact]
    public void Without_a_second_server_the_switch_is_grey() =>
        Developer.Plays(game =>
        {
            game.Press("Dev panel");
            // Waiting for the caption first proves that the button is there, so the check below is
            // about a grey button and not a missing one.
            game.WaitFor("Switch to local");
            Assert.False(game.CanPress("Switch to local"));
        });

    [Fact]
    public void The_hints_and_the_tutorial_can_be_played_again() =>
        Developer.Plays(game =>
        {
            game.OpenBlock("Tutorial");
            game.Press("Reset hints");
            // Closes the panel, which would otherwise cover the tab pressed next.
            game.Strike(Key.Escape);
            game.Press("tab_base");
            Newcomer player = new(game);
            // The three hints of the base screen must come up again in this order, which they do
            // only if the reset took effect.
            foreach (int number in (int[])[1, 2, 3])
                player.Pass($"scrBase-{number}");
            game.Press("tab_battle");

            game.OpenBlock("Tutorial");
            Assert.Equal("TutorialCompleted", game.Read("cb_tutorial"));
            game.Press("Play it again");
            // Both conditions are needed: the tutorial must have begun and its battle must be
            // running.
            game.WaitFor(() => TutorialControllerIngame.IsTutorialStarted && GameController.Instance.IsGameStarted);
        });

    [Fact]
    public void The_log_can_be_switched_off() =>
        Developer.Plays(game =>
        {
            game.OpenBlock("Other settings");
            game.Press("tgl_log");
            Log.Info("unheard");
            game.Press("tgl_log");
            Log.Info("heard");
            // "unheard" also ends with "heard", so Single fails if the line logged while the
            // switch was off was recorded after all.
            Assert.Equal("heard", Assert.Single(game.Logged, entry => entry.Message.EndsWith("heard")).Message);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_the_tools_returns_to_the_main_screen_without_them(bool fromBattle) =>
        Developer.Plays(game =>
        {
            // The panel is entered from the test battle in one case and from the main screen in
            // the other; hiding the tools must end that battle too.
            if (fromBattle)
                game.Press("Test battle");
            game.Press(fromBattle ? "btn_dev" : "Dev panel");
            game.Press("Hide developer tools");
            game.Wait(2);
            Assert.True(game.CanPress("btn_battle"));
            Assert.False(GameController.Instance.IsGameStarted);
            AssertNoTools(game);
        });

    /// <summary>
    /// The path starts at the popup, so a field of the same name elsewhere on the screen is not
    /// read by mistake.
    /// </summary>
    static string Value(Game game, string field) => game.Find($"UIDevPopup/{field}").Get<TextField>()!.Text;

    static void AssertNoTools(Game game) =>
        Assert.All(["Dev panel", "Test battle", "ping_status", "UIDevPopup"], tool => Assert.False(game.Sees(tool)));
}
