/*
 * Plays abilities that mark squares or tokens, drawn with a trailing apostrophe, or lock them,
 * drawn as #. Each test checks where the marks land and what they do in later turns.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class MarkAbilityTests
{
    [Fact]
    public void Power_ups_land_next_to_the_unit_and_add_what_the_preview_shows()
    {
        var scene = Scene.Fire(
            AbilityTokenPowerUp,
            """
            2  .  b .  .  .  →  . .  .  .  .
            1  .  b G1 G1 .  →  . b' G1 G1 .
            0  r* r r  .  .  →  . b' R6 .' .
            """
        );
        var path = Scene.Path((1, 1), (1, 0), (0, 0));
        // The match is worth 6 and each of the two marked blues adds 2. The preview must agree
        // with the unit of 10 made by the same path.
        Assert.Equal(6 + 2 + 2, scene.Pass().Game.CalcMatchPowerForMove(path));
        scene.Then(path).Has(0, 0, "B10");
    }

    [Fact]
    public void All_three_power_ups_are_drawn_from_the_merged_rings()
    {
        // The first ring holds only the two blue tokens, the second only the two green ones.
        var marked = Enumerable
            .Range(0, 30)
            .Select(seed =>
                new Scene("2  . . g g .\n1  . . b b .\n0  r* r r . .", AbilityTokenPowerUp, Scene.Rubble, seed).Play()
            )
            .Select(scene =>
                scene.Tokens.Where(token => !token.Effects.IsEmpty).Select(token => "rgby"[token.color]).Order()
            )
            .Select(colors => string.Concat(colors));
        // Three of four tokens are marked. Filling the first ring before the second would give bbg
        // for each seed, so bgg shows that both rings share one draw.
        Assert.Equal(["bbg", "bgg"], marked.Distinct().Order());
    }

    /// <summary>
    /// The B20 loses 4 to the mark beside it and 6 + 1 to the two shots, leaving 9. The next tick
    /// of 4 comes in the caster's turn, even a passed one. The G1 touches a mark across the line
    /// and is unhurt.
    /// </summary>
    [Fact]
    public void Radiation_hurts_neighbours_in_its_own_half_whenever_the_caster_begins_a_turn() =>
        Scene
            .Fire(
                AbilityRadiation,
                """
                9  .  . B20 . .   →  .' .' B9 . .
                5  .  . .   . g   →  .  .  .  . g'
                4  .  . .   . G1  →  .  .  .  . G1
                0  r* r r   . .   →  .  .  R6 . .
                """,
                Scene.Rubble
            )
            .Pass()
            .Has(2, 9, "B9")
            .Pass()
            .Has(2, 9, "B5");

    /// <summary>
    /// The locked unit sits out the reply: the R6 loses 3 to the new unit, where a further 14 would
    /// have killed it.
    /// </summary>
    [Fact]
    public void A_zone_locks_the_one_square_that_fits_a_corner_unit_for_a_turn() =>
        Scene
            .Fire(
                AbilityZone,
                """
                9  .  . r . B20  →  . . r  # B14'
                8  .  . . . .    →  . . .  # #
                0  r* r r . .    →  . . R6 . .
                """
            )
            .TopReplies()
            .Shows("9  . . R3 . B14\n0  . . R3 . .");
}
