using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>What an onlooker makes of a battle between two turns.</summary>
/// <param name="IsBottomTurn">The side that moves next.</param>
readonly record struct BattleStanding(
    int TurnNum,
    bool IsBottomTurn,
    BattleStanding.Side Bottom,
    BattleStanding.Side Top
)
{
    const int ShortestPath = 3;

    public bool IsOver => Bottom.BaseHp <= 0 || Top.BaseHp <= 0;

    public Side this[bool isBottom] => isBottom ? Bottom : Top;

    public static BattleStanding Of(Gameplay game) =>
        new(game.turnNumber, game.isBottomTurn, SideOf(game, isBottom: true), SideOf(game, isBottom: false));

    static Side SideOf(Gameplay game, bool isBottom) =>
        new(
            game.tankFight.Base(isBottom).HP,
            game.Tokens(RowRange.Half(isBottom)).Where(token => token.IsLivingUnit).Sum(unit => unit.healthPoints),
            ThreatOf(game, isBottom),
            game.tankFight.GetActiveBaseEffectsCount(AbilitiesEnum.AbilityShield, isBottom) > 0
        );

    static int ThreatOf(Gameplay game, bool isBottom) =>
        game.movesFinder.GetLongestMoves(isBottom, ShortestPath) is [var move, ..]
        && game[move[0]] is { IsWild: false } first
            ? game.Player(isBottom).heroMultipliers[first.color] * move.Count
            : 0;

    /// <summary>One player's strength.</summary>
    /// <param name="Threat">The power of the longest path that it could draw.</param>
    public readonly record struct Side(int BaseHp, int TanksHp = 0, int Threat = 0, bool IsShielded = false)
    {
        public int TotalHp => BaseHp + TanksHp;

        /// <summary>Its units and its next move together would be the other's end.</summary>
        public bool CanFinish(Side other) => TanksHp + Threat >= other.TotalHp;

        /// <summary>How much more it has than the other, as a share of the other's.</summary>
        public float Over(Side other) => (TotalHp - other.TotalHp) / (float)other.TotalHp;
    }
}
