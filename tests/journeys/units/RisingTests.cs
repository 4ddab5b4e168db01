/*
 * Follows units that die and come back, as a phoenix or as a hulk in another model, over several
 * turns of one battle. The opening creates the unit and the reply kills it. Later turns use
 * MoveAvoidingUnits, which needs the live rules that StartBattle returns to see whose turn it is.
 * MarkAsRisen skips the death and puts a hulk's effect straight on a unit's data.
 */
using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Journeys.Fights;

namespace Velmora.Journeys;

public sealed class RisingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slain_phoenix_rises_shoots_and_falls_again(bool flipped) =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(With(AbilitiesEnum.AbilityPhoenix, ("y40", 2, 6)) with { Flipped = flipped });
            game.Play(Skirmish.Opening);
            var (phoenix, enemy) = (UnitAt(0, 0), UnitAt(2, 6));

            game.Play(Skirmish.Reply);
            // The enemy has 31 left after the opening's 9, enough to kill a unit of 9. IsDead must
            // turn true and then false again within the same playback.
            Assert.Equal([false, true, false], game.Watch(() => phoenix.IsDead));
            game.CheckTurn();

            game.Play(MoveAvoidingUnits(rules));
            game.WaitFor(() => phoenix.IsShooting);
            game.WaitFor(() => enemy.hud.hpBar.ShownHp == 40 - 9 - 9);
            game.CheckTurn();

            game.Play(MoveAvoidingUnits(rules));
            Assert.Equal([false, true, false], game.Watch(() => phoenix.IsDead));
            game.CheckTurn();
        });

    [Fact]
    public void A_hulk_returns_in_its_own_model_which_shoots_and_dies_for_good() =>
        Journey.OnBareStage(game =>
        {
            var rules = game.StartBattle(With(AbilitiesEnum.AbilityHulk, ("y70", 2, 6)));
            game.Play(Skirmish.Opening);
            var (hulk, enemy) = (UnitAt(0, 0), UnitAt(2, 6));

            game.Play(Skirmish.Reply);
            var forms = game.Watch(() => (hulk.tankVisual.Figure.Hero.Name, hulk.tankVisual.Figure.IsDead));
            // The change of model and the return to life must fall in the same step, or a further
            // pair would appear in the list.
            Assert.Equal([("oakum", false), ("oakum", true), ("oakum-giant", false)], forms);
            game.CheckTurn();

            game.Play(MoveAvoidingUnits(rules));
            // The first 9 is the opening's shot; the giant strikes for 21, which leaves 40.
            game.WaitFor(() => enemy.hud.hpBar.ShownHp == 70 - 9 - 21);
            game.CheckTurn();

            game.Play(MoveAvoidingUnits(rules));
            game.WaitFor(() => hulk.IsDead);
            game.WaitFor(() => hulk.IsDestroyed);
            game.CheckTurn();
        });

    [Fact]
    public void A_battle_that_is_drawn_anew_shows_a_risen_hulk_which_shoots_a_base_and_is_wounded() =>
        Journey.OnBareStage(game =>
        {
            var staged = Skirmish.Of(HeroLook.Of(AbilitiesEnum.AbilityHulk), withAbility: false, ("g21", 2, 1));
            // The effect is in the rules' data from the start, so the first drawing must already
            // show the giant, before any move.
            game.StartBattle(staged with { Arrange = rules => MarkAsRisen(rules[2, 1]) });
            var hulk = UnitAt(2, 1);
            Assert.Equal(HeroLook.Giant, hulk.tankVisual.Figure.Hero);

            game.Play(Skirmish.Opening);
            // The new unit's 9 lands before the giant's 21: 100, 91, 70.
            Assert.Equal([100, 91, 70], game.Watch(() => BaseShown(isBottom: false)));
            game.Play(Skirmish.Reply);
            Assert.Equal([21, 12], game.Watch(() => hulk.hud.hpBar.CurrentHp));
            game.CheckTurn();
        });

    static void MarkAsRisen(TokenData unit)
    {
        TankEffectHulk effect = new();
        effect.Init(AbstractTokenEffect.Permanent, unit, abilPower: 3, AbilitiesEnum.AbilityHulk);
        unit.AddEffect(effect, TokenData.SameEffectAction.Add);
    }

    /// <summary>Three plain tokens at the mover's own edge of the board, made to match.</summary>
    static Move MoveAvoidingUnits(Gameplay rules)
    {
        var move = rules.isBottomTurn
            ? BattleDriver.Path((3, 2), (3, 1), (3, 0))
            : BattleDriver.Path((1, 7), (1, 8), (1, 9));
        // The rules and the view hold colours separately. Both are changed before the move is
        // played, or the screen would show other tokens than those being matched.
        foreach (var cell in move.points)
        {
            rules[cell].color = (int)TokenColor.Blue;
            BoardView.Instance[cell]!.UpdateVisual(instant: true);
        }
        return move;
    }
}
