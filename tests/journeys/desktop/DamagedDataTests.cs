using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class DamagedDataTests
{
    [Theory]
    [InlineData("en", "btn_afresh", true)]
    [InlineData("de", "btn_quit", false)]
    public void The_window_names_the_damaged_file_in_the_player_s_language_and_waits_for_a_choice(
        string language,
        string button,
        bool startsAfresh
    )
    {
        using Profile profile = new() { Language = language };
        Journey.OnBareStage(
            profile,
            game =>
            {
                List<bool> chosen = [];
                VelmoraApp.AskAboutDamagedData(
                    "server.db",
                    "/home/ada/velmora",
                    () => chosen.Add(true),
                    () => chosen.Add(false)
                );
                game.Wait(1);

                Assert.Empty(chosen);
                string expected = language == "en" ? "Saved game damaged" : "Spielstand beschädigt";
                Assert.Contains(expected, game.Texts);
                Assert.Contains(game.Texts, text => text.Contains("server.db") && text.Contains("/home/ada/velmora"));
                game.Press(button);
                game.Wait(0.5);

                Assert.Equal([startsAfresh], chosen);
                Assert.Equal(startsAfresh, !game.Texts.Contains(expected));
            }
        );
    }

    [Fact]
    public void The_window_says_over_the_game_that_its_own_server_cannot_start_until_that_is_taken_away()
    {
        using Profile profile = new() { Language = "de" };
        Journey.OnBareStage(
            profile,
            game =>
            {
                int quits = 0;
                var takeAway = VelmoraApp.TellOwnServerCannotStart("/home/ada/velmora/local-server", () => quits++);
                game.Wait(1);

                const string Title = "Server startet nicht";
                Assert.Contains(Title, game.Texts);
                Assert.Contains(game.Texts, text => text.Contains("/home/ada/velmora/local-server"));
                game.Press("btn_quit");
                Assert.Equal(1, quits);

                takeAway();
                game.Wait(0.5);
                Assert.DoesNotContain(Title, game.Texts);
            }
        );
    }
}
