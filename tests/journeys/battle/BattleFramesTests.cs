using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>A battle watched frame by frame: nothing shows before its ground is ready, and nothing spills over its frame.</summary>
public sealed class BattleFramesTests
{
    static readonly StagedBattle Midgame = SampleBattles.Midgame;

    static readonly Move Greens = Path((0, 1), (1, 2), (1, 3), (2, 4), (3, 3));

    static float ShownAlpha(Node node) => Sight.Lineage(node).Aggregate(1f, (alpha, above) => alpha * above.Alpha);

    [Theory]
    [InlineData(false, "panel_gameover_win")]
    [InlineData(true, "panel_gameover_lose")]
    public void The_result_comes_only_once_the_board_is_dimmed(bool flipped, string panel) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Midgame with { BaseHP = 5, Flipped = flipped });
            game.Play(Greens);
            game.WaitFor(() => game.Sees(panel), 30);

            var result = game.Find(panel);
            var dimmer = game.Find($"{panel}/Dimmer");
            var ribbon = game.Find($"{panel}/Title");
            List<string> early = [];
            for (int frame = 0; frame < 40; frame++)
            {
                if (ShownAlpha(ribbon) > 0.02f && ShownAlpha(dimmer) < 0.99f)
                    early.Add(
                        $"frame {frame}: the title at {ShownAlpha(ribbon):0.00} over a dimming at {ShownAlpha(dimmer):0.00}"
                    );
                game.Step();
            }
            Assert.True(result.Active && ShownAlpha(ribbon) > 0.99f, "the result never showed whole");
            Assert.True(early.Count == 0, string.Join("\n", early));
        });
}
