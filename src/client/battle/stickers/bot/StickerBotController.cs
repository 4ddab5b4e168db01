using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sends stickers on behalf of a bot opponent, as a person would. It is enabled only in a fight against one.</summary>
sealed class StickerBotController : Component
{
    const float SilenceSeconds = 5;
    const float MinDelay = 1;
    const float MaxDelay = 2;

    Gameplay game = null!;
    Dictionary<RuleBotType, MetaEmotion> botDeck = [];
    StickerBotRule.Turn turn;
    bool isBottomPlayer;
    double lastShownTime;

    /// <summary>One rule has its say between two turns, even if nothing comes of it.</summary>
    bool ruleApplied;

    bool isRuleSetRepeated;

    public StickerBotController() => Enabled = false;

    /// <summary>How talkative a bot is.</summary>
    public enum RuleSet
    {
        /// <summary>Always greets, and yawns when its own turn drags on.</summary>
        Simple,

        /// <summary>Reacts to anything, now and then.</summary>
        Full,
        Silent,
    }

    /// <summary>Of the current battle, or the last.</summary>
    public RuleSet? ruleSet { get; private set; }

    public void Init(Gameplay battle)
    {
        StopRoutines();
        (game, isBottomPlayer) = (battle, battle.playerBot.isBot);
        var bot = game.Player(isBottomPlayer);
        Enabled = bot.isBot && MetaController.Instance.inventory.ArenaNum >= UIScreenShop.SHOP_EMOTIONS_MIN_ARENA;
        (turn, ruleApplied, lastShownTime) = (default, false, double.NegativeInfinity);
        botDeck = StickerBotDeck.Deal(bot.IsColoredDisplayName ? StickerBotDeck.BattlePassEmotion : null);
        DrawRuleSet();
    }

    public void OnGameStateChanged()
    {
        if (!Enabled || ruleSet == RuleSet.Silent)
            return;
        (turn, ruleApplied) = (new(turn.After, BattleStanding.Of(game)), false);
        ApplyFirst(ruleSet == RuleSet.Full ? StickerBotRule.All : [StickerBotRule.Greeting]);
    }

    public void Exit()
    {
        Enabled = false;
        StopRoutines();
    }

    protected override void OnUpdate()
    {
        if (!ruleApplied && ruleSet != RuleSet.Silent)
            ApplyFirst(StickerBotRule.Boredom);
    }

    /// <summary>Never the same for a third battle in a row.</summary>
    void DrawRuleSet()
    {
        var sets = Enum.GetValues<RuleSet>();
        var drawn = Chance.Pick(sets);
        if (drawn == ruleSet && isRuleSetRepeated)
            drawn = sets[((int)drawn + 1) % sets.Length];
        (isRuleSetRepeated, ruleSet) = (drawn == ruleSet, drawn);
        Log.Info($"[StickerBot] Ruleset {$"{drawn}".ToUpperInvariant()}");
    }

    void ApplyFirst(params ReadOnlySpan<StickerBotRule> rules)
    {
        foreach (var rule in rules)
        {
            // A rule may weigh in two steps, each a line of the log.
            if (rule.Trace?.Invoke(turn) is { } trace)
                foreach (string line in trace.Split('\n'))
                    Log.Info(line);
            if (!rule.Holds(turn))
                continue;
            if (ruleSet == RuleSet.Full && Chance.Between(0, 1) > rule.Probability)
            {
                Log.Info("[StickerBot] Skipping rule (random)");
                continue;
            }
            Log.Info($"[StickerBot] APPLIED Rule{rule.Name}");
            ruleApplied = true;
            ReactTo(isBottomPlayer == turn.After.IsBottomTurn ? rule.AfterEnemyMove : rule.AfterOwnMove);
            return;
        }
    }

    void ReactTo(RuleBotType situation)
    {
        if (situation == RuleBotType.None)
            return;
        if (Clock.RealTime - lastShownTime < SilenceSeconds)
            Log.Info("[StickerBot] Skipping rule (TOO FAST)");
        else if (!botDeck.TryGetValue(situation, out var emotion))
            Log.Error($"[StickerBot] NO STICKER for {situation}");
        else
        {
            StopRoutines();
            Run(Timer.Start(Chance.Between(MinDelay, MaxDelay), () => Show(emotion)));
        }
    }

    void Show(MetaEmotion emotion)
    {
        lastShownTime = Clock.RealTime;
        UIScreenIngame.Instance.ShowEmotion(isBottomPlayer, emotion);
        AnalyticsController.LogEvent("sticker_show_bot", ("alias", emotion.Alias), ("rarity", $"{emotion.Rarity}"));
    }
}
