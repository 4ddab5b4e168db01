/*
 * Plays through the popup for the player's name against a running server and checks its
 * validation, its requests and its events. Two tests reach the popup through the battle button on
 * an account still called "Player", the others through the name button on the home screen. Enter
 * empties the field, types the name letter by letter and submits it, after which a test reads the
 * screen, the controller or the list of requests sent to Rename. The route matters: from the
 * battle button a good name leads on to matchmaking, while from the name button the player stays
 * at home.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class NicknameTests
{
    const string Rename = "/changename";

    static bool IsMatchmaking => UIController.Instance.Screen == Screens.scrMatchmaking;

    [Fact]
    public void A_new_player_is_told_what_is_wrong_with_a_name_and_goes_to_battle_with_a_good_one() =>
        Journey.Online(
            account => account.Name("Player"),
            game =>
            {
                game.Press("btn_battle");
                // The names fail for a character, for length and for a word. " a " has three
                // characters and still gets the length error, so the outer spaces do not count.
                foreach (
                    var (name, error) in ((string, string)[])
                        [("a-b", "lbl_error"), (" a ", "lbl_error_len"), ("admin ", "lbl_error_word")]
                )
                {
                    Enter(game, name);
                    game.WaitFor(error);
                    Assert.False(game.CanPress("btn_apply"));
                }
                // Enter ends with the Enter key, so this also shows that submitting a wrong name
                // by keyboard sends nothing, not just that the button is disabled.
                Assert.Empty(game.Network.Requests(Rename));

                // Pasted at once, three spaces are tidied once, to two; typed one by one, they never stand three.
                for (int i = 0; i < NicknameValidator.NICK_MAX_LENGTH; i++)
                    game.Strike(Key.Backspace);
                game.Type("  Sir   Ash");
                Assert.Equal("Sir  Ash", game.Read("ed_nickname"));

                // The same text typed letter by letter ends with one inner space, where the paste
                // above kept two.
                Enter(game, "  Sir   Ash ");
                game.WaitFor(() => IsMatchmaking);
                Assert.Equal("Sir Ash", PlayerNetController.Instance.Nickname);
                Assert.Single(game.Network.Requests(Rename));
            }
        );

    [Fact]
    public void Escape_starts_no_battle_and_keeping_the_default_name_starts_one_without_a_request() =>
        Journey.Online(
            account => account.Name("Player"),
            game =>
            {
                game.Press("btn_battle");
                game.Strike(Key.Escape);
                Assert.Null(UIPopup.Current);
                Assert.False(IsMatchmaking);

                game.Press("btn_battle");
                Enter(game, "Player");
                // There is no WaitFor here because no reply is awaited: the unchanged name is
                // settled on the client within Enter.
                Assert.True(IsMatchmaking);
                // Confirming "Player" counts as a choice of name even though the text stays the
                // same.
                Assert.True(PlayerNetController.Instance.IsNicknameChanged());
                Assert.Empty(game.Network.Requests(Rename));
            }
        );

    [Fact]
    public void A_name_can_be_changed_after_a_failure_and_until_no_changes_are_left() =>
        Journey.Online(game =>
        {
            game.Press("btn_nickname");
            // The refused attempt must not use up a change, so the first round below still finds
            // three left.
            game.Refuse(Rename, () => Enter(game, "Lost"));
            foreach (var (left, name) in ((int, string)[])[(3, "Ann"), (2, "Bea"), (1, "Thirteen_chars")])
            {
                game.Press("btn_nickname");
                Assert.Equal($"Name changes left: {left}", game.Read("lbl_changes_left"));
                Enter(game, name);
                // The next press has to wait for the popup to close. The last name has fourteen
                // characters, of which twelve are kept.
                game.WaitFor(() => UIPopup.Current is null);
            }
            Assert.Equal("Thirteen_cha", game.Read("UIScreenMain/lbl_nickname"));
            Assert.False(game.Sees("btn_nickname") || IsMatchmaking);
        });

    [Fact]
    public void The_server_hears_once_of_typing_and_of_each_pause_and_a_suggested_name_can_be_confirmed() =>
        Journey.Online(
            account => account.Name("Player"),
            game =>
            {
                game.Press("btn_nickname");
                // Opening the popup and waiting reports nothing. The letters come one second apart
                // and share one start, and the three seconds after the last letter bring the end
                // before the suggestion is made.
                game.Wait(3);
                foreach (char letter in "Ann")
                {
                    game.Type($"{letter}");
                    game.Wait(1);
                }
                game.Wait(2);
                Screens.popupChangeNick.SetRandomNick();
                game.Press("btn_apply");
                game.Wait(65);

                Assert.Contains(PlayerNetController.Instance.Nickname, NicknameValidator.Suggestions);
                // Only events whose name starts with "nickname" are compared, in order. The second
                // end follows the suggestion without a new start, since nothing was typed in
                // between.
                Assert.Equal(
                    ["nickname_type_start", "nickname_type_end", "nickname_random", "nickname_type_end"],
                    game.Server.Running.Events.Read()
                        .Select(each => each.Name)
                        .Where(name => name.StartsWith("nickname"))
                );
            }
        );

    static void Enter(Game game, string name)
    {
        // As many backspaces as the longest name has letters empty the field whatever it held. The
        // popup must already be open to take the keys.
        for (int i = 0; i < NicknameValidator.NICK_MAX_LENGTH; i++)
            game.Strike(Key.Backspace);
        foreach (char letter in name)
            game.Type($"{letter}");
        game.Strike(Key.Enter);
    }
}
