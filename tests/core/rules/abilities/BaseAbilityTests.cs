/*
 * Plays abilities that act on a base or leave an effect on it, and checks the health of both bases
 * and how long the effect lasts. Scenes are drawn as text, with the board before the move left of
 * the arrow and the expected board right of it. After the bottom side's opening move the turns
 * alternate, so Pass and TopReplies must be chained in turn order. Bases start at 30, and a new
 * unit's shot of 6 reaches the base when no enemy unit absorbs it.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class BaseAbilityTests
{
    const string LoneMove = "0  r* r r . .  →  . . R6 . .";

    /// <summary>
    /// The giant takes the whole shot of 6, 20 - 6 = 14, so a change to the top base must come from
    /// the ability.
    /// </summary>
    const string FacingAGiant = """
        9  .  . . . B20  →  . . .  . B14
        0  r* r r . .    →  . . R6 . .
        """;

    /// <summary>
    /// Jail takes the G4 as the weaker unit, and the B9 is then shot down to 3. The y is the token
    /// that the prisoner can later replace.
    /// </summary>
    const string Arrest = """
        8  .  . . y  .   →  . . .  y  .
        7  .  . . B9 G4  →  . . .  B3 .
        0  r* r r .  .   →  . . R6 .  .
        """;

    [Fact]
    public void Heal_rounds_its_half_point_up_and_passes_the_maximum() =>
        Scene.Fire(AbilityHeal, LoneMove).HasBases(35, 24);

    /// <summary>
    /// The unit's 6 goes into the giant, so the 5 missing from the base is the ability's own.
    /// </summary>
    [Fact]
    public void Shot_hits_the_base_behind_the_units() => Scene.Fire(AbilityShot, FacingAGiant).HasBases(30, 25);

    [Fact]
    public void Equilibrium_levels_the_bases_through_a_shield()
    {
        // The average of 10 and 25 is 17.5, cut to 17. The shield still stops the new unit's 6, or
        // the top base would end at 11.
        var scene = new Scene(LoneMove, AbilityEquilibrium).GiveBase(isBottom: false, AbilityShield);
        (scene.Fight.BottomHP, scene.Fight.TopHP) = (10, 25);
        scene.Play().HasBases(17, 17);
    }

    [Fact]
    public void Shield_stops_the_opponents_next_turn_and_then_goes()
    {
        // Unshielded, this reply would cost the base 11: shots of 3 and 14 against a unit of 6. By
        // the next reply the unit is dead and the 3 has grown to 6, so 6 + 14 land in full.
        var scene = Scene.Fire(AbilityShield, FacingAGiant).TopReplies().HasBases(30, 30);
        scene.Pass().TopReplies().HasBases(30 - 6 - 14, 30);
    }

    [Fact]
    public void Two_shields_are_one_that_lasts_two_turns()
    {
        Scene scene = new("0  r* r* r . .", AbilityShield);
        var calls = scene.Watch();
        scene.Play();
        Assert.Equal(2, Assert.Single(scene.Fight.botBaseEffects).usagesLeft);
        // The second argument is the running count of turns, so the second shield extends the
        // first.
        Assert.Equal(
            [1, 2],
            calls.Where(call => call.Name == "PlayShieldActivatedFx").Select(call => call.Arguments[1])
        );
    }

    [Fact]
    public void Reduce_damage_waits_for_the_opponents_next_fight_and_halves_it()
    {
        // The new 3 hits for 2 and the 14 for 7, of which 3 are left for the base.
        var scene = Scene.Fire(AbilityReduceDamage, FacingAGiant).Pass(2).TopReplies().HasBases(27, 30);
        // The effect is spent and the 6 is dead, so the full 6 and 14 reach the base.
        scene.Pass().TopReplies().HasBases(27 - 6 - 14, 30);
    }

    [Fact]
    public void Silence_waits_for_the_opponents_next_specials_and_blocks_them_all()
    {
        var scene = Scene.Fire(
            AbilitySilence,
            """
            9  .  . b* b* .  →  . . b* b* .
            0  r* r r  .  .  →  . . R6 .  .
            """
        );
        var calls = scene.Watch();
        // The opponent's pass does not use the effect up. When both heals come they are blocked
        // together, and the top base stays at 24.
        scene.Pass(2).Then(Scene.Path((2, 9), (3, 9), (4, 9))).HasBases(30, 24);

        Assert.Empty(scene.Fight.topBaseEffects);
        Assert.Equal(0, scene.Game.stats.top.Abilities.Sum);
        Assert.Equal<object?>(
            new[] { AbilityHeal, AbilityHeal },
            calls.Single(call => call.Name == "SilenceBlockedAbils").Arguments[1]
        );
    }

    [Fact]
    public void Damage_over_time_ticks_in_three_of_the_casters_fights()
    {
        // Every unit's shot goes into the giant, so the base takes the ticks alone.
        var scene = Scene
            .Fire(AbilityEmoDot, FacingAGiant.Replace("B20", "B206").Replace("B14", "B200"))
            .HasBases(30, 26);
        // The pass in the caster's own turn has no fight and so no tick. With the 4 taken at once,
        // the ticks give 26, 22 and 18, and the third move below finds the effect over.
        scene.Pass(3).HasBases(30, 26);
        foreach (int top in (int[])[22, 18, 18])
            scene.BottomMovesOn().HasBases(30, top).Pass();
    }

    [Fact]
    public void Fog_lies_for_two_of_the_opponents_turns()
    {
        // Passed turns count for fog: it survives the opponent's first pass and ends with the
        // second.
        var scene = Scene.Fire(AbilityFog, LoneMove).Pass(2);
        Assert.True(scene.Fight.HasBaseEffect(isBottomBase: true, AbilityFog));
        Assert.Empty(scene.Pass().Fight.botBaseEffects);
    }

    [Fact]
    public void Jail_returns_the_weakest_unit_in_its_owners_second_turn() =>
        Scene.Fire(AbilityJail, Arrest).TopReplies().Has(3, 8, "y").Pass().TopReplies().Has(3, 8, "G4");

    [Fact]
    public void A_prisoner_is_lost_when_the_turn_of_release_has_no_fight()
    {
        // The third of these passes is the top side's second turn, when the prisoner was due.
        var scene = Scene.Fire(AbilityJail, Arrest).Pass(4).TopReplies().Has(3, 8, "y");
        Assert.Empty(scene.Fight.topBaseEffects);
    }

    [Fact]
    public void A_prisoner_with_no_token_to_stand_on_is_lost_without_a_draw()
    {
        var scene = Scene.Fire(AbilityJail, Arrest.Replace("y", ".")).Pass(2);
        var before = scene.Game.Random.State;
        // The path takes in the B3, so the one unit counted beyond the line is the newly made one
        // and not the prisoner.
        scene.Then(Scene.Path((4, 7), (4, 8), (3, 7)));

        Assert.Equal(before, scene.Game.Random.State);
        Assert.Single(scene.Tokens, token => token.isTank && token.row >= GameConfig.EnemyLine);
        Assert.Empty(scene.Fight.topBaseEffects);
    }

    [Fact]
    public void Kill_stolen_destroys_the_unit_that_the_opponent_pulls_across()
    {
        var scene = Scene.Fire(
            AbilityKillStolen,
            """
            9  .  . . b  .  →  . . .  b  .
            4  .  . . G4 .  →  . . .  G4 .
            0  r* r r .  .  →  . . R6 .  .
            """
        );
        // Clearing three tokens of column 3 at the top draws the G4 from row 4 over the line,
        // where it dies. The new B3 then shoots the R6 down to 3.
        scene.Pass(2).Then(Scene.Path((3, 9), (3, 8), (3, 7)));
        scene.Shows("9  . . . B3 .\n0  . . R3 . .");
        Assert.Empty(scene.Fight.botBaseEffects);
    }

    [Fact]
    public void Regeneration_heals_now_and_in_the_next_own_turn() =>
        Scene
            .Fire(AbilityBaseRegeneration, LoneMove)
            .HasBases(36, 24)
            .Pass()
            .HasBases(36, 24)
            .Pass()
            .HasBases(42, 24)
            .Pass(2)
            .HasBases(42, 24);
}
