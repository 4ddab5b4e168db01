/*
 * Checks what one turn does to the board, the units, the statistics and the view, from matching a
 * path to the shots at its end. Each test draws a small board as a Scene, plays or passes on it,
 * and compares the result with a second picture or with values read from the Gameplay. Rows are
 * numbered from the bottom, 0 to 4 for the bottom side and 5 to 9 for the top, and tokens fall
 * towards the side that moves.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class TurnTests
{
    static readonly Move FourInARow = Scene.Path((0, 0), (1, 0), (2, 0), (3, 0));

    [Fact]
    public void Nobody_shoots_in_the_first_turn_or_on_a_pass()
    {
        Scene scene = new("7  . . . . B9  →  . . . . B9\n0  r r r . .  →  . . R6 . .");
        scene.Game.turnNumber = 0;
        // B9 keeps its health through turn 0 and the bottom base keeps its 30 through the top's
        // pass, so neither unit has fired. The number rises by one per turn, passes included.
        scene.Play().Pass().Shows("7  . . . . B9\n0  . . R6 . .").HasBases(30, 30);
        Assert.Equal((2, true), (scene.Game.turnNumber, scene.Game.isBottomTurn));
    }

    [Fact]
    public void A_path_through_units_adds_them_up_and_inherits_from_the_last_with_an_effect()
    {
        var scene = new Scene("0  R3 R5+2 R1 w .  →  . . . R17+2' .").Give(1, 0, AbilityVampire);
        // The units bring 3 + 5 + 1 = 9 and each of the four cells adds 2, which makes 17. The
        // power is asked for before Play, which changes the board.
        Assert.Equal(17, scene.Game.CalcMatchPowerForMove(FourInARow));
        var stats = scene.Play(FourInARow).Game.stats.bottom;
        // The wild counts as red here as well as among the wilds used.
        Assert.Equal((4, 1, 4), (stats.Colors.Red, stats.WildCardsUsed, stats.LongestMatch));
    }

    [Fact]
    public void An_all_wild_path_never_makes_a_yellow_unit() =>
        Assert.Equal(
            ["B6", "G6", "R6"],
            Enumerable.Range(0, 60).Select(seed => new Scene("", seed: seed).Play().Cell(2, 0)).Distinct().Order()
        );

    [Theory]
    [InlineData("3  . . . . r\n1  . . . . r", 1)]
    [InlineData("4  . . . . r\n3  . . . . r\n1  . . . . R1", 3)]
    [InlineData("5  . . . . r\n1  . . . . g", null)]
    public void A_path_of_four_puts_a_special_on_its_colour_as_far_back_as_it_can(string rows, int? row)
    {
        Scene scene = new(rows + "\n0  r r r r .");
        scene.Game.playerBot.abilities[(int)TokenColor.Red] = AbilityFog;
        var specials = scene.Play(FourInARow).Tokens.Where(token => token.isSpecial);
        Assert.Equal(
            row is null ? [] : [(4, row.Value, AbilityFog, 2)],
            specials.Select(token => (token.column, token.row, token.specialAbility, token.specialPower))
        );
    }

    [Fact]
    public void The_view_hears_a_turn_in_order_and_new_tokens_queue_outside_the_board()
    {
        Scene scene = new("3  r . . . .\n2  r . . . .\n1  r . . . .");
        var calls = scene.Watch();
        // The path ends in row 3 and empties the two cells below, so the unit drops to row 1.
        scene.Play(Scene.Path((0, 1), (0, 2), (0, 3))).Shows("1  R6 . . . .");

        // Three tokens are matched and one becomes the unit, so two are refilled. They wait in
        // rows 10 and 11, just above the board.
        Assert.Equal(
            [10, 11],
            calls.Where(call => call.Name == "TokenSpawnedOutTheBoard").Select(call => call.Arguments[1])
        );
        // Distinct keeps the first call of each name, so this pins the order in which the kinds of
        // call begin, not how often each occurs.
        Assert.Equal(
            "MatchToken SetMatchDetails MatchingDone TokenMove SpawnToken TokenSpawnedOutTheBoard BulkTokensMove SpawnTank "
                + "MatchSpawnDone TankShotAtBase WaitTankFightEnd TurnCalculationsEnd",
            string.Join(' ', calls.Select(call => call.Name).Distinct())
        );
    }

    [Fact]
    public void A_unit_that_falls_across_the_line_fights_for_its_captor_and_is_one_theft()
    {
        // Clearing (0, 0) drops B9 from row 5 to row 4. It then fires for the bottom together with
        // the new R6: 30 - 6 - 9 = 15.
        var scene = new Scene("5  B9 . . . .\n0  r r r . .").Play().Has(0, 4, "B9").HasBases(30, 15);
        var (unit, stats) = (scene.Game[0, 4], scene.Game.stats);
        Assert.Equal((1, 1, 3), (stats.bottom.StolenSquads, stats.top.MyStolenSquads, unit.turnOwned));

        scene.TopReplies();
        // The top's reply pulls the unit back over the line. Its owner and turnOwned change again,
        // but regaining it does not count as a theft.
        Assert.Equal((5, 0, 4), (unit.row, stats.top.StolenSquads, unit.turnOwned));
    }

    [Fact]
    public void A_side_without_a_move_gets_wilds_behind_its_front_row()
    {
        Scene scene = new("7  r r r . .\n4  b . . . .\n0  b y . g* .", AbilityFog, Scene.Rubble);
        foreach (var unit in scene.Tokens.Where(token => token.isTank))
            scene.Give(unit.column, unit.row, AbilityZone);
        scene.Game.DoTurn(null);

        // The b in row 4, the bottom's front row, stays as it was. The special at (3, 0) is turned
        // like its neighbours and loses its special power.
        Assert.Equal([".", ".", ".", "b"], [scene.Cell(0, 0), scene.Cell(1, 0), scene.Cell(3, 0), scene.Cell(0, 4)]);
        Assert.Equal(0, scene.Game[3, 0].specialPower);
    }

    [Fact]
    public void A_side_that_no_wild_can_help_has_only_the_rows_behind_its_front_row_turned_and_then_passes()
    {
        // Equal colours touch diagonally, as the b on (2, 4), (1, 3) and (0, 2) do, so the board
        // would offer paths. The zone put on every bottom token is what rules them out.
        Scene scene = new("4  r g b y r\n3  g b y r g\n2  b y r g b\n1  y r g b y\n0  r g b y r");
        foreach (var token in scene.Tokens.Where(scene.Game.IsBottomRow))
            scene.Give(token.column, token.row, AbilityZone);
        scene.Game.DoTurn(null);

        scene.Shows("4  r' g' b' y' r'\n3  # # # # #\n2  # # # # #\n1  # # # # #\n0  # # # # #");
        // Passing true asks about the bottom half.
        Assert.False(scene.Game.movesFinder.HasMove(isBotTurn: true));
    }

    [Theory]
    [InlineData(TokenData.SameEffectAction.Add, new[] { 2, 3 })]
    [InlineData(TokenData.SameEffectAction.DoNotAdd, new[] { 2 })]
    [InlineData(TokenData.SameEffectAction.AddUsages, new[] { 2, 5 })]
    [InlineData(TokenData.SameEffectAction.Replace, new[] { 3 })]
    public void A_second_effect_of_one_ability_meets_the_first_as_it_is_told(
        TokenData.SameEffectAction action,
        int[] usages
    )
    {
        var token = new Scene("").Give(0, 0, AbilityFreeze, usages: 2).Game[0, 0];
        TankEffectFreeze second = new();
        second.Init(3, token, 1, AbilityFreeze);
        token.AddEffect(second, action);
        Assert.Equal(usages, token.Effects.Select(effect => effect.usagesLeft));
    }

    [Fact]
    public void The_developers_statistics_show_only_what_changed()
    {
        Scene scene = new("0  r r r . .");
        // The copy has to be taken before Play, which updates the statistics it is compared with.
        var before = scene.Game.stats.Clone();
        var stats = scene.Play().Game.stats;

        Assert.Equal("DIFF TOP\nMyBase.Damage: 6\n", stats.PrintDiff(isBot: false, before));
        Assert.Contains("\nMatches = 3, \nMY_BASE = 30 dmg= 0\nENEMY_BASE = 24 dmg= 6\n", stats.Print(isBot: true));
    }
}
