/*
 * Checks how units shoot at the end of a turn: how damage is split, who is aimed at, what is
 * recorded and who wins. Most tests draw a board with three reds in row 0, which Play turns into a
 * unit of power 6 that fires at once. The results are read from the board, the base health, the
 * statistics or the ShotData passed to the watched view.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class FightTests
{
    /// <summary>
    /// Armour goes first, then health, then the base. Against B2+1 the six points split into 1, 2
    /// and 3, which leaves the base at 27, while B5+8 only drops to 2 armour.
    /// </summary>
    [Theory]
    [InlineData("B4", ".", 28)]
    [InlineData("B6", ".", 30)]
    [InlineData("B5+3", "B2", 30)]
    [InlineData("B5+8", "B5+2", 30)]
    [InlineData("B2+1", ".", 27)]
    public void A_shot_of_six_takes_armour_first_and_carries_the_rest_into_the_base(
        string target,
        string left,
        int top
    ) => new Scene($"7  . . . . {target}\n0  r r r . .").Play().Has(4, 7, left).HasBases(30, top);

    [Fact]
    public void Each_shooter_takes_the_strongest_target_and_the_first_of_equals() =>
        new Scene(
            """
            8  . . . B8 .   →  . . .  B2 .
            6  . . . Y7 G8  →  . . .  Y7 G7
            0  r r r .  G1  →  . . R6 .  G1
            """
        ).Play();

    [Fact]
    public void The_record_of_a_killing_shot_tells_the_whole_story()
    {
        Scene scene = new("7  . . . . B2+1\n0  r r r . .");
        var calls = scene.Watch();
        scene.Play();

        var shot = (ShotData)calls.Single(call => call.Name == "TankShotTank").Arguments[0]!;
        Assert.Equal((6, 6), (shot.fromTank.hpBefore, shot.fromTank.hpAfter));
        Assert.Equal(
            (2, 0, 1, 0),
            (shot.targetTank.hpBefore, shot.targetTank.hpAfter, shot.targetTank.armorBefore, shot.targetTank.armorAfter)
        );
        // The damage dealt is the full 6, including the 1 taken by armour and the 3 that went on
        // to the base.
        Assert.Equal(
            (6, 1, true),
            (shot.tankHit.dealtDamage, shot.tankHit.dealtDamageToArmor, shot.tankHit.isTargetKilled)
        );
        Assert.Equal(
            (false, 30, 27, 3),
            (shot.baseHit.isBottomBase, shot.baseHit.baseHpBefore, shot.baseHit.baseHpAfter, shot.baseHit.damage)
        );
        Assert.Equal((3, 3), (scene.Game.stats.bottom.EnemyBase.Damage, scene.Game.stats.top.MyBase.Damage));
    }

    [Fact]
    public void A_shooter_killed_by_reflection_dies_once()
    {
        var scene = new Scene("7  . . . . B20\n0  r r r . G1").Give(4, 7, AbilityReflectShield);
        var calls = scene.Watch();
        // B20 loses 6 and 1. Half of the six returns to R6, and G1 dies, which empties (4, 0) and
        // lets the column drop by one row.
        scene.Play().Shows("6  . . . . B13'\n0  . . R3 . .");

        Assert.Equal(1, scene.Game.stats.bottom.MostKillStreak);
        // Only one unit dies but the view hears KillTank twice, so these calls do not count
        // deaths.
        Assert.Equal(2, calls.Count(call => call.Name == "KillTank"));
    }

    [Fact]
    public void A_critical_hit_on_the_unit_it_killed_is_recorded_but_is_no_second_kill()
    {
        Scene scene = new("7  . . . . B4\n0  r* r r . .", AbilityCriticalShot);
        var calls = scene.Watch();
        // Only the first hit passes its surplus on: 6 - 4 = 2, hence 28. The critical 6 is
        // recorded inside the first hit and costs the base nothing.
        var stats = scene.Play().HasBases(30, 28).Game.stats.bottom;

        Assert.Equal((1, 1), (stats.Kills.Blue, stats.MostKillStreak));
        var shot = (ShotData)calls.Single(call => call.Name == "TankShotTank").Arguments[0]!;
        Assert.Equal(6, shot.tankHit.effects.criticalHitShotData!.tankHit.dealtDamage);
    }

    [Theory]
    [InlineData(1, 1, GameResultType.None)]
    [InlineData(3, 0, GameResultType.WinBottom)]
    [InlineData(0, 0, GameResultType.Draw)]
    [InlineData(-5, -2, GameResultType.WinTop)]
    public void Once_a_base_has_fallen_the_healthier_side_wins(int bottom, int top, GameResultType result)
    {
        Scene scene = new("");
        (scene.Fight.BottomHP, scene.Fight.TopHP) = (bottom, top);
        // A pass fires no shots, so the result depends only on the health set above.
        Assert.Equal(result, scene.Game.DoTurn(null));
    }
}
