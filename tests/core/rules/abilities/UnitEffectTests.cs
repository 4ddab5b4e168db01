/*
 * Plays abilities that put a lasting effect on a unit, drawn as an apostrophe after its health,
 * and follows it through the opponent's replies. TopReplies makes a unit of 3 that grows to 6 with
 * the second reply, so the damage of both rounds is known in advance. Damage beyond a unit's
 * health goes on to its base. Halves are rounded up, which the expected numbers rely on.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class UnitEffectTests
{
    const string LoneMove = "0  r* r r . .  →  . . R6' . .";

    // In reply, the top side's new 3 shoots first and the 14 second.
    const string FacingAGiant = """
        9  .  . r . B20  →  . . r   . B14
        0  r* r r . .    →  . . R6' . .
        """;

    /// <summary>
    /// Each death soaks up 6: the first reply costs the base 3 + 14 - 6 = 11, the second 6 + 14 - 6
    /// = 14. The unit comes back at full health with its effect.
    /// </summary>
    [Fact]
    public void A_phoenix_rises_after_every_death() =>
        Scene
            .Fire(AbilityPhoenix, FacingAGiant)
            .TopReplies()
            .HasBases(19, 30)
            .Has(2, 0, "R6'")
            .Pass()
            .TopReplies()
            .HasBases(5, 30)
            .Has(2, 0, "R6'");

    /// <summary>
    /// It rises with 14, which the second reply's 20 exceeds by 6, so the base falls from 19 to 13.
    /// </summary>
    [Fact]
    public void A_hulk_rises_once() =>
        Scene
            .Fire(AbilityHulk, FacingAGiant)
            .TopReplies()
            .Has(2, 0, "R14'")
            .Pass()
            .TopReplies()
            .HasBases(13, 30)
            .Has(2, 0, ".");

    /// <summary>
    /// The shot of 6 spends 2 on armour, 3 on health and 1 on the base. Only the 3 is gained.
    /// </summary>
    [Fact]
    public void A_vampire_gains_what_its_target_lost_but_not_the_armour() =>
        Scene
            .Fire(
                AbilityVampire,
                """
                7  .  . . . B3+2  →  . . .   . .
                0  r* r r . .     →  . . R9' . .
                """
            )
            .HasBases(30, 29);

    /// <summary>
    /// A plain shot of 6 could not kill this target. The kill passes nothing on, so the base stays
    /// at 30.
    /// </summary>
    [Fact]
    public void A_killer_kills_through_armour_and_shields_with_nothing_to_spare() => new Scene(
            """
            7  .  . . . B9+4  →  . . .   . .
            0  r* r r . .     →  . . R6' . .
            """,
            AbilityKiller
        ).Give(4, 7, AbilityShieldSWAT).Play().HasBases(30, 30);

    /// <summary>
    /// The first hit is the full 6 on the B9, the bounce deals 5 to the G7, and the Y2 is spared.
    /// </summary>
    [Fact]
    public void A_ricochet_bounces_to_the_next_strongest() =>
        Scene.Fire(
            AbilityRicochet,
            """
            7  .  . Y2 G7 B9  →  . . Y2  G2 B3
            0  r* r r  .  .   →  . . R6' .  .
            """
        );

    [Fact]
    public void A_ricochet_with_no_second_target_hits_the_base() =>
        Scene.Fire(AbilityRicochet, FacingAGiant).HasBases(30, 25);

    [Fact]
    public void A_critical_shot_strikes_a_unit_twice_in_its_own_turn_only() =>
        Scene.Fire(
            AbilityCriticalShot,
            """
            9  .  . . . B20  →  . . .  . B8
            0  r* r r . .    →  . . R6 . .
            """
        );

    [Fact]
    public void A_critical_shot_strikes_the_base_twice() =>
        Scene.Fire(AbilityCriticalShot, "0  r* r r . .").HasBases(30, 18);

    /// <summary>
    /// The armour takes the first 3. The next shot of 6 breaks the remaining 3, costs 3 health and
    /// ends the effect.
    /// </summary>
    [Fact]
    public void An_astral_shield_is_armour_and_goes_with_it() =>
        Scene
            .Fire(AbilityAstralShield, "0  r* r r . .  →  . . R6+6' . .")
            .TopReplies()
            .Has(2, 0, "R6+3'")
            .Pass()
            .TopReplies()
            .Has(2, 0, "R3");

    /// <summary>
    /// The 3 becomes 2 and the later 6 becomes 3, so the health runs 6, 4, 1 and the effect stays.
    /// </summary>
    [Fact]
    public void A_swat_shield_halves_every_shot_for_good() =>
        Scene.Fire(AbilityShieldSWAT, LoneMove).TopReplies().Has(2, 0, "R4'").Pass().TopReplies().Has(2, 0, "R1'");

    [Fact]
    public void A_boosted_unit_gains_two_three_and_then_five_times_its_power()
    {
        var scene = Scene.Fire(AbilityBoostUnit, "0  r* r r . .  →  . . R10' . .");
        // The gains are 4, 6, 10 and again 10, so the last step repeats from then on.
        foreach (string unit in (string[])["R16'", "R26'", "R36'"])
            scene.Pass().BottomMovesOn().Has(2, 0, unit);
    }

    /// <summary>
    /// The summoned 4 shoots with the new 6. The g lies in the enemy's half and stays a token.
    /// </summary>
    [Fact]
    public void A_summoner_calls_a_unit_in_time_for_the_fight() =>
        Scene
            .Fire(
                AbilitySummoner,
                """
                6  .  . . . g  →  . . .   . g
                2  .  . . . b  →  . . .   . B4
                0  r* r r . .  →  . . R6' . .
                """
            )
            .HasBases(30, 20);

    /// <summary>
    /// Phoenix keeps the body on the board, which sets off the blast. Row 0 and column 2 are
    /// emptied, so the y and the B14 fall one row and the enemy's R3 falls from row 9 to row 0.
    /// </summary>
    [Fact]
    public void A_terrorist_whose_body_stays_clears_its_row_and_column() =>
        Scene
            .Fire(
                AbilityTerrorist,
                """
                9  .  . r . B20  →  . . r   . B14
                1  .  . g y .    →  . . g   y .
                0  r* r r b b    →  . . R6' b b
                """
            )
            .Give(2, 0, AbilityPhoenix)
            .TopReplies()
            .Shows("8  . . . . B14\n0  . . R3 y .");

    [Fact]
    public void A_terrorist_on_its_own_dies_like_any_unit() =>
        Scene.Fire(AbilityTerrorist, FacingAGiant).TopReplies().Shows("9  . . R3 . B14");

    /// <summary>
    /// The 3 sends back 2 and the 14 sends back 7, though the 14 kills the unit and carries 11 on
    /// to the base.
    /// </summary>
    [Fact]
    public void A_reflecting_unit_returns_half_of_each_shot_even_as_it_dies() =>
        Scene.Fire(AbilityReflectShield, FacingAGiant).TopReplies().HasBases(19, 30).Shows("9  . . R1 . B7");

    [Fact]
    public void Frozen_units_sit_out_their_owners_next_turn()
    {
        var scene = Scene.Fire(
            AbilityFreeze,
            """
            9  .  . . . B20  →  . . .  . B14'
            0  r* r r . .    →  . . R6 . .
            """
        );
        // A path through the frozen unit is refused, so it can be neither matched nor shoot.
        Assert.False(scene.Game.IsLegal(Scene.Path((2, 9), (3, 9), (4, 9))));
        scene.TopReplies().Has(2, 0, "R3").Has(4, 9, "B14");
    }

    /// <summary>
    /// The shot passes over the stronger B20 and hits the G7. In reply the 3 and the G1 shoot,
    /// leaving 6 - 3 - 1 = 2, and then the mark is gone.
    /// </summary>
    [Fact]
    public void The_disabled_unit_is_neither_shot_at_nor_shoots() =>
        Scene
            .Fire(
                AbilityDisableUnit,
                """
                7  .  . . G7 B20  →  . . .  G1 B20'
                0  r* r r .  .    →  . . R6 .  .
                """
            )
            .TopReplies()
            .Has(2, 0, "R2")
            .Has(4, 7, "B20");

    /// <summary>
    /// 6 becomes 9 and 3 becomes 4.5, rounded up to 5.
    /// </summary>
    [Fact]
    public void Fire_adds_half_to_every_shot_of_this_turn() =>
        Scene.Fire(AbilityFireDamage, "0  r* r r . G3  →  . . R6 . G3").HasBases(30, 30 - 9 - 5);

    [Fact]
    public void Unit_shields_halve_the_opponents_next_turn() =>
        Scene.Fire(AbilityShieldUnits, "0  r* r r . G3  →  . . R6' . G3'").TopReplies().Has(2, 0, "R4").Has(4, 0, "G3");

    /// <summary>
    /// The burn of 2 kills the G2 and leaves the B20 at 12 after the shot of 6. The top side's pass
    /// costs nothing, the caster's pass another 2.
    /// </summary>
    [Fact]
    public void Burn_strikes_at_once_and_whenever_the_caster_begins_a_turn() =>
        Scene
            .Fire(
                AbilityBurn,
                """
                7  .  . . G2 B20  →  . . .  . B12'
                0  r* r r .  .    →  . . R6 . .
                """
            )
            .Pass()
            .Has(4, 7, "B12'")
            .Pass()
            .Has(4, 7, "B10'");
}
