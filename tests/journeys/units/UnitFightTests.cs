/*
 * Checks how units fight on screen: when they shoot, in what order hits land, and what their bars
 * show meanwhile. Battles come from Skirmish.Of, varied by hero, extra units, flipping, power or
 * armour, and start with the opening or, when turns are already played, with the reply. The new
 * unit fires before the older ones on its side, and the expected numbers rest on that order.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Journeys.Fights;

namespace Velmora.Journeys;

public sealed class UnitFightTests
{
    static HeroLook Knight => HeroLook.Of(AbilitiesEnum.AbilityReinforcement);

    [Theory]
    [InlineData(TokenColor.Red, false)]
    [InlineData(TokenColor.Green, true)]
    [InlineData(TokenColor.Blue, false)]
    [InlineData(TokenColor.Yellow, true)]
    public void Every_hero_spawns_shoots_a_unit_and_a_base_is_hit_and_dies(TokenColor color, bool flipped) =>
        Journey.OnBareStage(game =>
        {
            // Heroes are split by colour over four rows, two of them flipped, and fight two
            // battles apiece in turn on the same stage.
            foreach (var hero in HeroLook.Heroes.Where(hero => hero.Color == color))
            {
                // The new unit's 9 kill the enemy exactly, which leaves the base to the veteran's 4.
                var staged = Skirmish.Of(hero, withAbility: false, (Skirmish.StoneOf(hero) + 4, 1, 0), ("r9", 2, 9));
                game.StartBattle(staged with { Flipped = flipped });
                var (veteran, enemy) = (UnitAt(1, 0), UnitAt(2, 9));
                game.Play(Skirmish.Opening);
                var recruit = UnitAt(0, 0);

                // Damage may not show when the shot begins: the recruit is shooting, yet the enemy
                // still has its 9 points. They must be gone by the time the shot ends, at most 1.2
                // seconds later.
                game.WaitFor(() => recruit.IsShooting);
                Assert.Equal((hero, 9), (recruit.tankVisual.Figure.Hero, recruit.hud.hpBar.ShownHp));
                Assert.Equal((9, false), (enemy.hud.hpBar.CurrentHp, enemy.tankVisual.Figure.IsDead));
                game.WaitFor(() => !recruit.IsShooting, seconds: 1.2);
                Assert.Equal((0, true), (enemy.hud.hpBar.CurrentHp, enemy.tankVisual.Figure.IsDead));
                game.WaitFor(() => veteran.IsShooting);
                // The same holds for a base, which stays at 100 until the veteran's shot is over
                // and then shows 100 - 4 = 96.
                Assert.Equal(100, BaseShown(isBottom: false));
                game.WaitFor(() => !veteran.IsShooting, seconds: 1.2);
                Assert.Equal(96, BaseShown(isBottom: false));
                game.CheckTurn();

                // An older enemy's 3 wound the stronger, which makes the weaker the target of the reply's 9.
                game.StartBattle(
                    Skirmish.Of(
                        hero,
                        false,
                        (Skirmish.StoneOf(hero) + 9, 1, 0),
                        (Skirmish.StoneOf(hero) + 11, 2, 0),
                        ("g3", 3, 9)
                    ) with
                    {
                        Flipped = flipped,
                        TurnsPlayed = 3,
                    }
                );
                var (weaker, stronger) = (UnitAt(1, 0), UnitAt(2, 0));
                game.Play(Skirmish.Reply);
                // The older enemy's 3 goes to the unit with more points, 11 - 3 = 8. That is now
                // below the other's 9, so the reply's 9 turns to the weaker unit and kills it
                // exactly.
                game.WaitFor(() => stronger.hud.hpBar.ShownHp == 8);
                game.WaitFor(() => weaker.IsDead);
                game.CheckTurn();
                Assert.True(weaker.IsDestroyed);
            }
        });

    [Fact]
    public void A_new_units_bar_adds_up_its_strength_before_it_shoots() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Skirmish.Of(Knight, withAbility: false, ("r5", 0, 1)));
            game.Play(Skirmish.Opening);
            var unit = UnitAt(0, 0);

            // A caption appears before its effect on the bar: with x3 the bar still shows 3, with
            // +5 it shows 3 x 3 = 9, and the full 14 is there by the time the unit shoots.
            game.WaitFor(() => game.Sees("x3"));
            Assert.Equal(3, unit.hud.hpBar.ShownHp);
            game.WaitFor(() => game.Sees("+5"));
            Assert.Equal(9, unit.hud.hpBar.ShownHp);
            game.WaitFor(() => unit.IsShooting);
            Assert.Equal(14, unit.hud.hpBar.ShownHp);
        });

    [Fact]
    public void A_new_units_sum_sounds_as_soon_as_it_appears() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Skirmish.Of(Knight, withAbility: false, ("r5", 0, 1)));
            game.Play(Skirmish.Opening);

            game.WaitFor(() => game.Sees("x3"));
            // The sound must already be playing in the step in which the caption is first seen.
            Assert.Equal(1, SfxController.GetPlayingSoundsCount(SfxController.hpbarHpMultiplier));
        });

    [Fact]
    public void A_unit_of_power_one_does_not_hold_the_turn_up() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Skirmish.Of(Knight, withAbility: false) with { Power = 1 });
            game.Play(Skirmish.Opening);

            // Three seconds is the limit for the whole playback.
            game.WaitFor(() => !GameView.Instance.IsPlayingTurnActions, seconds: 3);
            game.CheckTurn();
        });

    [Fact]
    public void Hits_show_one_after_another_and_wear_armour_down_first() =>
        Journey.OnBareStage(game =>
        {
            var staged = Skirmish.Of(Knight, withAbility: false, ("g4", 1, 0), ("b2", 3, 4), ("y20", 2, 6));
            game.StartBattle(staged with { Arrange = rules => rules[2, 6].armor = 11 });
            var bars = UnitAt(2, 6).hud;
            game.Play(Skirmish.Opening);

            // Armour takes a hit first and passes on what is left over. The new unit's 9 cuts 11
            // to 2; the g4 uses up those 2 and takes the other 2 from the hit points, 20 to 18;
            // the b2 then finds no armour and leaves 16. The armour bar stops running in the same
            // step in which it reaches 0.
            var shown = game.Watch(() => (bars.hpBar.CurrentHp, bars.armorBar.CurrentHp, bars.armorBar.IsRunning));

            Assert.Equal([(20, 11, true), (20, 2, true), (18, 0, false), (16, 0, false)], shown);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_that_is_pulled_across_the_middle_takes_its_bar_along_and_changes_its_colour(bool flipped) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Skirmish.Of(Knight, withAbility: false, ("g7", 0, 5)) with { Flipped = flipped });
            var unit = UnitAt(0, 5);
            Assert.Equal(flipped ? Tone.Blue : Tone.Red, unit.hud.hpBar.Tone);

            game.Play(Skirmish.Opening);
            game.CheckTurn();

            // The unit has dropped from row 5 to row 3 and so changed sides, and its bar must take
            // the other side's tone. Flipping swaps the two tones but not the cells.
            Assert.Equal(flipped ? Tone.Red : Tone.Blue, unit.hud.hpBar.Tone);
            // The bar sits near its unit and not on it, hence a range of 100 around the cell's
            // place on the display.
            Assert.InRange(
                System.Numerics.Vector2.Distance(unit.hud.Node.DisplayRect.Center, BattleDriver.At(new(0, 3))),
                0,
                100
            );
        });
}
