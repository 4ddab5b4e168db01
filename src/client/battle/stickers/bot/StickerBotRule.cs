using static Velmora.Client.RuleBotType;

namespace Velmora.Client;

/// <summary>Something in a battle that a bot may react to.</summary>
/// <param name="AfterOwnMove">The situation when the bot made the last move.</param>
/// <param name="AfterEnemyMove">The situation when the human did.</param>
/// <param name="Trace">What the rule weighs, for the log, before it is asked; nothing when it says nothing.</param>
sealed record StickerBotRule(
    string Name,
    RuleBotType AfterOwnMove,
    RuleBotType AfterEnemyMove,
    float Probability,
    Func<StickerBotRule.Turn, bool> Holds,
    Func<StickerBotRule.Turn, string?>? Trace = null
)
{
    const float BoredAtSecondsLeft = 30;

    public static readonly StickerBotRule Greeting = new(
        "Hello",
        Hello,
        Hello,
        0.4f,
        turn => turn.After is { TurnNum: <= 0, IsOver: false }
    );

    /// <summary>The one rule that depends on the clock, and so is asked in every frame.</summary>
    public static readonly StickerBotRule Boredom = new(
        "Boring",
        None,
        Boring,
        0.4f,
        turn => turn.IsMidgame && GameController.Instance.RemainingSecondsInTurn <= BoredAtSecondsLeft
    );

    /// <summary>What a turn can bring about, in the order of precedence.</summary>
    public static readonly StickerBotRule[] All =
    [
        Greeting,
        new(
            "BigDamage",
            StrikeToPlayer,
            StrikeToBot,
            0.4f,
            turn => turn is { IsMidgame: true, TargetChange: >= -0.6f and < -0.25f },
            turn => $"[StickerBot] StickerBotRuleBigDamage {turn.After.IsBottomTurn} change {turn.TargetChange}"
        ),
        new(
            "Critical",
            PlayerInCrisis,
            BotInCrisis,
            0.4f,
            turn => turn.IsMidgame && !turn.Target.IsShielded && turn.Mover.CanFinish(turn.Target),
            turn =>
                $"[StickerBot] StickerBotRuleCritical {turn.After.IsBottomTurn} d {turn.Mover.TanksHp} l {turn.Mover.Threat}"
        ),
        new(
            "CriticalFix",
            BotFixCrisis,
            PlayerFixCrisis,
            0.4f,
            turn => turn.IsMidgame && (turn.Mover.IsShielded || turn.HasMoverRecovered),
            turn =>
                turn.Mover.IsShielded
                    ? null
                    : $"[StickerBot] StickerBotRuleFixCritical {turn.After.IsBottomTurn} mhp {turn.Mover.TotalHp} d {turn.Target.TanksHp} l {turn.Target.Threat}"
                        + (
                            turn.Target.CanFinish(turn.Mover)
                                ? ""
                                : $"\n[StickerBot] StickerBotRuleFixCritical  change {turn.MoverChange}"
                        )
        ),
        new(
            "GameoverSudden",
            EndBotWinner,
            EndBotLooser,
            0.4f,
            turn => turn is { After: { TurnNum: > 0, IsOver: true }, WasMoverFarBehind: true },
            turn => $"[StickerBot] StickerBotRuleGameoverSudden {turn.After.IsBottomTurn} diff {turn.MoverLag}"
        ),
        new(
            "SmallDamage",
            Boring,
            None,
            0.3f,
            turn => turn is { IsMidgame: true, TargetChange: >= -0.25f and < 0 },
            turn => $"[StickerBot] StickerBotRuleSmallDamage {turn.After.IsBottomTurn} change {turn.TargetChange}"
        ),
    ];

    /// <summary>The last turn, seen from the side that made it.</summary>
    public readonly record struct Turn(BattleStanding Before, BattleStanding After)
    {
        public bool IsMidgame => After is { TurnNum: > 0, IsOver: false };

        public BattleStanding.Side Mover => After[!After.IsBottomTurn];
        public BattleStanding.Side Target => After[After.IsBottomTurn];

        public float TargetChange => Target.Over(TargetBefore);
        public float MoverChange => Mover.Over(MoverBefore);
        public bool HasMoverRecovered => !Target.CanFinish(Mover) && MoverChange >= 0.5f;

        /// <summary>How far the mover's total lay behind the other's before the turn, as a share of its own.</summary>
        public float MoverLag => TargetBefore.Over(MoverBefore);

        /// <summary>
        /// A lag that cannot be told, as when the bot joined a fight under way and knows nothing before this turn, does
        /// not hold the rule back.
        /// </summary>
        public bool WasMoverFarBehind => !(MoverLag < 0.5f);

        BattleStanding.Side MoverBefore => Before[!After.IsBottomTurn];
        BattleStanding.Side TargetBefore => Before[After.IsBottomTurn];
    }
}
