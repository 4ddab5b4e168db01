using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A battle where the player has the turn and thinks costs as little as the menu at rest.</summary>
public sealed class RestingBattleTests
{
    static readonly StagedBattle Thinking = SampleBattles.Midgame;

    [Fact]
    public void On_the_players_own_turn_a_battle_at_rest_is_shown_only_at_the_pace_of_idle_motion() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            BattleDriver.Start(Thinking);
            game.WaitFor(() => GameView.Instance.selection.CanSelect);
            // The turn's banner and the falling board come and go first.
            int shown = RestingPictures.ShownInFourSeconds(game, settleSeconds: 5);
            // Idle motion steps twelve times a second.
            Assert.InRange(shown, 1, 4 * 13);
        });
}
