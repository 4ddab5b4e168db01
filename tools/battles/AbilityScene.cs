using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Four turns in which one hero's ability has all that it needs to show everything it does.</summary>
sealed class AbilityScene(HeroLook hero)
{
    /// <summary>The enemies outlast the first fight, and kill the new unit in their reply.</summary>
    static readonly (string Cell, int Column, int Row)[] Crowd =
    [
        ("y45", 1, 6),
        ("g24", 2, 7),
        ("r11", 3, 5),
        ("R", 1, 8),
        ("G", 2, 6),
        ("b4", 2, 3),
        ("g7", 3, 2),
    ];

    public StagedBattle Battle =>
        hero.Ability switch
        {
            AbilitiesEnum.AbilitySilence => AnsweredBy(AbilitiesEnum.AbilityShield),
            AbilitiesEnum.AbilityKillStolen => AnsweredBy(AbilitiesEnum.AbilityStealUnit, ("b16", 1, 1), ("r15", 3, 0)),
            AbilitiesEnum.AbilityFog => Usual() with { Flipped = true },
            AbilitiesEnum.AbilityTerrorist => Usual() with
            {
                Top = [AbilitiesEnum.AbilityPhoenix],
                Arrange = LendPhoenix,
            },
            _ => Usual(),
        };

    /// <summary>Each move is chosen when its turn has come.</summary>
    public static IEnumerable<Move> Moves(Gameplay rules)
    {
        yield return Skirmish.Opening;
        yield return rules.IsLegal(Skirmish.Reply) ? Skirmish.Reply : BattleDriver.BestMove();
        yield return PathThroughGold(rules) ?? BattleDriver.BestMove();
        yield return BattleDriver.BestMove();
    }

    /// <summary>The effect's own nodes that are on show now, and the instances of its templates.</summary>
    public HashSet<Node> OnShow()
    {
        var fx = GameView.Instance.abilsView.AbilsFxByEnum[hero.Ability];
        var pools = fx.Assets.Templates.Select(ObjectsPool.PoolOf).ToHashSet();
        var instances = GameView
            .Instance.Node.Below<PooledObject>(activeOnly: true)
            .Where(pooled => pools.Contains(pooled.Pool));
        return [.. fx.Node.Children.Where(child => child.Active), .. instances.Select(pooled => pooled.Node)];
    }

    static Move? PathThroughGold(Gameplay rules) =>
        rules
            .Tokens(rules.MoverRows)
            .Where(token => token.GetEffect(AbilitiesEnum.AbilityTokenPowerUp) is not null)
            .SelectMany(token =>
                rules.movesFinder.GetAllMovesForPoint(
                    rules.isBottomTurn,
                    token.Position,
                    GameConfig.MinMoveLength,
                    justTokens: true
                )
            )
            .FirstOrDefault();

    StagedBattle Usual(params (string, int, int)[] more) =>
        Skirmish.Of(hero, withAbility: true, [.. Crowd, .. more]) with
        {
            BaseHP = 300,
            Arrange = rules => rules.tankFight.Base(true).HP = 200,
        };

    /// <summary>The reply takes in another hero's special.</summary>
    StagedBattle AnsweredBy(AbilitiesEnum ability, params (string, int, int)[] more)
    {
        string stone = Skirmish.StoneOf(HeroLook.Of(ability));
        var reply = Skirmish.Reply.points.Select(
            (cell, index) => (index == 0 ? stone.ToUpperInvariant() : stone, cell.x, cell.y)
        );
        return Usual([.. reply, .. more]) with { Top = [ability] };
    }

    /// <summary>Only a unit that would rise again explodes, so the opening also takes in a special stolen from a phoenix.</summary>
    static void LendPhoenix(Gameplay rules)
    {
        var token = rules[Skirmish.Opening[1]];
        (token.isSpecial, token.specialAbility, token.isCreatedBottom) = (true, AbilitiesEnum.AbilityPhoenix, false);
        token.CalcPower();
    }
}
