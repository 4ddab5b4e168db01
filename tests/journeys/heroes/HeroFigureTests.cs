/*
 * Plays a hero figure's motions on a bare stage and checks the events they raise and the pose they
 * leave behind. The muzzle's world position stands in for the pose: a test notes it at rest, lets
 * game time run through the motions, and compares again with AssertAt. Still builds the figures
 * with an idle speed of 0, so that idling does not shift the muzzle between two readings.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class HeroFigureTests
{
    static HeroLook Gunner => HeroLook.Of(AbilitiesEnum.AbilityShot);

    [Fact]
    public void Every_figure_fires_once_in_an_attack_and_returns_to_rest() =>
        Journey.OnBareStage(game =>
        {
            foreach (var look in HeroLook.All)
            {
                var figure = Still(game, look);
                var rest = figure.Muzzle.WorldPosition;
                int shots = 0;
                figure.Fired += () => shots++;

                figure.Attack(new(-3, 4));
                // At 0.35 seconds the shot must be out and the muzzle still away from rest. The
                // further second lets the motion end, and the second count catches a late extra
                // shot.
                game.Wait(0.35);
                Assert.Equal(1, shots);
                Assert.NotEqual(rest, figure.Muzzle.WorldPosition);
                game.Wait(1);

                Assert.Equal(1, shots);
                AssertAt(rest, figure);
            }
        });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-0.6f, 0.8f)]
    [InlineData(0.6f, -0.8f)]
    public void A_gun_points_at_its_target_when_it_fires(float x, float y) =>
        Journey.OnBareStage(game =>
        {
            var figure = Still(game, Gunner);
            Vector2 barrel = default;
            // The direction is taken inside the event, because by the end of the wait the figure
            // may have turned back.
            figure.Fired += () => barrel = (figure.Muzzle.WorldPosition - figure.Muzzle.Parent!.WorldPosition).XY();

            figure.Attack(new(5 * x, 5 * y));
            game.Wait(1);

            // Both vectors have length 1 (0.6² + 0.8² = 1), so the product is the cosine of the
            // aiming error: 0.99 allows about 8 degrees, and 1.001 leaves room for rounding.
            Assert.InRange(Vector2.Dot(Vector2.Normalize(barrel), new(x, y)), 0.99f, 1.001f);
        });

    [Fact]
    public void A_figure_that_is_hit_and_killed_in_mid_attack_still_fires() =>
        Journey.OnBareStage(game =>
        {
            var figure = Still(game, Gunner);
            List<string> events = [];
            figure.Fired += () => events.Add("fired");
            figure.Died += () => events.Add("died");

            figure.Attack();
            game.Wait(0.1);
            figure.Hit();
            figure.Die();
            game.Wait(1);
            // Killing a dead figure must raise nothing, so the list stays at two entries.
            figure.Die();
            game.Wait(1);

            Assert.Equal(["fired", "died"], events);
        });

    [Fact]
    public void A_risen_figure_stands_as_before_and_can_die_again() =>
        Journey.OnBareStage(game =>
        {
            var figure = Still(game, Gunner);
            var rest = figure.Muzzle.WorldPosition;
            int deaths = 0;
            figure.Died += () => deaths++;

            figure.Die();
            game.Wait(1);
            figure.Rise();
            game.Wait(1);
            Assert.Equal(1, deaths);
            AssertAt(rest, figure);
            // The muzzle tells only of the pose, so each node is also checked for a Look left
            // over.
            Assert.All(figure.Node.Tree(), node => Assert.Null(node.Look));

            figure.Die();
            game.Wait(1);
            Assert.Equal(2, deaths);
        });

    [Fact]
    public void A_figure_hidden_in_mid_motion_comes_back_at_rest_or_still_dead() =>
        Journey.OnBareStage(game =>
        {
            var figure = Still(game, Gunner);
            var rest = figure.Muzzle.WorldPosition;

            figure.Spawn();
            figure.Attack(new(-1, 0));
            figure.Hit();
            HideForAMoment();
            AssertAt(rest, figure);

            figure.Die();
            game.Wait(1);
            // The pose of a finished death. A death cut short by hiding must end in this pose too,
            // neither halfway nor at rest.
            var lying = figure.Muzzle.WorldPosition;
            figure.Reset();
            AssertAt(rest, figure);

            figure.Die();
            HideForAMoment();
            AssertAt(lying, figure);

            void HideForAMoment()
            {
                // The wait gets the motion under way. No game time passes between off and on, so
                // the switch itself must settle the pose.
                game.Wait(0.1);
                figure.Node.Active = false;
                figure.Node.Active = true;
            }
        });

    static HeroFigure Still(Game game, HeroLook look) =>
        game.Host.Stage.Root.Add(new HeroFigure(look, 1) { IdleSpeed = 0 });

    static void AssertAt(Vector3 muzzle, HeroFigure figure) =>
        Assert.InRange(Vector3.Distance(muzzle, figure.Muzzle.WorldPosition), 0, 0.0001f);
}
