namespace Velmora.Server;

/// <summary>The player's runs in the battle challenges: paid in gems, and ended by enough wins or defeats.</summary>
sealed class Challenges : Feature
{
    /// <summary>By the challenge's id, from joining it until its prize is claimed.</summary>
    public Dictionary<int, ChallengeRun> Runs { get; init; } = [];

    /// <summary>Null when no challenge has this id.</summary>
    public BattleChallenge? Find(int id)
    {
        if (Meta.OngoingBattleChallenge.GetValueOrDefault(id)?.Challenge is not { } rules)
            return null;
        var run = Runs.GetValueOrDefault(id);
        var status = run switch
        {
            null => Arena >= rules.Arena ? BattleChallengeStatus.Available : BattleChallengeStatus.Denied,
            _ when run.Wins >= rules.Goal => BattleChallengeStatus.Victory,
            _ when run.Defeats >= rules.MaxDefeats => BattleChallengeStatus.Defeat,
            _ => BattleChallengeStatus.Progressing,
        };
        return new(id, status, run?.Wins ?? 0, run?.Defeats ?? 0);
    }

    public void Join(int id)
    {
        var challenge = Find(id) ?? throw new RefusedException(Refusal.ChallengeUnknown);
        Require(!Runs.ContainsKey(id), Refusal.ChallengeJoined);
        Require(challenge.CanParticipate, Refusal.ChallengeDenied);
        Wallet.SpendGems(challenge.Info.GemsPrice, Refusal.ChallengeNeedsGems);
        Runs[id] = new(Wins: 0, Defeats: 0);
    }

    /// <summary>Counts a fight, unless the run is no longer going on.</summary>
    public FightResultBattleChallenge Count(int id, FightResult result, ResourceColors colors)
    {
        bool counts = Find(id) is { IsProgressing: true };
        int wins = counts && result == FightResult.Win ? 1 : 0;
        int defeats = counts && result == FightResult.Loss ? 1 : 0;
        if (counts)
            Runs[id] = new(Runs[id].Wins + wins, Runs[id].Defeats + defeats);
        return new(Find(id)!, result == FightResult.Win, wins, defeats, colors);
    }

    public PackDrop Claim(int id)
    {
        var challenge = Find(id);
        Require(challenge is not null && Runs.Remove(id), Refusal.ChallengeNotJoined);
        Require(challenge.IsDone, Refusal.ChallengeUnfinished);
        return Estate.Loot.Grant(new RewardChest(challenge.CurrentPrize.Level, challenge.CurrentPrize.ChestKind));
    }

    public override void Show(Inventory inventory)
    {
        foreach (int id in Meta.OngoingBattleChallenge.Keys)
            inventory.BattleChallenges.Set(Find(id)!);
    }
}

/// <summary>How a run in a challenge has gone so far.</summary>
sealed record ChallengeRun(int Wins, int Defeats);
