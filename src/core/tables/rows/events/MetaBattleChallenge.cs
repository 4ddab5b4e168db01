namespace Velmora;

/// <summary>A kind of challenge: win <paramref name="Goal"/> fights before losing <paramref name="MaxDefeats"/>.</summary>
/// <param name="Arena">The arena from which it may be entered.</param>
public sealed record MetaBattleChallenge(
    BattleChallengeKind Kind,
    int GemsPrice,
    int Goal,
    int MaxDefeats,
    int Arena,
    int HeroPowerCap,
    int BaseLevelCap
)
{
    /// <summary>The prize for each number of victories, from none to the goal.</summary>
    public OrderedDictionary<int, MetaBattleChallengePack> PrizesList { get; } =
        Meta.BattleChallengePrize.GetValueOrDefault(Kind)
        ?? throw new ArgumentException($"Wrong params for Meta.BattleChallenge. Prizes for Kind.{Kind} not found");

    public string Title => Texting.BattleChallenge.Get($"{Kind}-title");
    public string Description => Texting.BattleChallenge.Get($"{Kind}-description");
}
