/*
 * Plays abilities that remove, convert or move tokens, and compares the whole board with the
 * drawing right of the arrow. Cleared tokens are refilled by shifting the column, so the bottom
 * side's move pulls enemy tokens down and sometimes over the middle line. Specials other than the
 * mover's carry Heal, which makes a bottom base above 30 the sign that one of them fired. Where
 * base health is checked too, it tells which units took part in the fight.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class BoardAbilityTests
{
    [Fact]
    public void Rubick_fires_the_opponents_special_for_the_mover()
    {
        var scene = Scene.Fire(
            AbilityRubick,
            """
            7  .  . . b* .  →  . . .  . .
            0  r* r r .  .  →  . . R6 . .
            """
        );
        // The removed b* heals the mover by 5, and the new unit's 6 goes to the top base.
        Assert.Equal(1, scene.HasBases(35, 24).Game.stats.bottom.EnemyAbilities);
    }

    /// <summary>
    /// The B9 is not cleared but falls to row 0, changes sides and shoots at once: 30 - 6 - 9 = 15.
    /// The bottom base stays at 30 because the cleared b* does not heal.
    /// </summary>
    [Fact]
    public void Lightning_clears_its_column_without_firing_anything_and_pulls_units_across() =>
        Scene
            .Fire(
                AbilityLightning,
                """
                8  b* . . . .  →  .  . .  . .
                7  B9 . . . .  →  .  . .  . .
                3  g  . . . g  →  .  . .  . g
                0  r* r r . .  →  B9 . R6 . .
                """
            )
            .HasBases(30, 15);

    /// <summary>
    /// The three new units of 2 join this fight, 30 - 6 - 6 = 18. The g* is a special and stays a
    /// token.
    /// </summary>
    [Fact]
    public void Reinforcement_makes_units_of_plain_coloured_tokens() =>
        Scene
            .Fire(
                AbilityReinforcement,
                """
                3  .  . . g* .  →  . . .  g* .
                2  .  . b g  y  →  . . B2 G2 Y2
                0  r* r r .  .  →  . . R6 .  .
                """
            )
            .HasBases(30, 18);

    /// <summary>
    /// What lies below the G4 in column 4 goes, so it falls three rows and the y above it drops
    /// from 5 to 2. Column 3 holds no unit and keeps its b.
    /// </summary>
    [Fact]
    public void Retreat_drops_the_movers_units_to_the_back_row() =>
        Scene.Fire(
            AbilityRetreat,
            """
            5  .  . . . y   →  . . .  . .
            3  .  . . . G4  →  . . .  . .
            2  .  . . . b*  →  . . .  . y
            1  .  . . b r   →  . . .  b .
            0  r* r r . .   →  . . R6 . G4
            """
        );

    /// <summary>
    /// Three plain blues go, and the b* is left out and falls from row 3 to row 1. The 24 is the
    /// new unit's shot alone.
    /// </summary>
    [Fact]
    public void A_random_match_clears_the_longest_plain_path_and_makes_no_unit() =>
        Scene
            .Fire(
                AbilityRandomMatch,
                """
                3  .  . . . b*  →  . . .  . .
                2  .  . . . b   →  . . .  . .
                1  .  . . b b   →  . . .  . b*
                0  r* r r . .   →  . . R6 . .
                """,
                Scene.Rubble
            )
            .HasBases(30, 24);

    [Fact]
    public void An_additional_match_makes_a_unit_too_late_for_this_fight() =>
        Scene
            .Fire(
                AbilityAdditionalMatch,
                """
                2  .  . b b w  →  . . .  . B6
                0  r* r r . .  →  . . R6 . .
                """,
                Scene.Rubble
            )
            .HasBases(30, 24);

    /// <summary>
    /// The B20 loses 6 to the match and 6 to the shot, leaving 8. Both enemies stand a row lower
    /// because the path cleared tokens beneath them.
    /// </summary>
    [Fact]
    public void A_damaging_match_hits_the_strongest_enemy_with_the_paths_worth() =>
        Scene.Fire(
            AbilityAdditionalMatchDamage,
            """
            8  G3 B20 . . .  →  .  .  .  . .
            7  .  .   . . .  →  G3 B8 .  . .
            2  .  .   b b w  →  .  .  .  . .
            0  r* r   r . .  →  .  .  R6 . .
            """,
            Scene.Rubble
        );

    /// <summary>
    /// The r is the one token that can take a stolen special. It becomes a b* with Heal, while the
    /// g* vanishes and is not counted.
    /// </summary>
    [Fact]
    public void Stolen_specials_keep_their_ability_and_those_without_room_are_lost()
    {
        var scene = Scene.Fire(
            AbilityStealSpecials,
            """
            7  .  . . b* g*  →  . . .  . .
            2  .  . r .  .   →  . . b* . .
            0  r* r r .  .   →  . . R6 . .
            """,
            Scene.Rubble
        );
        Assert.Equal(AbilityHeal, scene.Game[2, 2].specialAbility);
        Assert.Equal(1, scene.Game.stats.bottom.StolenAbilities);
    }

    /// <summary>
    /// The blast around the enemy's b* deals 8, so the mover's G9 drops to 1. The B20 then takes
    /// the shots of 6 and 1 as well: 20 - 8 - 6 - 1 = 5.
    /// </summary>
    [Fact]
    public void Two_sabotages_are_one_double_blast_that_hurts_both_sides() =>
        Scene.Fire(
            AbilitySabotage,
            """
            6  .  .  . .  B20  →  . . .  . B5
            5  .  .  . b* .    →  . . .  . .
            4  .  .  . .  G9   →  . . .  . G1
            0  r* r* r .  .    →  . . R6 . .
            """
        );

    /// <summary>
    /// Row 4 is the front row of the bottom half and keeps its tokens, while the three in row 2 are
    /// replaced.
    /// </summary>
    [Fact]
    public void Wilds_are_spawned_behind_the_front_row() =>
        Scene.Fire(
            AbilitySpawnWilds,
            """
            4  .  . b g y  →  . . b  g y
            2  .  . b g y  →  . . .  . .
            0  r* r r . .  →  . . R6 . .
            """
        );
}
