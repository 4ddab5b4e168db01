/*
 * Binds computer players to drawn boards and checks which path they choose, without playing it.
 * The two Ask helpers do the work: they call Init with the scene's game and then GetMove, in that
 * order. The # filler joins no match, so the drawn colours are the whole choice and the length or
 * last row of the answer tells which path won. Chances are set to 0 or 1 where a random branch
 * would blur the result. The remaining tests cover the hard player's evaluation, the copying of
 * battles and the roster.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class AIPlayerTests
{
    const string LongWithSpecialOrShortWithout = "2  g g g # #\n0  r r r* r r";

    [Fact]
    public void Easy_avoids_its_special_where_normal_goes_for_it()
    {
        Assert.Equal(3, Ask(new AIPlayerEasy(), LongWithSpecialOrShortWithout).Count);
        // The special stands in the lower row here and in the upper row next, so a mere liking for
        // a row cannot pass both checks.
        Assert.Equal(0, Ask(new AIPlayerNormal(), "2  g g g # #\n1  # # # # #\n0  r r* r # #").Last.y);
        Assert.Equal(2, Ask(new AIPlayerNormal(), "2  g g* g # #\n1  # # # # #\n0  r r r # #").Last.y);
    }

    [Fact]
    public void Easy_likes_the_second_row_and_normal_the_deepest()
    {
        const string ThreeRows = "4  r r r # #\n3  g g g # #\n1  b b b # #";
        // Row 4 is the front of the bottom half, so row 3 is the second row. A chance of 1 makes
        // this preference certain.
        Assert.Equal(3, Ask(new AIPlayerEasy { placeNearBorderProb = 1 }, ThreeRows).Last.y);
        Assert.Equal(1, Ask(new AIPlayerNormal(), ThreeRows).Last.y);
    }

    [Theory]
    [InlineData(AbstractSimpleAIPlayer.BotSquadPosCheckMode.Normal, 1)]
    [InlineData(AbstractSimpleAIPlayer.BotSquadPosCheckMode.Dummy, 2)]
    public void The_landing_row_allows_for_the_fall(AbstractSimpleAIPlayer.BotSquadPosCheckMode mode, int row)
    {
        // The top of the red column looks shallower than the green row, but falls to row 0.
        AIPlayerNormal shallow = new() { SquadPosCheckMode = mode, length_checkSquadPosition_multiply = -0.1f };
        var move = Ask(shallow, "2  r # # # #\n1  r # g g g\n0  r # # # #");
        Assert.Equal(row, move.Last.y);
    }

    [Theory]
    [InlineData("1  r r # # #\n0  r r r r r", 6)]
    [InlineData("1  r # # # #\n0  r r r r r", 6)]
    public void Normal_may_overlook_the_end_of_a_path_longer_than_six(string picture, int length) =>
        Assert.Equal(length, Ask(new AIPlayerNormal { longMatchErrorProb = 1 }, picture).Count);

    [Fact]
    public void A_strong_hero_can_outweigh_a_longer_path()
    {
        Scene scene = new("2  g g g # #\n0  r r r r r", filler: "#");
        // The factor of 4 lets three greens beat five reds.
        scene.Game.playerBot.heroMultipliers[(int)TokenColor.Green] = 4;
        Assert.Equal(3, Ask(new AIPlayerNormal { UseCardsMultipliers = true }, scene).Count);
    }

    public static TheoryData<AbstractAIPlayer, int> HeroWeighers =>
        new()
        {
            {
                new AIPlayerNormal { UseCardsMultipliers = true },
                3
            },
            {
                new AIPlayerEasyOld
                {
                    // The chances of 0 switch off the random branches, so the multipliers alone
                    // decide.
                    UseCardsMultipliers = true,
                    useMidMatchProb = 0,
                    placeNearBorderProb = 0,
                },
                3
            },
            {
                new AIPlayerEasy { UseCardsMultipliers = true, placeNearBorderProb = 0 },
                5
            },
        };

    [Theory]
    [MemberData(nameof(HeroWeighers))]
    public void Heroes_weigh_as_they_were_when_the_ai_was_bound_and_never_for_the_easy_ai(
        AbstractAIPlayer ai,
        int length
    )
    {
        Scene scene = new("2  g g g # #\n0  r r r r r", filler: "#");
        var multipliers = scene.Game.playerBot.heroMultipliers;
        multipliers[(int)TokenColor.Green] = 4;
        ai.Init(scene.Game);
        // Levelling the factors after Init must not change the answer: a player that read them
        // live would take the five reds. The easy player ignores them and takes five in any case.
        multipliers[(int)TokenColor.Green] = multipliers[(int)TokenColor.Red];

        Assert.Equal(length, ai.GetMove().Count);
    }

    public static TheoryData<AbstractAIPlayer, string[]> Passers =>
        new()
        {
            { new AIPlayerHard(), ["No move found"] },
            // The formula AIs add the board's colours from the bottom row up; a "#" is a wild, colour 4.
            { new AIPlayerNormal(), ["No move found", "0 0 4 4 4 \n4 4 4 4 4 \n"] },
            { new AIPlayerEasy(), ["No move found True", "0 0 4 4 4 \n4 4 4 4 4 \n"] },
            {
                new AIPlayerEasyOld { useMidMatchProb = 1 },
                ["No move found True True", "0 0 4 4 4 \n4 4 4 4 4 \n"]
            },
        };

    [Theory]
    [MemberData(nameof(Passers))]
    public void Every_ai_passes_when_it_has_no_move_and_says_so(AbstractAIPlayer ai, string[] told)
    {
        // Two reds are too few for a match and the filler cannot complete one, so an empty move is
        // the right answer.
        Scene scene = new("0  r r # # #", AbilityFog, filler: "#");
        List<(RulesLogKind Kind, string Message)> heard = [];
        using (RulesLog.Listen(heard))
            Assert.Equal(0, Ask(ai, scene).Count);

        Assert.Equal(told.Length, heard.Count);
        Assert.All(heard, entry => Assert.Equal(RulesLogKind.Error, entry.Kind));
        Assert.Equal(told[0], heard[0].Message);
        // The second message is compared by its beginning, because the drawing covers just the two
        // lowest rows.
        if (told.Length > 1)
            Assert.StartsWith(told[1], heard[1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Hard_keeps_its_unit_off_the_front_row_unless_that_wins_or_the_enemy_is_in_fog()
    {
        static Scene Choice() => new("4  r r r r r\n0  g g g # #", filler: "#");

        // A fresh scene for each question keeps the changed health and the fog out of the other
        // cases.
        var lethal = Choice();
        // Ten is within reach of the five reds but not of the three greens, so the win outweighs
        // the exposed front row.
        lethal.Fight.TopHP = 10;
        Assert.Equal(3, Ask(new AIPlayerHard(), Choice()).Count);
        Assert.Equal(5, Ask(new AIPlayerHard(), lethal).Count);
        Assert.Equal(5, Ask(new AIPlayerHard(), Choice().GiveBase(isBottom: false, AbilityFog)).Count);
        // A certain failure makes the player pass over its best move, the greens.
        Assert.Equal(5, Ask(new AIPlayerHard { failProb = 1, coolnessMin = 0 }, Choice()).Count);
    }

    [Fact]
    public void Hard_weighs_a_position_term_by_term()
    {
        var scene = new Scene("8  b* . . . .\n7  . . B4+2 . .\n4  . . . G1 .\n2  R2 . R3+4 . r*", AbilityFog)
            .Give(2, 2, AbilityPhoenix)
            .Give(2, 7, AbilityBurn)
            .GiveBase(isBottom: true, AbilityShield)
            .GiveBase(isBottom: false, AbilitySilence);
        scene.Game[0, 8].specialAbility = AbilityLightning;
        // 6 of 30 gives the 0.2 in the base term, against 1 for the untouched top base.
        scene.Fight.BottomHP = 6;
        AIPlayerHard ai = new();
        ai.Init(scene.Game);

        // The R2 and the G1 enter at -5 a point, the R3 at 2 + 1, armour at a half and each unit
        // at 0.25, giving -3.25. The enemy's part is 13.25 and the bases' -2, so the position is
        // worth -18.5.
        const float Own = -5 * 2 + (2 + 1) * 3 + 4 * 0.5f - 5 * 1 + 3 * 0.25f;
        const float Enemy = (2 + 1) * 4 + 2 * 0.5f + 0.25f;
        const float Bases = 10 * (0.2f - 1) - 5 + 2 * 5 + 1;
        Assert.Equal(Own - Enemy + Bases, ai.Evaluate(scene.Game), tolerance: 0.001);
    }

    [Fact]
    public void A_copy_starts_its_statistics_afresh_but_takes_the_wild_counters()
    {
        // The target has ten turns of matches behind it, so an empty list proves that the copy
        // resets its statistics.
        var (copy, battle) = (Battles.After(turns: 10, seed: 1), Battles.Start(2));
        (battle.stats.WildsGeneratedBottom, battle.stats.WildsGeneratedTop) = (8, 9);
        copy.CopyFrom(battle);

        Assert.Empty(copy.stats.bottom.Matches);
        Assert.Equal((8, 9), (copy.stats.WildsGeneratedBottom, copy.stats.WildsGeneratedTop));
    }

    [Theory]
    [InlineData(-3, "easy")]
    [InlineData(1, "normal")]
    [InlineData(9, "hard")]
    public void The_roster_clamps_its_index_and_shares_no_ai(int index, string difficulty)
    {
        Assert.Equal(difficulty, BotsContainer.GetBot(index).GetDifficulty());
        // A player keeps what Init gave it, so a shared instance would carry one battle's state
        // into another.
        Assert.NotSame(BotsContainer.GetBot(index), BotsContainer.GetBot(index));
    }

    static Move Ask(AbstractAIPlayer ai, string picture) => Ask(ai, new Scene(picture, AbilityFog, filler: "#"));

    static Move Ask(AbstractAIPlayer ai, Scene scene)
    {
        ai.Init(scene.Game);
        return ai.GetMove();
    }
}
