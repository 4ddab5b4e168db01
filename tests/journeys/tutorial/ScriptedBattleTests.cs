/*
 * Plays two scripted lessons through Gameplay and compares both bases' hit points after each move.
 * ScriptedDeal sets the game up once and must begin a step before that step's move is tested and
 * played. Rows of a lesson differ only in their seed, so the seed may not change the outcome.
 */
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Journeys;

/// <summary>The two lessons on the rules alone. They hold only if every step of a turn happens in its exact order.</summary>
public sealed class ScriptedBattleTests
{
    [Theory]
    [InlineData(1, 0, "30/30 30/30 30/27 26/27 26/12 26/12 26/-9", 0)]
    [InlineData(1, 77, "30/30 30/30 30/27 26/27 26/12 26/12 26/-9", 0)]
    [InlineData(2, 0, "30/30 26/30 26/30 26/30 26/9 7/9 7/-15", 1)]
    [InlineData(2, 77, "30/30 26/30 26/30 26/30 26/9 7/9 7/-15", 1)]
    public void A_lesson_plays_out_as_written_whatever_the_seed(int lesson, int seed, string bases, int lastUnused)
    {
        var script = lesson == 1 ? TutorialScript.Units : TutorialScript.Abilities;
        ScriptedDeal deal = new(script);
        Gameplay game = new();
        deal.SetUp(game, new(), new(), seed);

        // Zip ends with the shorter side, so a row needs as many pairs as its script has steps.
        foreach (var (step, expected) in script.Steps.Zip(bases.Split(' ')))
        {
            bool isLast = step == script.Steps[^1];
            deal.BeginNextStep();
            Assert.True(game.IsLegal(step.Move), step.Path);
            Assert.Equal(isLast ? GameResultType.WinBottom : GameResultType.None, game.DoTurn(step.Move));
            Assert.Equal(expected, $"{game.tankFight.BottomHP}/{game.tankFight.TopHP}");
            Assert.Equal(isLast ? lastUnused : 0, deal.UnusedColors);
        }
    }
}
