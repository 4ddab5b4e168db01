/*
 * Checks how abilities are catalogued, ordered and run when one path holds several specials. The
 * catalogue and sorting tests work on ability objects alone, while the other two play turns
 * through a Scene and then read recorded calls, statistics or snapshots. The last test compares a
 * played battle with one restored from its snapshot, which exposes state left over between turns.
 */
namespace Velmora.GameEngineM3.Tests;

using static AbilitiesEnum;

public sealed class AbilitiesManagerTests
{
    [Fact]
    public void Every_ability_has_the_class_of_its_name_and_exactly_these_do_not_stack()
    {
        int[] once =
        [
            1,
            6,
            11,
            13,
            15,
            16,
            21,
            22,
            24,
            27,
            28,
            29,
            30,
            31,
            32,
            41,
            42,
            44,
            62,
            63,
            64,
            67,
            70,
            71,
            76,
            202,
        ];

        Assert.Equal(53, Battles.Abilities.Length);
        Assert.All(Battles.Abilities, id => Assert.Equal(id.ToString(), AbilityCatalog.Create(id)!.GetType().Name));
        // The comparison is ordered, so the ids above must stand in the order in which
        // Battles.Abilities yields them.
        Assert.Equal(once, Battles.Abilities.Where(id => !AbilityCatalog.Create(id)!.Stacks).Select(id => (int)id));
    }

    [Theory]
    [InlineData(AbilityHeal, 2)]
    [InlineData(AbilityRetreat, 1)]
    public void Two_specials_are_announced_and_run_twice_only_if_the_ability_stacks(AbilitiesEnum ability, int runs)
    {
        Scene scene = new("0  r* r* r . .", ability);
        var calls = scene.Watch();
        scene.Play();
        Assert.Equal(runs, calls.Count(call => call.Name == "ShowAbilityName"));
        Assert.Equal(runs, scene.Game.stats.bottom.Abilities.Red);
        // The streak counts fired specials, not runs: Retreat runs once here and still scores 2.
        Assert.Equal(2, scene.Game.stats.bottom.LongestAbilityStreak);
    }

    [Theory]
    [InlineData("Shot Fog", "Shot Fog")]
    [InlineData("Shot Heal", "Heal Shot")]
    [InlineData("Shot Fog Equilibrium", "Equilibrium Fog Shot")]
    [InlineData("Shot Fog Jail Equilibrium", "Equilibrium Shot Fog Jail")]
    [InlineData("Zone Freeze Shot Heal Equilibrium Rubick", "Rubick Equilibrium Heal Shot Freeze Zone")]
    public void Abilities_run_by_priority_and_only_three_can_upset_the_order_of_equals(string fired, string order)
    {
        var abilities = fired
            .Split(' ')
            .Select(name => AbilityCatalog.Create(Enum.Parse<AbilitiesEnum>("Ability" + name))!)
            .ToList();
        // Sorts in place. Shot and Fog rank equal: as a pair, or with Jail and Equilibrium, they
        // keep their firing order, but in the list of three that ends with Equilibrium they come
        // out as Fog, Shot. A stable sort would fail that case.
        AbilitiesManager.SortByPriority(abilities);
        Assert.Equal(order, string.Join(' ', abilities.Select(ability => ability.GetType().Name["Ability".Length..])));
    }

    [Theory]
    [InlineData(AbilityZone)]
    [InlineData(AbilityStealUnit)]
    public void After_a_cancelled_fight_abilities_see_no_units_from_an_earlier_turn(AbilitiesEnum ability)
    {
        // The top side's fight lists the 30 as an enemy; the bottom side then matches it away.
        Scene scene = new("0  r* r* R30 . .", ability);
        scene.Game[0, 0].specialAbility = AbilityDestroyAllUnits;
        scene.Game.ChangeTurn(isBotTurn: false);
        scene.Then(Scene.Path((3, 9), (4, 8), (4, 9)));
        scene.Game.DEV_FORCE_COLOR = -1;
        // The restored battle knows just what the snapshot carries, so equal results after the
        // same path mean that no leftover unit list steered the ability.
        var restored = Battles.Restore(scene.Game.Snapshot());

        var path = Scene.Path((0, 0), (1, 0), (2, 0));
        scene.Game.DoTurn(path);
        restored.DoTurn(path);

        Assert.Equal(2, scene.Game.stats.bottom.Abilities.Red);
        Assert.Equal(restored.Snapshot(), scene.Game.Snapshot());
        // The 30 lost 3 in the top side's fight, and the match adds 6 to the 27 left.
        Assert.Equal(27 + 6, Assert.Single(scene.Tokens, token => token.isTank).healthPoints);
    }
}
