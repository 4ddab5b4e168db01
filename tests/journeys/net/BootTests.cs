/*
 * Starts the game against a test server and checks what it does about accounts, tables, a full
 * disk, a bad network and an outdated client. A Profile keeps the files that outlast a run, so a
 * second Journey call with the same profile is a restart. Bodies given to OnBareStage launch the
 * game themselves, which leaves room to prepare faults or watch the loading; bodies given to Play
 * find tables and account already loaded. Checks that span several runs read the server's accounts
 * and recorded requests afterwards.
 */
using System.Text.Json.Nodes;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class BootTests
{
    /// <summary>
    /// Looks the instance up at each use, so a check in a later run does not hold on to a
    /// controller from an earlier one.
    /// </summary>
    static PlayerNetController Account => PlayerNetController.Instance;

    [Fact]
    public void A_fresh_profile_creates_one_account_and_a_restart_logs_into_it_without_leaking_a_secret()
    {
        using TestServer server = new();
        // Declared after the server and therefore disposed before it; both outlive the two runs
        // below, which is what makes the second one a restart.
        using var profile = server.NewProfile();
        List<string> secrets = [];
        List<string> logs = [];

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Launch();
                // The steps are awaited one after another, so a text that appears out of turn or
                // not at all fails the test.
                foreach (
                    string step in (string[])["Connecting...", "Authorizing...", "Loading inventory...", "Ready..."]
                )
                    game.WaitFor(() => game.Texts.Contains(step));
                game.WaitForMenu();
                Assert.IsType<UIScreenMain>(UIController.Instance.Screen);
                Linger(game);
            }
        );
        Journey.Play(profile, Linger);

        Assert.Single(server.Running.AccountIds);
        Assert.Single(server.Network.Requests("/account/create"));
        // Linger adds the PlayerId and then the UID in each run, so indexes 0 and 2 are the
        // PlayerIds of the first and second run.
        Assert.Equal(secrets[0], secrets[2]);
        Assert.Empty(server.Network.Requests("/meta-packed"));
        // The credentials file is left out because it is where the login is meant to be kept; the
        // other files directly in the profile folder are searched along with the log messages.
        logs.AddRange(
            Directory
                .GetFiles(profile.Folder)
                .Where(file => !file.EndsWith("credentials.json"))
                .Select(File.ReadAllText)
        );
        Assert.DoesNotContain(logs, text => secrets.Exists(text.Contains));

        void Linger(Game game)
        {
            // Play goes on for a while so that messages logged after the menu has opened are
            // searched too.
            game.Wait(12);
            secrets.AddRange([Account.player!.PlayerId, Account.player.UID]);
            logs.AddRange(game.Logged.Select(entry => entry.Message));
        }
    }

    [Fact]
    public void A_first_start_loads_the_built_in_tables_without_a_word_of_a_cache_to_remove_or_refuse()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        List<string> logged = [];

        Journey.Play(profile, game => logged.AddRange(game.Logged.Select(entry => entry.Message)));

        // The slice runs from the first marker up to and including the first line that reports
        // local tables, so anything logged between the two fails the comparison. A missing marker
        // fails as well, through an invalid range or an empty slice.
        int start = logged.IndexOf("startNetworkCommunication");
        Assert.Equal(
            ["startNetworkCommunication", $"onMetaLoadedLocal {TablePackage.ReadBuiltIn().Version}"],
            logged[start..(logged.FindIndex(line => line.StartsWith("onMetaLoadedLocal")) + 1)]
        );
    }

    [Fact]
    public void A_corrupt_download_of_newer_tables_is_followed_by_the_full_package_and_is_not_fetched_again()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        // A version other than the built-in one is what makes the game ask for a download.
        server.Running.Tables.Version = "next";
        server.Network.Next(Fault.CorruptReply, "/meta-packed");

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("The tables could not be loaded");
                game.Boot();
                Assert.Equal(("next", "Gold"), (Meta.Version, Texting.Get(Texts.Common.Gold)));
            }
        );
        // The restart has to find the new version in the cache: the request list below covers both
        // runs and still holds just the corrupt download and the full package that followed it.
        Journey.Play(profile, _ => Assert.Equal("next", Meta.Version));

        Assert.Equal(
            ["/meta-packed/next-no-texting", "/meta-packed/next"],
            server.Network.Requests("/meta-packed").Select(request => request.Path)
        );
    }

    [Fact]
    public void A_cached_table_cut_short_is_set_aside_and_the_servers_tables_are_fetched_again_whole()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        server.Running.Tables.Version = "next";
        // This run fills the cache through the smaller package, which accounts for the first of
        // the two requests expected at the end.
        Journey.Play(profile, _ => { });
        string cache = new MetaCSVManager(profile.Folder).FolderPath;
        string texts = Path.Combine(cache, "textingtranslations.csv");
        File.WriteAllLines(texts, File.ReadLines(texts).Take(100));

        Journey.Play(
            profile,
            game =>
            {
                Assert.Equal("next", Meta.Version);
                Assert.Equal("Gold", Texting.Get(Texts.Common.Gold));
                game.Press("btn_settings");
            }
        );

        Assert.Equal(
            ["/meta-packed/next-no-texting", "/meta-packed/next"],
            server.Network.Requests("/meta-packed").Select(request => request.Path)
        );
        // The refused cache is kept beside the new one under a name ending in .damaged, not
        // deleted.
        Assert.True(File.Exists(Path.Combine($"{cache}.damaged", "textingtranslations.csv")));
    }

    [Fact]
    public void Tables_that_do_not_fit_on_the_disk_say_so_and_the_boot_ends_once_they_do()
    {
        const string FullDevice = "/dev/full";
        // Writing to this device fails as on a full disk, which spares the test from filling a
        // real one; systems without it skip the test.
        if (!File.Exists(FullDevice))
            Assert.Skip("This system has no device that is always full.");
        using Profile profile = new();
        // An ordinary run comes first so that the cache folder exists and holds the config table
        // whose name is needed below.
        Journey.OnBareStage(profile, game => game.BootOnline());
        profile.Backend!.Running.Tables.Version = "next";
        string table = Directory.GetFiles(new MetaCSVManager(profile.Folder).FolderPath, "config*").Single();
        // The link takes the name under which the new table gets written, so that write ends up on
        // the full device.
        File.CreateSymbolicLink($"{table}.new", FullDevice);

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("The tables could not be loaded");
                game.ExpectError("Disk is full");
                game.Launch();
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && !LoadingScreenController.Instance.IsShowing);
                // The test neither removes the link nor presses anything in the popup, so the game
                // has to reach the menu and the new version by its own further tries.
                game.WaitForMenu();
                Assert.Equal("next", Meta.Version);
            }
        );
    }

    /// <summary>
    /// Only status 453 with the body 15:16 may end in a second account. The same status with
    /// another body, a server error and an empty JSON object must all lead back to the first, since
    /// a new account would cost the player the old one.
    /// </summary>
    [Theory]
    [InlineData(453, "15:16", 2)]
    [InlineData(453, "10:11", 1)]
    [InlineData(500, "", 1)]
    [InlineData(200, "{}", 1)]
    public void Only_the_servers_word_that_it_is_unknown_leads_to_a_new_account(int status, string body, int accounts)
    {
        using Profile profile = new();
        Journey.OnBareStage(profile, game => game.BootOnline());
        profile.Backend!.Network.Answer("/account/authorize", status, body);

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.AllowError("Unreadable");
                game.Boot();
                // Leaves time for a wrongly created account to reach the server before the
                // accounts are counted.
                game.Wait(3);
                // The expected count doubles as a flag: the error popup must be open in the row
                // with two accounts and in no other.
                Assert.Equal(accounts == 2, UIPopup.Current is UIPopupError);
                Assert.Equal(accounts, game.Server.Running.AccountIds.Count);
                Assert.Equal(game.Server.Running.AccountIds[^1], Account.player!.PublicId);
            }
        );
    }

    /// <summary>
    /// With the stray byte the login can still be recovered and the account stays. The other two
    /// kinds of damage lose it, and then the player must be told before a new account is made.
    /// </summary>
    [Theory]
    [InlineData("a stray byte")]
    [InlineData("a folder in its place")]
    [InlineData("numbers for texts")]
    public void A_damaged_credentials_file_gives_back_what_it_holds_or_says_so_before_a_new_account(string damage)
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        string first = "";
        Journey.Play(profile, _ => first = Account.player!.PlayerId);
        string file = Path.Combine(profile.Folder, "credentials.json");
        bool isStrayByte = damage == "a stray byte";
        if (isStrayByte)
        {
            File.WriteAllText(file, File.ReadAllText(file).Insert(1, "x"));
        }
        else if (damage == "numbers for texts")
        {
            var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            // ToList copies the pairs first, because the object is changed inside the loop. Each
            // text becomes its length, "abcd" turning into 4, so the file stays valid JSON with
            // values of the wrong type.
            foreach (var (key, value) in values.ToList())
                values[key] = value!.GetValue<string>().Length;
            File.WriteAllText(file, values.ToJsonString());
        }
        else
        {
            // The file has to go first, since a folder cannot be created under a name that is
            // taken.
            File.Delete(file);
            Directory.CreateDirectory(file);
        }

        string second = "";
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Launch();
                if (!isStrayByte)
                {
                    game.WaitFor(() => UIPopup.Current is UIPopupError);
                    Assert.Contains(Texting.Get(Texts.PppError.LoginsUnreadable), game.Texts);
                    // Still one account while the popup is open: the second may be created only
                    // after the player has pressed OK.
                    Assert.Single(game.Server.Running.AccountIds);
                    game.Press(Texts.PppError.Ok);
                }
                game.WaitForMenu();
                second = Account.player!.PlayerId;
            }
        );
        // A third run proves that the credentials written after the damage can be read back.
        Journey.Play(profile, _ => Assert.Equal(second, Account.player!.PlayerId));

        Assert.Equal(isStrayByte, first == second);
        Assert.Equal(isStrayByte ? 1 : 2, server.Running.AccountIds.Count);
        // Looks for files and folders alike, because in one case the damaged entry is a folder.
        // Exactly one also means that the third run set nothing aside.
        Assert.Single(Directory.GetFileSystemEntries(profile.Folder, "credentials.json.damaged*"));
    }

    /// <summary>
    /// Each seed gives a different pattern of disturbed traffic.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_bad_network_delays_the_menu_and_costs_neither_the_account_nor_a_double_charge(int seed) =>
        Journey.OnBareStage(game =>
        {
            game.AllowError("Unreadable");
            game.AllowError("[EventsLogger]");
            game.AllowError("The tables could not be loaded");
            var server = game.Profile.EnsureBackend();
            server.Running.Tables.Version = "next";
            server.Network.Shake(seed, share: 0.35);
            // The account is made on the server and its credential stored before launch, so the
            // boot must log into it; a second account at the end would mean the login was given
            // up.
            Account.playerAuth.SetPlayerID(server.CreateAccount(account => account.Gems(5000).Base(10)).Credential);

            game.Launch();
            game.WaitForMenu(seconds: 120);
            var hub = MetaController.Instance;
            int price = Meta.ShopGoldDeals[GoldDealKind.Gold1].PriceGems;
            (int bought, int failed) = (0, 0);
            for (int i = 1; i <= 8; i++)
            {
                hub.BuyGold(GoldDealKind.Gold1, () => bought++, () => failed++);
                // Each purchase must report back before the next begins, by exactly one of its two
                // callbacks; a second call would push the sum past i.
                game.WaitFor(() => bought + failed == i, seconds: 70);
            }
            // With the network calm, unfinished requests can settle before client and server are
            // compared.
            server.Network.Calm();
            game.Wait(10);

            // Gems spent divided by the price gives the number of charges: at a price of 100, say,
            // 4300 gems left would mean 7.
            int charged = (5000 - game.InventoryOnServer().Gems!.Value) / price;
            Assert.Equal(8, bought + failed);
            // A purchase sent again under the same id counts once, so eight purchases may show at
            // most eight ids.
            Assert.True(
                game.Network.Requests("/buygold").DistinctBy(sent => sent.Header("Inv-Request-Id")).Count() <= 8
            );
            // Every reported success must have been charged. A reported failure may have been
            // charged too, as the server can act on a request whose reply is lost, so the count
            // may lie above bought but not above 8.
            Assert.InRange(charged, Math.Max(1, bought), 8);
            Assert.Equal(5000 - charged * price, hub.inventory.vmInventory.Gems);
            Assert.Single(server.Running.AccountIds);
        });

    [Fact]
    public void An_outdated_client_is_kept_out_and_gets_in_once_the_server_takes_it() =>
        Journey.OnBareStage(game =>
        {
            var server = game.Profile.EnsureBackend();
            server.Running.Status.RequiredClientBuild = 151;
            (ServiceSettings.Current.StorePage, ServiceSettings.Current.StoreId) = ("https://example.org/{0}", "v 1");

            game.Launch();
            game.WaitFor("panel_update");
            game.Press("btn_tostore");

            Assert.Equal(["https://example.org/v%201"], game.Host.OpenedAddresses.Select(page => page.AbsoluteUri));
            Assert.Empty(server.Running.AccountIds);
            server.Running.Status.RequiredClientBuild = 150;
            // The game is not launched again; coming back after a minute away has to be enough for
            // it to ask the server anew and get in.
            game.Minimise(TimeSpan.FromMinutes(1));
            game.WaitForMenu();
            Assert.IsType<UIScreenMain>(UIController.Instance.Screen);
        });

    [Fact]
    public void The_install_time_and_energy_saving_outlast_a_restart()
    {
        using Profile profile = new();
        int installed = 0;
        Journey.Play(
            profile,
            _ =>
            {
                installed = GameController.launchTimestamp;
                GameController.Instance.EnergySavingModeEnabled = true;
            }
        );
        // Moves the clock on by a day, so an install time stamped afresh at the second start would
        // differ from the first.
        profile.Now += TimeSpan.FromDays(1);

        // The frame rate of 30 is the visible effect of energy saving, so it shows that the
        // setting was applied again and not merely stored.
        Journey.Play(
            profile,
            _ => Assert.Equal((installed, 30), (PreferenceStore.GetInt("INSTALL_TIME"), App.FrameRate))
        );
    }

    [Fact]
    public void Escape_closes_a_popup_then_asks_before_quitting()
    {
        using Profile profile = new();
        Journey.Play(
            profile,
            game =>
            {
                UIScreensContainer.Instance.popupError.Show();
                game.Strike(Key.Escape);
                game.Step(3);
                Assert.Null(UIPopup.Current);

                // No popup is open any more, so this Escape brings up the question, and the game
                // quits only once that is answered.
                game.Strike(Key.Escape);
                game.Press(Texts.PppExit.Quit);
                Assert.True(game.Host.IsQuitting);
            }
        );
    }

    /// <summary>
    /// A code of 0 leaves only the words to go by, in whatever case. 28 is the Linux code for a
    /// full device and 0x80070070 the Windows one, which needs unchecked because it exceeds the
    /// largest int.
    /// </summary>
    [Theory]
    [InlineData("Disk FULL", 0, true)]
    [InlineData("No space left on device", 28, true)]
    [InlineData("There is not enough space", unchecked((int)0x80070070), true)]
    [InlineData("Input/output error", 5, false)]
    public void A_full_disk_is_known_by_its_words_or_its_code(string message, int code, bool isFull) =>
        Assert.Equal(isFull, PlayerMetaController.IsDiskFull(new IOException(message, code)));
}
