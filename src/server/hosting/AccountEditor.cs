namespace Velmora.Server;

/// <summary>
/// Puts an account into a wanted state, for tests and demonstrations. Kinds and slots are given by the names of their
/// enumeration values. Amounts are set as given, whatever the caps.
/// </summary>
public sealed class AccountEditor
{
    readonly Account account;

    internal AccountEditor(Account account) => this.account = account;

    Estate Estate => account.Estate;

    public AccountEditor Name(string name) => Do(() => account.Name = name);

    public AccountEditor TutorialPassed() => Do(() => account.Stage = TutorialStage.TutorialCompleted);

    public AccountEditor Gold(int gold) => Do(() => Estate.Wallet.Gold = gold);

    public AccountEditor Gems(int gems) => Do(() => Estate.Wallet.Gems = gems);

    public AccountEditor Keys(int keys) => Do(() => Estate.Wallet.Keys = keys);

    public AccountEditor Color(string color, int amount) =>
        Do(() => Estate.Wallet.Colors[Enum.Parse<CardColor>(color)] = amount);

    public AccountEditor Colors(int each) =>
        ResourceColors.AllColors.Aggregate(this, (_, color) => Color($"{color}", each));

    public AccountEditor Base(int level, int exp = 0) =>
        Do(() => (Estate.Wallet.BaseLevel, Estate.Wallet.BaseExp) = (level, exp));

    /// <summary>What the new arena brings (gems for the first chest, an offer, the pass) comes at once.</summary>
    public AccountEditor Rating(int rating) => Do(() => Estate.Standing.SetRating(rating));

    /// <inheritdoc cref="Rating"/>
    public AccountEditor Arena(int arena) => Rating(Meta.ArenaLevel[arena].Rating);

    public AccountEditor Hero(int id, int level, int cards = 0) =>
        Do(() => Estate.Heroes.Owned[id] = new(level, cards));

    public AccountEditor InDeck(int hero) => Do(() => Estate.Heroes.PutInDeck(hero));

    public AccountEditor Sticker(int id) => Do(() => Estate.Stickers.Gained.Add(id));

    /// <param name="slot">Such as "Battle_2".</param>
    /// <param name="kind">Such as "Golden".</param>
    /// <param name="unlocked">Ready to be claimed.</param>
    public AccountEditor Chest(string slot, string kind, bool unlocked = false) =>
        Do(() =>
        {
            var chest = Estate.Chests.Put(Enum.Parse<ChestSlot>(slot), Enum.Parse<ChestKind>(kind));
            if (unlocked)
                ChestSlots.OpenAllLocks(chest);
        });

    public AccountEditor NoChest(string slot) => Do(() => Estate.Chests.Held.Remove(Enum.Parse<ChestSlot>(slot)));

    public AccountEditor MineLevel(int level) => Do(() => Estate.Mine.Level = level);

    /// <summary>Makes the mystic house's first deal one of keys for gems.</summary>
    public AccountEditor KeysDeal(int keys, int gems) =>
        Do(() =>
            Estate.MysticHouse.Deals[MysticHouseSlot.Slot1] = new(
                new ResourceConvertSimple(gems, SimpleResourceKind.Gems),
                new ResourceConvertSimple(keys, SimpleResourceKind.ChestKeys)
            )
        );

    public AccountEditor Booster(string kind, int seconds) =>
        Do(() => Estate.Boosters.Start(Enum.Parse<BoosterKind>(kind), seconds));

    /// <summary>Replaces the timed offers by at most two of these kinds, or by none.</summary>
    public AccountEditor Offers(params string[] kinds) =>
        Do(() => Estate.Offers.Issue(kinds.Select(Enum.Parse<ShopOfferKind>)));

    public AccountEditor PiggyBankWins(int wins) => Do(() => Estate.PiggyBank.Wins = wins);

    public AccountEditor Mission(string slot, string type, int goal, int progress = 0) =>
        Do(() =>
            Estate.Missions.Current[Enum.Parse<MissionSlot>(slot)] = new(Enum.Parse<MissionType>(type), goal)
            {
                Progress = progress,
            }
        );

    /// <summary>Starts the wait for the next missions, without the chest that would come before it.</summary>
    public AccountEditor NextMissionsIn(TimeSpan wait) => Do(() => Estate.Missions.NextChest = Estate.Now + wait);

    public AccountEditor Achievement(string group, int count) =>
        Do(() => Estate.Achievements.Counts[Enum.Parse<AchievementGroup>(group)] = count);

    /// <summary>Finishes and claims them all, without paying their gems.</summary>
    public AccountEditor EveryAchievementClaimed() =>
        Do(() =>
        {
            foreach (var achievement in Estate.Achievements.All().ToList())
            {
                Estate.Achievements.Reach(achievement.Group, achievement.Goal);
                Estate.Achievements.Claimed.Add(achievement.Id);
            }
        });

    public AccountEditor EveryAvatar() => Do(() => Estate.Avatars.Gained.UnionWith(Meta.Avatar.Keys));

    /// <summary>Set the arena first: opening the pass starts its season afresh.</summary>
    public AccountEditor Pass(int level, int wins = 0) =>
        Do(() => (Estate.Pass.Season.Level, Estate.Pass.Season.Wins) = (level, wins));

    /// <summary>Counts the earned prizes of the pass as claimed up to a level, without giving them.</summary>
    public AccountEditor PassClaimed(int upTo) =>
        Do(() =>
        {
            var claimed = Estate.Pass.Season.Claimed;
            claimed[BattlePassRewardPaymentType.Free] = upTo + 1;
            claimed[BattlePassRewardPaymentType.Paid] = Estate.Pass.IsPaid ? upTo + 1 : 0;
        });

    /// <summary>Counts the trophy road's prizes as claimed up to a rating, without giving them.</summary>
    public AccountEditor TrophiesClaimed(int upTo) =>
        Do(() => Estate.TrophyRoad.Claimed.UnionWith(Meta.TrophyRoad.Keys.Where(rating => rating <= upTo)));

    public AccountEditor Challenge(int id, int wins, int defeats) =>
        Do(() => Estate.Challenges.Runs[id] = new(wins, defeats));

    /// <summary>Settles a fight that was never played, in which the player matched some tokens of each colour.</summary>
    public AccountEditor Fought(bool won, int eachColor = 10, int? challenge = null) =>
        Do(() =>
            Estate.Settle(
                new(
                    won ? FightResult.Win : FightResult.Loss,
                    account.ToFighter(),
                    new() { Colors = new(eachColor, eachColor, eachColor, eachColor) },
                    challenge
                )
            )
        );

    AccountEditor Do(Action edit)
    {
        edit();
        Estate.CatchUp();
        return this;
    }
}
