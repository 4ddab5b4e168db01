/*
 * Plays abilities that hurt, strengthen, move or trade units, and reads their timing from the
 * board and the bases. A shot spends itself on an enemy unit first and its remainder goes to the
 * base, so the health left shows who shot, in what order and with how much. The drawings hold few
 * units to keep that sum unambiguous.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class UnitAbilityTests
{
    const string TwoEnemies = """
        7  .  . . B9 G4  →  . . .  B3 .
        0  r* r r .  .   →  . . R6 .  .
        """;

    const string OneToSpare = "0  r* r r . G4  →  . . R6 . .";

    /// <summary>
    /// The B9 kills the G4 with 5 to spare, and half of that, rounded up to 3, hits its own base.
    /// The dead G4 does not shoot back, and the new unit takes the B9 to 3.
    /// </summary>
    [Fact]
    public void Anarchy_turns_enemies_on_each_other_and_half_the_rest_on_their_base() =>
        Scene.Fire(AbilityAnarchy, TwoEnemies).HasBases(30, 27);

    /// <summary>
    /// Half of 9 is 4.5, rounded up to 5.
    /// </summary>
    [Fact]
    public void A_lone_anarchist_shoots_its_own_base() =>
        Scene.Fire(AbilityAnarchy, TwoEnemies.Replace("G4", ".")).HasBases(30, 25);

    [Fact]
    public void Destroy_unit_takes_the_weakest() => Scene.Fire(AbilityDestroyUnit, TwoEnemies).HasBases(30, 30);

    /// <summary>
    /// The 3 comes from the ability, since a shot by the new unit would have taken 6.
    /// </summary>
    [Fact]
    public void Destroy_all_spares_only_the_new_unit_and_cancels_the_fight() =>
        Scene
            .Fire(
                AbilityDestroyAllUnits,
                """
                7  .  . . B9 .   →  . . .  . .
                0  r* r r .  G4  →  . . R6 . .
                """
            )
            .HasBases(30, 27);

    /// <summary>
    /// The top base takes 6 and the victim's 4. Removing the G4 before the fight would leave it at
    /// 24.
    /// </summary>
    [Fact]
    public void Sacrifice_heals_after_the_victim_has_shot() =>
        Scene.Fire(AbilitySacrifice, OneToSpare).HasBases(39, 20);

    /// <summary>
    /// The shots take 6 + 4 and the sacrifice another 8.
    /// </summary>
    [Fact]
    public void Self_sacrifice_hits_the_base_after_the_victim_has_shot() =>
        Scene.Fire(AbilitySelfSacrifice, OneToSpare).HasBases(30, 12);

    [Fact]
    public void Boost_adds_twice_its_power_before_the_fight() =>
        Scene.Fire(AbilityBoostTanks, "0  r* r r . G4  →  . . R10 . G8").HasBases(30, 12);

    [Fact]
    public void Boost_with_heal_adds_its_power_and_heals() =>
        Scene.Fire(AbilityBoostHeal, "0  r* r r . G4  →  . . R8 . G6").HasBases(35, 16);

    /// <summary>
    /// The ability hits for 6 and the new unit shoots for 6, so 20 becomes 8. The 2 left over from
    /// the G4 is lost.
    /// </summary>
    [Fact]
    public void Shooting_units_hits_each_and_wastes_the_rest() =>
        Scene
            .Fire(
                AbilityShotUnits,
                """
                7  .  . . B20 G4  →  . . .  B8 .
                0  r* r r .   .   →  . . R6 .  .
                """
            )
            .HasBases(30, 30);

    [Fact]
    public void A_volley_with_no_unit_to_hit_falls_on_the_base() =>
        Scene.Fire(AbilityMultiShot, "0  r* r r . .  →  . . R6 . .").HasBases(30, 30 - 16 - 6);

    [Fact]
    public void A_shot_of_a_volley_that_falls_on_the_dead_keeps_its_draw_and_does_nothing()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            BattleRandom draws = new();
            draws.Seed(seed);
            // Repeats the volley's four draws with the same seed, where 0 picks the unit and
            // anything else the base.
            int atUnit = Enumerable.Range(0, 4).Count(_ => draws.RangeInt(0, 2) == 0);

            var scene = new Scene("7  . . . . G1\n0  r* r r . .", AbilityMultiShot, seed: seed).Play();
            // With two draws at the unit, the base takes 2 * 4 from the volley and the full 6 of
            // the shot, leaving 16. With none, the G1 is alive and absorbs 1 of the 6.
            scene.HasBases(30, 30 - 4 * (4 - atUnit) - (atUnit > 0 ? 6 : 5));
            Assert.Equal(draws.State, scene.Game.Random.State);
            Assert.Equal(1, scene.Game.stats.bottom.MostKillStreak);
        }
    }

    /// <summary>
    /// Each enemy is charged 2, even the G1 that has 1, so 4 are shared out as 2 and 2. The raised
    /// units then shoot: 20 - 2 - 8 - 5 = 5.
    /// </summary>
    [Fact]
    public void Stolen_health_counts_in_full_and_is_shared_out() =>
        Scene.Fire(
            AbilityStealHealth,
            """
            7  .  . . B20 G1  →  . . .  B5 .
            0  r* r r .   Y3  →  . . R8 .  Y5
            """
        );

    [Fact]
    public void Stolen_health_with_no_receiver_still_refills_the_board()
    {
        // The sabotage goes first and kills the new unit, which stands under the enemy's special.
        Scene scene = new("9  . . . . G1\n5  . . b* . .\n4  r* r* r . .", AbilityStealHealth);
        (scene.Game[0, 4].specialAbility, scene.Game[0, 4].specialPower) = (AbilitySabotage, 3);
        // The steal kills the G1 but finds no unit of the mover to feed, so the board ends without
        // units and neither base is hit.
        scene.Play(Scene.Path((0, 4), (1, 4), (2, 4))).Shows("").HasBases(30, 30);
    }

    /// <summary>
    /// The B20 is taken after the fight, hence 14. It replaces the b beside the path's end, while
    /// the g is too far away.
    /// </summary>
    [Fact]
    public void Steal_unit_brings_the_strongest_survivor_next_to_the_paths_end()
    {
        var scene = Scene.Fire(
            AbilityStealUnit,
            """
            7  .  . . G3 B20  →  . . .  G3  .
            2  .  . . .  g    →  . . .  .   g
            1  .  . . b  .    →  . . .  B14 .
            0  r* r r .  .    →  . . R6 .   .
            """,
            Scene.Rubble
        );
        // The refill also pulls two pieces of rubble, which are units, across the line.
        Assert.Equal((1 + 2, 1 + 2), (scene.Game.stats.bottom.StolenSquads, scene.Game.stats.top.MyStolenSquads));
    }

    /// <summary>
    /// After the trade 6 + 9 shoot at the G4, and the 11 left over reach the base.
    /// </summary>
    [Fact]
    public void A_swap_trades_the_weakest_for_the_strongest_before_the_fight() =>
        Scene
            .Fire(
                AbilitySwapUnits,
                """
                7  .  . . . B9  →  . . .  . .
                0  r* r r . G4  →  . . R6 . B9
                """
            )
            .HasBases(30, 19);
}
