using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>
/// The net under every effect: after each turn the board must show what the rules hold, no wait may have run out and
/// nothing may have thrown. The same battle runs beside it without a view, and must stay the same.
/// </summary>
public sealed class AbilityPlaybackTests
{
    const int Groups = 4;

    static readonly AbilitiesEnum[] Abilities = Enum.GetValues<AbilitiesEnum>()[1..];

    /// <summary>Each side's path through its special, in columns that the other's refill leaves alone.</summary>
    static Move[] Openings => [Path((0, 0), (1, 0), (0, 1)), Path((4, 9), (3, 9), (4, 8))];

    public static MatrixTheoryData<int, bool> Shares => new([.. Enumerable.Range(0, Groups)], [false, true]);

    [Theory, MemberData(nameof(Shares))]
    public void Every_ability_plays_out_on_a_crowded_board(int group, bool flipped) =>
        Journey.OnBareStage(game =>
        {
            foreach (var ability in Abilities.Where(ability => (int)ability % Groups == group))
            {
                var fired = PlayOut(game, Crowded(ability) with { Flipped = flipped }, turns: 6, Openings);
                Assert.Contains(ability, fired);
            }
        });

    [Theory, MemberData(nameof(Shares))]
    public void Abilities_play_out_together_in_long_battles(int group, bool flipped) =>
        Journey.OnBareStage(game =>
        {
            for (int seed = group * 4 + (flipped ? 2 : 0), end = seed + 2; seed < end; seed++)
            {
                Random random = new(seed);
                StagedBattle battle = new()
                {
                    Seed = seed,
                    Flipped = flipped,
                    BaseHP = 400,
                    Power = 1 + seed % 3,
                    Bottom = random.GetItems(Abilities, 12),
                    Top = random.GetItems(Abilities, 12),
                };
                Assert.NotEmpty(PlayOut(game, battle, turns: 30, openings: []));
            }
        });

    static StagedBattle Crowded(AbilitiesEnum ability)
    {
        char stone = "rgby"[(int)HeroLook.Of(ability).Color];
        return new()
        {
            Seed = (int)ability,
            Bottom = [ability],
            Top = [ability],
            BaseHP = 300,
            TurnsPlayed = 2,
            Board = """
                .   G  .   x  X
                .   .  b30 .  x
                r5  .  .   Y  .
                .   .  .   g9 .
                .   .  y3  .  .
                .   .  .   r4 .
                .   g8 .   .  B
                .   .  R   .  .
                x   .  y25 .  b2
                X   x  .   .  .
                """.Replace('x', stone).Replace('X', char.ToUpperInvariant(stone)),
        };
    }

    /// <summary>Plays the openings where they are legal and a bot's moves otherwise; gives the specials that were matched.</summary>
    static HashSet<AbilitiesEnum> PlayOut(Game game, StagedBattle battle, int turns, Move[] openings)
    {
        var rules = game.StartBattle(battle);
        // The regeneration has no icon of the common kind, and says so when it runs out.
        game.AllowError("DeactivateBaseEffect invalid base class AbilityBaseRegeneration");
        var unseen = battle.Deal(new());
        HashSet<AbilitiesEnum> fired = [];
        for (int turn = 0; turn < turns && !GameController.Instance.IsGameOver; turn++)
        {
            var move = turn < openings.Length && rules.IsLegal(openings[turn]) ? openings[turn] : BestMove();
            fired.UnionWith(
                move.points.Select(cell => rules[cell])
                    .Where(token => token.isSpecial)
                    .Select(token => token.specialAbility)
            );
            if (move.Count == 0)
                GameController.Instance.TurnDoneByPlayer(move);
            else
                game.Play(move);
            unseen.DoTurn(move);

            game.CheckTurn($"Seed {battle.Seed} with {string.Join(' ', fired)}");
            Assert.Equal(unseen.GetSignature(), rules.GetSignature());
        }
        return fired;
    }
}
