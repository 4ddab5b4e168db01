/*
 * Joins the four values of a player's run to the metadata found by its id, and settles both prizes
 * once, in the constructor. No property has a setter, so a changed run needs a new instance. The
 * status checks read only Status, never the counts.
 */
namespace Velmora;

/// <summary>The player's run in one ongoing battle challenge.</summary>
public sealed record BattleChallenge
{
    public BattleChallenge(int id, BattleChallengeStatus status, int progression, int defeats)
    {
        (Id, Status, Progression, Defeats) = (id, status, progression, defeats);
        Ongoing =
            Meta.OngoingBattleChallenge.GetValueOrDefault(id)
            ?? throw new ArgumentException(
                $"Wrong ongoind challenge Id.<{id}> when creating BattleChallenge, Level {progression}"
            );
        // Info reads through Ongoing, so the lookup must come first. Index 0 is the prize for no
        // wins, and a progression outside the list throws.
        CurrentPrize = Info.PrizesList[progression];
        // With a Goal of 5, progression 4 takes entry 5, while 5 stays on its own entry.
        NextPrize = progression < Info.Goal ? Info.PrizesList[progression + 1] : CurrentPrize;
    }

    public int Id { get; }
    public BattleChallengeStatus Status { get; }

    /// <summary>Wins so far.</summary>
    public int Progression { get; }
    public int Defeats { get; }
    public MetaOngoingBattleChallenge Ongoing { get; }
    public MetaBattleChallengePack CurrentPrize { get; }

    /// <summary>The prize after one more win; at the goal, the current one.</summary>
    public MetaBattleChallengePack NextPrize { get; }

    /// <summary>The challenge's key in <see cref="InventoryBattleChallenges"/>.</summary>
    public string Label => Ongoing.Name;
    public MetaBattleChallenge Info => Ongoing.Challenge;
    public bool CanParticipate => Status == BattleChallengeStatus.Available;
    public bool IsProgressing => Status == BattleChallengeStatus.Progressing;
    public bool IsDone => Status is BattleChallengeStatus.Victory or BattleChallengeStatus.Defeat;

    public override string ToString() => $"{Label}: {Status}, {Progression} won, {Defeats} lost";
}
