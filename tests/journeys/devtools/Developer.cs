/*
 * Starts journeys with the developer flag set and opens blocks of the developer panel for them.
 * The flag goes into the profile before the game boots, then the script runs on the booted game.
 */
using System.Runtime.CompilerServices;
using Velmora.Server;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>Journeys of somebody who started the game with <c>--dev</c>.</summary>
static class Developer
{
    /// <summary>
    /// The caller's name is passed on, so the journey is named after its test.
    /// </summary>
    public static void Plays(
        Action<Game> script,
        Action<AccountEditor>? arrange = null,
        [CallerMemberName] string name = ""
    ) =>
        Journey.OnBareStage(
            game =>
            {
                game.Profile.IsDeveloper = true;
                game.BootOnline(arrange);
                script(game);
            },
            name
        );

    public static void OpenBlock(this Game game, string topic, string entrance = "Dev panel")
    {
        game.Press(entrance);
        game.Press("btn_navigation");
        game.Press($"nav_{topic}");
    }
}
