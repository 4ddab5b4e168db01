/*
 * Stages skirmishes on a bare stage, plays the opening and at times the reply, and follows the
 * blows through bars, effects and sounds. Units are fetched from the board once and then read
 * while the playback steps. Watch collects successive distinct values, so it checks the order of
 * changes as well as their size, while WaitFor goes on as soon as its condition holds. In the
 * expected numbers a unit strikes for the hit points it has left.
 */
using System.Numerics;
using System.Reflection;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Journeys.Fights;

namespace Velmora.Journeys;

/// <summary>The opening's unit has 9 hit points, and so has the reply's, which stands last and shoots last.</summary>
public sealed class HitEffectTests
{
    [Fact]
    public void A_reflected_shot_kills_its_shooter_only_after_it_has_fired() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilityReflectShield, ("y10", 2, 6)));
            game.Play(Skirmish.Opening);
            var (mirror, shooter) = (UnitAt(0, 0), UnitAt(2, 6));
            game.Play(Skirmish.Reply);

            // The opening's 9 leaves the y10 with 1, so its shot takes 1 and the mirror drops from
            // 9 to 8. At that step the shooter must still stand with its last point; the reflected
            // blow then has 0.3 seconds to kill it.
            game.WaitFor(() => mirror.hud.hpBar.CurrentHp == 8);
            Assert.Equal((1, false), (shooter.hud.hpBar.CurrentHp, shooter.tankVisual.Figure.IsDead));
            game.WaitFor(() => shooter.tankVisual.Figure.IsDead, seconds: 0.3);
            game.CheckTurn();
        });

    /// <summary>
    /// Values are the first unit, the second unit and the top base. The opening's unit strikes for
    /// 9, so b30 falls to 21. The ricochet then takes 7 from the y12. A critical shot takes 9
    /// twice, and on b15 the second stops at 0, not -3. AbilityShot costs the base 15 before the
    /// unit fires; AbilitySelfSacrifice costs it 25 afterwards.
    /// </summary>
    [Theory]
    [InlineData(AbilitiesEnum.AbilityRicochet, "b30", new[] { "30 12 100", "21 12 100", "21 5 100" })]
    [InlineData(AbilitiesEnum.AbilityCriticalShot, "b30", new[] { "30 12 100", "21 12 100", "12 12 100" })]
    [InlineData(AbilitiesEnum.AbilityCriticalShot, "b15", new[] { "15 12 100", "6 12 100", "0 12 100" })]
    [InlineData(AbilitiesEnum.AbilityShot, "b30", new[] { "30 12 100", "30 12 85", "21 12 85" })]
    [InlineData(AbilitiesEnum.AbilitySelfSacrifice, "b30", new[] { "30 12 100", "21 12 100", "21 12 75" })]
    public void Each_blow_shows_by_itself_and_in_order(AbilitiesEnum ability, string strongest, string[] expected) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(ability, (strongest, 3, 7), ("y12", 1, 8)));
            // Both bars are held from before the move, so reading them does not depend on the b15,
            // which dies, still being on the board.
            var (first, second) = (UnitAt(3, 7).hud.hpBar, UnitAt(1, 8).hud.hpBar);
            game.Play(Skirmish.Opening);

            Assert.Equal(
                expected,
                game.Watch(() => $"{first.CurrentHp} {second.CurrentHp} {BaseShown(isBottom: false)}")
            );
            game.CheckTurn();
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ricochet_with_no_second_target_flies_on_to_the_base_on_screen(bool flipped) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilityRicochet, ("b30", 3, 5)) with { Flipped = flipped });
            game.Play(Skirmish.Opening);

            // The bounce that would take 7 from a second unit takes it from the top base instead,
            // 100 to 93.
            game.WaitFor(() => BaseShown(isBottom: false) == 93);

            // The newest effect is the last child. A flipped view draws the top base at the low
            // end, so the expected height follows the flag although the rules' cells stay the
            // same.
            var landed = AbilitiesView.Instance.spawnedFxContainer.Children[^1].WorldPosition;
            Assert.Equal(BoardGeometry.BaseTarget(isLow: flipped).Y, landed.Y, tolerance: 0.01);
        });

    [Fact]
    public void A_ricochet_sounds_once_as_its_unit_appears_and_not_again_as_it_bounces() =>
        Journey.OnBareStage(game =>
        {
            var ricochet = Sounds.Named("ricochet");
            game.StartBattle(With(AbilitiesEnum.AbilityRicochet, ("b30", 3, 5)));
            game.Play(Skirmish.Opening);

            var (starts, most, last) = (0, 0, 0);
            // The condition doubles as a counter: a rise in the number of playing sounds since the
            // previous check is a start, and the highest number shows any overlap. It holds only
            // after the playback has ended, so a second sound at the bounce would still be
            // counted.
            game.WaitFor(() =>
            {
                int now = SfxController.GetPlayingSoundsCount(ricochet);
                (starts, most, last) = (starts + (now > last ? 1 : 0), Math.Max(most, now), now);
                return BaseShown(isBottom: false) == 93 && !GameView.Instance.IsPlayingTurnActions;
            });

            Assert.Equal((1, 1), (starts, most));
        });

    [Fact]
    public void Each_pellet_of_a_shotgun_shows_where_it_strikes() =>
        Journey.OnBareStage(game =>
        {
            // Parasolle's figure fires a fan of five pellets.
            game.StartBattle(With(AbilitiesEnum.AbilityShieldUnits));
            game.Play(Skirmish.Opening);
            game.WaitFor(() => BoardView.Instance[new Point(0, 0)] is TokenTank);
            // The hit effect is a private field found by its name, so renaming psHit breaks this
            // test at run time and not at compile time. The handler has to be attached before the
            // first pellet lands.
            var hit = (Particles)
                typeof(TankWeapon)
                    .GetField("psHit", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(UnitAt(0, 0).tankVisual.Weapon)!;
            // A set keeps equal positions once, so five entries mean five different places and not
            // merely five bursts.
            HashSet<Vector3> struck = [];
            hit.Born += _ => struck.Add(hit.Node.WorldPosition);

            game.WaitFor(() => BaseShown(isBottom: false) < 100 && !GameView.Instance.IsPlayingTurnActions);

            Assert.Equal(5, struck.Count);
        });

    [Fact]
    public void A_critical_hit_on_a_base_shows_twice() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilityCriticalShot));
            game.Play(Skirmish.Opening);
            // The two blows of 9 must be seen apart: 91 first, then 82 within a quarter of a
            // second.
            game.WaitFor(() => BaseShown(isBottom: false) == 91);
            game.WaitFor(() => BaseShown(isBottom: false) == 82, seconds: 0.25);
        });

    [Fact]
    public void A_vampire_gains_as_its_target_loses() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilityVampire, ("b30", 3, 7)));
            game.Play(Skirmish.Opening);
            var (vampire, prey) = (UnitAt(0, 0).hud.hpBar, UnitAt(3, 7).hud.hpBar);

            // Both bars are read as one pair, so they must change in the same step. If the prey's
            // bar moved first, an extra (9, 21) would appear between the two.
            Assert.Equal([(9, 30), (18, 21)], game.Watch(() => (vampire.CurrentHp, prey.CurrentHp)));
        });

    [Fact]
    public void Star_armour_makes_a_hologram_until_the_hit_that_breaks_it() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilityAstralShield, ("y14", 2, 6)));
            game.Play(Skirmish.Opening);
            var unit = UnitAt(0, 0);
            game.Play(Skirmish.Reply);

            var shown = game.Watch(() => (unit.hud.armorBar.CurrentHp, unit.tankVisual.visual.Look?.Kind));

            // The opening leaves the y14 with 5, which cuts the armour from 9 to 4. The reply's
            // new unit then strikes for 9 and breaks it, and the look must vanish in the same step
            // as the last armour.
            Assert.Equal([(9, LookKind.Hologram), (4, LookKind.Hologram), (0, null)], shown);
        });

    [Fact]
    public void Shelters_are_heard_once_for_all_units_and_again_in_the_next_battle() =>
        Journey.OnBareStage(game =>
        {
            var sound = Sounds.Named("shield_up");
            // The second round shows that whatever limits the sound to one is reset between
            // battles.
            for (int battle = 0; battle < 2; battle++)
            {
                game.StartBattle(With(AbilitiesEnum.AbilityShieldUnits, ("r4", 1, 1), ("g5", 2, 2)));
                game.Play(Skirmish.Opening);

                Assert.Equal(1, game.Watch(() => SfxController.GetPlayingSoundsCount(sound)).Max());
                Assert.NotNull(UnitAt(2, 2).tokenEffects.GetAbilEffect(AbilitiesEnum.AbilityShieldUnits));
            }
        });

    [Fact]
    public void A_sabotaged_special_stays_until_its_bomb_lands() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(With(AbilitiesEnum.AbilitySabotage, ("G", 2, 8)));
            var special = BoardView.Instance[new Point(2, 8)]!;
            game.Play(Skirmish.Opening);

            // The special was fetched before the move, so it can still be asked once it is
            // matched. At that moment a single bomb must exist, within 0.4 of it when depth is
            // left out.
            game.WaitFor(() => special.IsMatched);

            var bomb = AbilitiesView.Instance.spawnedFxContainer.Below<CannonBall>().Single();
            Assert.InRange((bomb.Node.WorldPosition - special.Node.WorldPosition).XY().Length(), 0, 0.4f);
        });
}
