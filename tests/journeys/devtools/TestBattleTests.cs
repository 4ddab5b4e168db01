/*
 * Checks battles that a developer writes as JSON into TestGameController.SetupFile and starts with
 * the "Test battle" button. The tests write the file, press the button and read the result from
 * the rules engine through Rules. They cover a full position played by both sides, forced values,
 * refused input, and the return to ordinary practice. The file must be written before the press,
 * as the button starts from what it holds then.
 */
using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class TestBattleTests
{
    /// <summary>
    /// Cells are listed column by column from the top down, so the leading 3 lands in Rules[0, 9]
    /// and the zeros below it. Columns and rows of Specials and Tanks count from 1: column 2, row 9
    /// is Rules[1, 8]. A special and a tank share column 2, row 1 on purpose, to show which of them
    /// wins.
    /// </summary>
    const string Position = """
        {
            // The first column is red but for its top cell, and the second is blue.
            "InitialBoard": [3,0,0,0,0,0,0,0,0,0, 2,2,2,2,2,2,2,2,2,2],
            "ForceMultiplier": -1, "MultipliersBottom": [2,3,4,5], "MultipliersTop": [6,7,8,9],
            "BaseHpBottom": 25,
            "BaseEffectsTop": [{ "Effect": "AbilityShield", "AbilPower": 7, "UsagesLeft": 3 }],
            "Specials": [{ "column": 2, "row": 1 }],
            "Tanks": [
                { "column": 2, "row": 1, "HP": 5 },
                { "column": 2, "row": 9, "HP": 12, "armor": 2, "usagesLeft": 4,
                  "tokenEffects": ["AbilityFreeze", "None", "AbilityFreeze"] },
            ],
        }
        """;

    static Gameplay Rules => GameController.Instance.game;

    [Fact]
    public void A_written_position_is_played_from_both_sides_and_leaves_practice_alone() =>
        Developer.Plays(game =>
        {
            // Taken before the test battle, to compare with what practice uses afterwards.
            var usual = MetaController.Instance.GetPlayerConfig();
            File.WriteAllText(TestGameController.SetupFile, Position);
            game.Press("Test battle");
            game.WaitFor("TEST GAME");

            var (fight, special, unit) = (Rules.tankFight, Rules[1, 0], Rules[1, 8]);
            Assert.Equal((3, 0, 2), (Rules[0, 9].color, Rules[0, 0].color, Rules.turnNumber));
            // Only the bottom base's health is given, so 25 replaces its current value while its
            // maximum stays 30. The top has no entry and starts with 60 over a maximum of 30.
            Assert.Equal((25, 30, 60, 30), (fight.BottomHP, fight.MaxHPBottom, fight.TopHP, fight.MaxHPTop));
            var shield = Assert.Single(fight.topBaseEffects);
            Assert.Equal((AbilitiesEnum.AbilityShield, 7, 3), (shield.abil, shield.abilPower, shield.usagesLeft));
            // The special wins the shared cell and the tank is dropped. Its ability is the third
            // of the usual ones, and its power 4 is the third entry of MultipliersBottom.
            Assert.Equal(
                (true, false, usual.abilities[2], 4),
                (special.isSpecial, special.isTank, special.specialAbility, special.specialPower)
            );
            Assert.Equal((12, 2), (unit.healthPoints, unit.armor));
            // "None" is left out, the repeated Freeze is kept twice, and both take the tank's
            // usagesLeft of 4.
            Assert.Equal(
                [(AbilitiesEnum.AbilityFreeze, 8, 4), (AbilitiesEnum.AbilityFreeze, 8, 4)],
                unit.Effects.Select(effect => (effect.ability, effect.abilityPower, effect.usagesLeft))
            );

            // The first path runs up the red cells of column 0, the second up blue cells of column
            // 1, between the special in row 0 and the unit in row 8. Each is one side's turn,
            // which takes the turn number from 2 to 4.
            foreach (var (column, row) in ((int, int)[])[(0, 0), (1, 5)])
            {
                game.Wait(2);
                game.Play(BattleDriver.Path((column, row), (column, row + 1), (column, row + 2)));
                game.WaitForPlayback();
                game.CheckTurn();
            }
            Assert.Equal(4, Rules.turnNumber);

            GameController.Instance.LeaveGame();
            GameController.Instance.StartBotGame();
            game.Wait(1);
            Assert.False(TestGameController.IsTestGameStarted);
            Assert.Equal(usual.heroMultipliers, Rules.playerBot.heroMultipliers);
            // fight was fetched during the test battle and is read again here, so health or base
            // effects left over from the written position would show.
            Assert.Equal((0, 30, 30), (Rules.turnNumber, fight.BottomHP, fight.TopHP));
            Assert.Empty(fight.topBaseEffects);
            Assert.DoesNotContain(Rules.Tokens(RowRange.All), token => !token.IsPlain);
        });

    [Fact]
    public void Forced_values_win_over_the_lists_and_the_file_is_optional() =>
        Developer.Plays(game =>
        {
            // No setup file has been written yet, and the battle must start all the same.
            game.Press("Test battle");
            game.WaitFor("TEST GAME");
            GameController.Instance.LeaveGame();

            const string Heroes = """["AbilityShield", "AbilityFreeze", "AbilityVampire", "AbilityFog"]""";
            File.WriteAllText(
                TestGameController.SetupFile,
                $$"""
                { "ForceColor": 2, "InitialBoard": [1], "ForceMultiplier": 0,
                  "ForceAbils": true, "AbilsBottom": {{Heroes}}, "AbilsTop": {{Heroes}} }
                """
            );
            game.Press("Test battle");
            game.Wait(2);
            // ForceColor wins over the 1 in InitialBoard, and ForceMultiplier 0 counts as a forced
            // value, whereas the -1 in the other tests lets the lists apply.
            Assert.All(Rules.Tokens(RowRange.All), token => Assert.Equal(2, token.color));
            Assert.Equal([0, 0, 0, 0], Rules.playerTop.heroMultipliers);
            Assert.Equal(
                [
                    AbilitiesEnum.AbilityShield,
                    AbilitiesEnum.AbilityFreeze,
                    AbilitiesEnum.AbilityVampire,
                    AbilitiesEnum.AbilityFog,
                ],
                Rules.playerBot.abilities
            );
            Assert.Equal(4, TestGameController.listOfAbils.Count);
        });

    [Fact]
    public void A_position_that_cannot_be_played_is_refused_with_its_reason() =>
        Developer.Plays(game =>
        {
            (string Json, string Reason)[] cases =
            [
                ("""{ "Tanks": [{ "column": 6, "row": 1, "HP": 3 }] }""", "[6;1] 3hp"),
                ("""{ "Specials": [{ "column": 1, "row": 0 }] }""", "outside the board"),
                ($$"""{ "InitialBoard": [{{string.Join(',', new int[51])}}] }""", "more than 50"),
                ("""{ "InitialBoard": [4], "Specials": [{ "column": 1, "row": 10 }] }""", "wild cell"),
                ("""{ "ForceColor": 5 }""", "from 0 to 4"),
                ("""{ "ForceMultiplier": -1, "MultipliersTop": [1, 2, 3] }""", "4 multipliers"),
                ("""{ "ForceAbils": true }""", "4 abilities"),
                ("""{ "BaseEffectsTop": [{ "Effect": "AbilityFreeze" }] }""", "Freeze is no effect for a base"),
                ("""{ "Tanks": [{ "column": 1, "row": 1, "HP": 1, "tokenEffects": ["AbilityFog"] }] }""", "not for"),
                ("""{ "Tanks": [null] }""", "null"),
                ("""{ "Tnaks": [] }""", "Tnaks"),
            ];
            // Each text must be turned down with a message that names its reason, for example 51
            // cells where 50 fit, or the unknown key "Tnaks". No battle may have begun.
            foreach (var (json, reason) in cases)
            {
                File.WriteAllText(TestGameController.SetupFile, json);
                game.Press("Test battle");
                Assert.Contains(reason, game.Read(UIScreensContainer.Instance.popupError));
                Assert.False(GameController.Instance.IsGameStarted || TestGameController.IsTestGameStarted);
                // Closes the message, so the next round can't read this one's and has a free way
                // to the button.
                UIPopup.ClosePopups();
            }
        });

    [Fact]
    public void Flipping_swaps_runs_of_five_end_for_end()
    {
        // Fifty different numbers make every cell traceable. The last run, 45 to 49, comes first
        // with its inner order kept, and the run from 40 follows it.
        TestBattle setup = new() { InitialBoard = [.. Enumerable.Range(0, 50)] };
        setup.FlipInitialBoard();
        Assert.Equal([45, 46, 47, 48, 49, 40], setup.InitialBoard[..6]);
    }
}
