/*
 * Walks through the developer panel in one session, then through a battle that starts from a fixed
 * position. The steps depend on their order, because the controls pressed are ones that earlier
 * presses have brought up. The local Take names the pictures and gives the screen time to settle.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The main screen under <c>--dev</c>, the developer panel, and a test battle.</summary>
sealed class DeveloperPage : IGalleryPage
{
    const string Position = """
        { "BaseEffectsTop": [{ "Effect": "AbilityShield", "AbilPower": 5 }], "Specials": [{ "column": 4, "row": 2 }],
          "Tanks": [{ "column": 2, "row": 7, "HP": 12, "armor": 3, "tokenEffects": ["AbilityFreeze"] }] }
        """;

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.Profile.IsDeveloper = true;
        game.BootOnline(account =>
            account.Arena(5).Base(6).Gold(12450).Chest("Battle_1", "Supermagic").Chest("Battle_3", "Silver", true)
        );
        Take("main");
        game.Press("Dev panel");
        Take("panel");
        game.Press("btn_navigation");
        Take("navigation");
        game.Press("nav_Main");
        game.Press("Log out");
        Take("confirm");
        game.Press("No");

        foreach (
            string topic in (string[])
                ["Other settings", "Notifications", "Chests", "Mystic house", "Challenges", "Stickers"]
        )
        {
            game.Press("btn_navigation");
            game.Press($"nav_{topic}");
            // A topic serves twice, as the end of the control's name and as the picture's: "Mystic
            // house" presses nav_Mystic house and is saved as mystic-house.
            Take(topic.Replace(' ', '-').ToLowerInvariant());
        }
        game.Press("cb_emotions");
        Take("list");

        UIPopup.ClosePopups();
        // Written before the press, so that the position is in place when the test battle starts.
        File.WriteAllText(TestGameController.SetupFile, Position);
        game.Press("Test battle");
        game.Wait(3);
        Take("test-battle");

        void Take(string name)
        {
            game.Wait(0.6);
            shoot.Picture(name);
        }
    }
}
