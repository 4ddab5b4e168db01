/*
 * Checks the bot that sends stickers in a fight: which rules a turn meets, which stickers its
 * decks hold, and when it speaks. The rule tests build standings by hand and need no game. The
 * timing tests start a real fight, use Become to restart the bot until it has the wanted temper,
 * and count its messages in the log through Said. Battle and Bot are looked up afresh at each use,
 * so they follow whichever GameController is current.
 */
using Velmora.Client;
using Velmora.Tools;
using RuleSet = Velmora.Client.StickerBotController.RuleSet;

namespace Velmora.Journeys;

/// <summary>When a bot speaks, and what it says.</summary>
public sealed class StickerBotTests
{
    static GameController Battle => GameController.Instance;
    static StickerBotController Bot => Battle.stickerBot;

    [Fact]
    public void A_turn_is_judged_by_what_it_did_to_both_sides()
    {
        // A side is its base, with its tanks' strength and its threat given apart. The target
        // starts from this even 100 in all the rows below.
        BattleStanding.Side even = new(100);
        (
            BattleStanding.Side MoverBefore,
            BattleStanding.Side Mover,
            BattleStanding.Side Target,
            string Rules
        )[] turns =
        [
            (even, even, even, ""),
            (even, even, new(75), "SmallDamage"),
            (even, even, new(60, TanksHp: 14), "BigDamage"),
            (even, even, new(39), ""),
            (even, new(100, TanksHp: 20, Threat: 30), new(50), "BigDamage Critical"),
            (even, new(100, TanksHp: 20, Threat: 30), new(50, IsShielded: true), "BigDamage"),
            (even, new(100, IsShielded: true), even, "CriticalFix"),
            (new(20), new(20, TanksHp: 10), new(100, Threat: 29), "CriticalFix"),
            (new(20), new(20, TanksHp: 10), new(100, Threat: 30), ""),
            (new(50), new(50, TanksHp: 99), new(0), "GameoverSudden"),
            (new(70), new(70, TanksHp: 99), new(0), ""),
        ];
        foreach (var (moverBefore, mover, target, rules) in turns)
        {
            // The same turn is told twice, once with the mover at the bottom and once at the top,
            // so a rule that mixes up the sides fails in one of them. Bottom comes before top in a
            // standing, whoever moves.
            StickerBotRule.Turn byBottom = new(new(4, true, moverBefore, even), new(5, false, mover, target));
            StickerBotRule.Turn byTop = new(new(5, false, even, moverBefore), new(6, true, target, mover));
            Assert.Equal([rules, rules], [Holding(byBottom), Holding(byTop)]);
        }

        // Bound to a fight under way, the bot knows nothing of the side's totals before the turn that ends it.
        StickerBotRule.Turn joinedLate = new(default, new(5, false, new(50), new(0)));
        Assert.Equal("GameoverSudden", Holding(joinedLate));

        static string Holding(StickerBotRule.Turn turn) =>
            string.Join(' ', StickerBotRule.All.Where(rule => rule.Holds(turn)).Select(rule => rule.Name));
    }

    [Fact]
    public void The_log_tells_what_each_rule_weighed_for_the_side_that_moved_and_the_side_that_moves_next()
    {
        BattleStanding.Side even = new(100);
        StickerBotRule.Turn byBottom = new(
            new(4, true, even, even),
            new(5, false, new(100, TanksHp: 20, Threat: 30), new(50, TanksHp: 0, Threat: 7))
        );

        // The figures follow from the two standings: 50 out of 100 is a change of -0.5, 100 and 20
        // make mhp 120, and that is a change of 0.2. A rule without a trace gives null, which
        // OfType drops.
        Assert.Equal(
            [
                "[StickerBot] StickerBotRuleBigDamage False change -0.5",
                "[StickerBot] StickerBotRuleCritical False d 20 l 30",
                "[StickerBot] StickerBotRuleFixCritical False mhp 120 d 0 l 7\n"
                    + "[StickerBot] StickerBotRuleFixCritical  change 0.2",
                "[StickerBot] StickerBotRuleGameoverSudden False diff 0",
                "[StickerBot] StickerBotRuleSmallDamage False change -0.5",
            ],
            StickerBotRule.All.Select(rule => rule.Trace?.Invoke(byBottom)).OfType<string>()
        );
    }

    [Fact]
    public void A_sides_strength_is_its_base_its_units_and_its_longest_path()
    {
        var rules = new StagedBattle
        {
            BaseHP = 60,
            Power = 3,
            Board = """
                r7 y  r  y  r
                b  g  b  g  b
                r  y  r  y  r
                b  g  b  g  b
                r  y  r  y  r
                b  g  b  g  b9
                r  y  r  y  r
                b  g  b  g  b5
                r  y  r  y  r
                g  g  g  g  b
                """,
        }.Deal(new());

        // The units at the bottom add up to 9 and 5, or 14, and the one at the top is 7. The base
        // of 60 stays apart from them in both sides.
        Assert.Equal(new(0, true, new(60, TanksHp: 14, Threat: 12), new(60, TanksHp: 7)), BattleStanding.Of(rules));
    }

    [Fact]
    public void Every_situation_gets_an_answer_and_the_only_epic_one_is_the_sticker_of_the_pass() =>
        Journey.Online(
            account => account.Arena(4),
            game =>
            {
                var pass = StickerBotDeck.BattlePassEmotion;
                Assert.NotNull(pass);
                foreach (var owned in new[] { null, pass })
                {
                    // Decks are dealt at random, so a hundred are pooled to bring out what can
                    // turn up.
                    var decks = Enumerable.Range(0, 100).Select(_ => StickerBotDeck.Deal(owned)).ToList();
                    Assert.All(decks, deck => Assert.Equal(10, deck.Count));
                    var used = decks.SelectMany(deck => deck.Values).ToHashSet();
                    // Without the pass no epic sticker may be used, so both sides are null. With
                    // it, exactly one epic may appear, and SingleOrDefault throws if there is a
                    // second.
                    Assert.Equal(owned, used.SingleOrDefault(emotion => emotion.Rarity == EmotionRarity.Epic));
                    // Whatever the pool lacks must be epic, so every other sticker has turned up
                    // at least once.
                    if (owned is null)
                        Assert.All(
                            Meta.Emotions.Values.Except(used),
                            rest => Assert.Equal(EmotionRarity.Epic, rest.Rarity)
                        );
                }
            }
        );

    [Theory]
    [InlineData(1, true), InlineData(2, true), InlineData(2, false)]
    public void From_the_second_arena_on_a_simple_bot_greets_and_yawns_once_at_a_long_wait(int arena, bool isBottom) =>
        Journey.Online(
            account => account.Arena(arena),
            game =>
            {
                // The high health keeps the fight from ending while the waits run. The bot's panel
                // is the top one, whichever side the player is given.
                game.StartFight(new(OwnHP: 999, OpponentHP: 999, IsBottom: isBottom));
                Become(RuleSet.Simple);
                game.Wait(0.9);
                Assert.Empty(Said(game));
                game.Wait(1.5);
                var bot = UIScreenIngame.Instance.playerPanelTop;
                Assert.Equal(arena > 1, game.Sees(bot.sticker.Node) || game.Sees(bot.stickerPhrase.Node));

                // The bot's answer never arrives, so its turn drags on.
                game.Move();
                game.WaitFor(() => Battle.game.isBottomTurn != isBottom);
                game.CutStream();
                game.WaitFor(() => Battle.RemainingSecondsInTurn < 31, 60);
                // Only the greeting has been said by now. The second message has to come in the
                // next 20 seconds, and Skip passes over the greeting to look at it.
                Assert.Equal(arena > 1 ? 1 : 0, Said(game).Count);
                game.Wait(20);
                Assert.Equal(arena > 1 ? 2 : 0, Said(game).Count);
                Assert.All(Said(game).Skip(1), line => Assert.Matches("think|yawn", line));
            }
        );

    [Fact]
    public void A_bot_keeps_its_silence_between_messages_and_its_temper_for_two_battles_at_most() =>
        Journey.Online(
            account => account.Arena(2),
            game =>
            {
                game.StartFight(new(IsBottom: true));
                Become(RuleSet.Silent);
                game.Wait(3);
                Assert.Empty(Said(game));

                Become(RuleSet.Simple);
                // Checks come 2.5 seconds apart with a change of state after each. The greeting is
                // there at the first, the next two changes bring nothing, and the second message
                // is there at ten seconds.
                foreach (int count in new[] { 1, 1, 1, 2 })
                {
                    game.Wait(2.5);
                    Assert.Equal(count, Said(game).Count);
                    Bot.OnGameStateChanged();
                }

                string tempers = "";
                for (int battle = 0; battle < 200; battle++)
                {
                    Bot.Init(Battle.game);
                    // Each battle adds its temper as one digit, so the patterns below can look for
                    // a pair, which must occur, and for three in a row, which must not.
                    tempers += (int?)Bot.ruleSet;
                }
                Assert.Matches(@"(\d)\1", tempers);
                Assert.DoesNotMatch(@"(\d)\1\1", tempers);
            }
        );

    static List<string> Said(Game game) =>
        [.. game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("sticker_show_bot "))];

    /// <summary>Starts the bot over until it has drawn this temper.</summary>
    static void Become(RuleSet temper)
    {
        // Init draws the temper, so this repeats until the right one comes up, and would not end
        // for one that cannot be drawn. The bot is told of the state only afterwards, under the
        // temper that stays.
        do Bot.Init(Battle.game);
        while (Bot.ruleSet != temper);
        Bot.OnGameStateChanged();
    }
}
