/*
 * Drives the settings popup and the language list as a player would, and checks the effect on the
 * running game, on its log and, after a restart, on a second run of the same profile. MenuTexts
 * and InventoryListeners are snapshots taken before and after a change of language: equal
 * snapshots show that rebuilding the texts left no extra row and no extra subscriber. The
 * remaining tests cover renaming, the privacy link and the way Escape leads out of the popups.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class SettingsTests
{
    /// <summary>Of all six screens and the bars, without the numbers, which may be counting down.</summary>
    static string[] MenuTexts =>
        [
            .. Screens
                .scrScroller.Node.Below<Label>(activeOnly: true)
                .Select(label => Regex.Replace(label.Text, @"\d+", "#")),
        ];

    /// <summary>
    /// A static event can't be read from outside its class, so reflection fetches the private field
    /// of the same name that holds its delegate. An event without subscribers holds null, which
    /// counts as 0.
    /// </summary>
    static int InventoryListeners =>
        typeof(MetaInventory)
            .GetField(nameof(MetaInventory.InventoryChanged), BindingFlags.Static | BindingFlags.NonPublic)!
            .GetValue(null)
            is Delegate listeners
            ? listeners.GetInvocationList().Length
            : 0;

    [Fact]
    public void The_switches_and_the_language_act_at_once_and_outlast_a_restart()
    {
        using Profile profile = new();
        string[] switched = [];
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Arena(4).Base(4).Offers());
                game.Press("btn_settings");
                // Sound and energy are pressed once, music three times (off, on, off), so music
                // ends off while its log must show all three changes in turn.
                foreach (string name in (string[])["btn_sound", "btn_music", "btn_energy", "btn_music", "btn_music"])
                    game.Press(name);
                Assert.Equal((false, false, 30), (SfxController.SoundOn, SfxController.MusicOn, App.FrameRate));
                Assert.Equal(["music (state, Off)", "music (state, On)", "music (state, Off)"], game.LogLines("music"));

                game.Press("btn_language");
                game.Press("btn_ru");
                Assert.Equal("Бой", game.Read("lblFooterTitle"));
                // The row of the language in use can't be pressed, while the others can.
                Assert.Equal((false, true), (game.CanPress("Русский"), game.CanPress("btn_en")));
                game.Press("UIPopupLanguage/btn_back");
                Assert.Equal("Русский", game.Read("lbl_language"));
                // Kept outside the first run so that the second can compare its own texts with it,
                // taken with the same popup open.
                switched = MenuTexts;
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                game.Press("btn_settings");
                Assert.Equal(MenuTexts, switched);
                Assert.Equal((false, false, 30), (SfxController.SoundOn, SfxController.MusicOn, App.FrameRate));
                // The third toggle is on because energy saving was switched on, which is also what
                // holds the frame rate at 30.
                Assert.Equal(
                    [false, false, true],
                    Screens.popupSettings.Node.Below<ToggleButton>().Select(s => s.IsON)
                );
            }
        );
    }

    [Fact]
    public void Going_through_every_language_doubles_no_row_and_no_listener() =>
        Journey.Online(
            account => account.Arena(4).Base(4).Offers(),
            game =>
            {
                game.Press("btn_settings");
                game.Press("btn_language");
                // Both are taken with the language list already open, so that the later comparison
                // sees the same popup.
                var (texts, listeners) = (MenuTexts, InventoryListeners);

                // Reversed, so that the walk ends on the first code in the list. The texts can
                // match the snapshot only if that is the language the game started in.
                foreach (string code in LocalizationController.GetAvailableLanguageCodesList().Reverse())
                    game.Press($"btn_{code}");

                Assert.Equal(texts, MenuTexts);
                Assert.Equal(listeners, InventoryListeners);
                Assert.IsType<UIScreenMain>(UIController.Instance.Screen);
            }
        );

    [Fact]
    public void A_new_name_shows_in_the_settings_and_the_last_change_disables_renaming() =>
        Journey.Online(game =>
        {
            // What is typed is added to the name, and the count runs down to 1. With three changes
            // left, the name goes from Tester3 to Tester32 to Tester321, hence the pattern that
            // ends in 1.
            for (int left = PlayerNetController.Instance.player!.NameChangesLeft; left > 0; left--)
            {
                game.Press("btn_settings");
                game.Press("btn_changename");
                game.Type($"{left}");
                game.Strike(Key.Enter);
                // The popup closes once the new name is accepted, so the next round must not open
                // the settings before that.
                game.WaitFor(() => UIPopup.Current is null);
            }

            game.Press("btn_settings");

            Assert.Matches(@"^Tester\d*1$", game.Read("UIPopupSettings/lbl_nickname"));
            Assert.Matches("^ID-#[0-9A-Z]+$", game.Read("lbl_playerid"));
            Assert.False(game.CanPress("btn_changename"));
        });

    [Fact]
    public void The_privacy_button_opens_its_link_only_when_there_is_one() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            game.Tap("btn_privacy");
            Assert.Empty(game.Host.OpenedAddresses);
            game.Strike(Key.Escape);

            // The link is set while the settings are closed, and they are opened anew before the
            // button is pressed.
            ServiceSettings.Current.PrivacyPolicy = "https://example.org/privacy";
            game.Press("btn_settings");
            game.Press("btn_privacy");

            Assert.Equal([new("https://example.org/privacy")], game.Host.OpenedAddresses);
        });

    [Fact]
    public void Escape_in_the_language_list_goes_back_to_the_settings_as_its_back_button_does() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            game.Press("btn_language");
            game.Strike(Key.Escape);
            game.Step(3);
            Assert.Same(Screens.popupSettings, UIPopup.Current);
            game.Press("btn_language");
            Assert.Same(Screens.popupLangs, UIPopup.Current);
        });

    [Fact]
    public void Escape_closes_the_settings_and_only_a_second_press_asks_to_quit() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            Assert.Equal(["click_button (name, btn_settings) (where, main)"], game.LogLines("click_button"));

            // The first Escape only closes the settings. The steps let that finish, so that the
            // second one finds no popup and brings up the question about quitting.
            game.Strike(Key.Escape);
            game.Step(3);
            Assert.Null(UIPopup.Current);

            game.Strike(Key.Escape);
            game.Press(Texts.PppExit.Quit);
            Assert.True(game.Host.IsQuitting);
            Assert.Equal(["PopupExit exit", "exit_game"], game.LogLines("PopupExit", "exit_game"));
            Assert.Contains(game.Logged, entry => entry is { Kind: LogKind.Warning, Message: "PopupExit exit" });
        });
}
