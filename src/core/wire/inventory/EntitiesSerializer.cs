/*
 * Turns drops, chests, conversions and rewards into bytes and back, as extension methods that
 * chain on the reader or writer. Records are nested by calling each other: a fight drop contains
 * colours and perhaps a chest, a pack drop contains boosters and a chest drop. Nothing on the wire
 * names a field, so the order of the calls is the format, and C#'s left-to-right evaluation of
 * arguments and initializers is what keeps the readers in step. Where the content varies, a count,
 * slot or tag goes ahead of it and tells the reader what to take.
 */
namespace Velmora;

/// <summary>The binary records that tell the player what an operation gave; each reader stands beside its writer.</summary>
/// <remarks>Bytes and counts are signed here, so a list holds at most 127 entries. Hero ids alone are unsigned.</remarks>
public static partial class EntitiesSerializer
{
    public static ResourceColors ReadColors(this WireReader wire) =>
        new(wire.ReadInt(), wire.ReadInt(), wire.ReadInt(), wire.ReadInt());

    /// <summary>
    /// ResourceColors.AllColors sets the order here and the constructor's parameters set it in
    /// ReadColors, so the two must agree. A colour that is null goes out as 0 and therefore comes
    /// back as 0.
    /// </summary>
    public static WireWriter Write(this WireWriter wire, ResourceColors colors) =>
        wire.Each(ResourceColors.AllColors, color => wire.Int(colors[color] ?? 0));

    public static ResourceChest ReadChest(this WireReader wire)
    {
        // Named arguments are evaluated in the order in which they are written here, not in that
        // of the parameters, so this list is the wire order.
        var chest = new ResourceChest(
            kind: wire.ReadEnum<ChestKind>(),
            level: wire.ReadSByte(),
            goal: wire.ReadInt(),
            progression: wire.ReadInt(),
            uniq: wire.ReadInt(),
            state: wire.ReadEnum<ChestState>()
        );
        // The locks travel packed into one int, after the state, and are filled in once the chest
        // exists.
        chest.Unlock.Locks.FromInt(wire.ReadInt());
        chest.Unlock.PrizeLock = wire.ReadSByte();
        return chest;
    }

    public static WireWriter Write(this WireWriter wire, ResourceChest chest) =>
        wire.Enum(chest.Kind)
            .SByte(chest.Level)
            .Int(chest.Unlock.Goal)
            .Int(chest.Unlock.Progression)
            .Int(chest.Uniq)
            .Enum(chest.State)
            .Int(chest.Unlock.Locks.ToInt())
            .SByte(chest.Unlock.PrizeLock);

    /// <summary>
    /// The inner ReadSByte runs before ReadCards starts, so the count is taken just ahead of the
    /// entries.
    /// </summary>
    public static ChestDrop ReadChestDrop(this WireReader wire) =>
        new(wire.ReadSByte(), wire.ReadInt(), wire.ReadInt(), wire.ReadCards(wire.ReadSByte(), new CardsDictionary()));

    public static WireWriter Write(this WireWriter wire, ChestDrop drop) =>
        wire.SByte(drop.Level).Int(drop.Gold).Int(drop.Gems).SByte(drop.Cards.Count).WriteCards(drop.Cards);

    public static FightDrop ReadFightDrop(this WireReader wire)
    {
        var drop = new FightDrop(
            IsWin: wire.ReadSignedBool(),
            Gold: wire.ReadInt(),
            ChestKeys: wire.ReadSByte(),
            Battle: new(Arena: wire.ReadSByte(), Rating: wire.ReadInt()),
            Colors: wire.ReadColors()
        );
        // The slot stands between the boosters' count and the boosters.
        var boosters = wire.ReadSByte();
        var slot = wire.ReadEnum<ChestSlot>();
        // The boosters must be consumed before the chest, which comes last in the record.
        wire.Repeat(boosters, () => drop.Boosts.Add(wire.ReadEnum<BoosterKind>()));
        // The slot alone tells whether a chest follows. Reading one after ChestSlot.None would eat
        // the bytes of whatever comes next.
        return slot == ChestSlot.None ? drop : drop with { Slot = slot, Chest = wire.ReadChest() };
    }

    public static WireWriter Write(this WireWriter wire, FightDrop drop)
    {
        // Checked before the first byte is written. A chest without a slot would add bytes that
        // ReadFightDrop never takes, and a slot without a chest would make it read a chest that is
        // not there.
        if ((drop.Slot == ChestSlot.None) != (drop.Chest is null))
            throw new ArgumentException("A fight drop has a slot exactly when it has a chest.");

        wire.Bool(drop.IsWin).Int(drop.Gold).SByte(drop.ChestKeys);
        // A null arena or rating is written as 0, so the reader cannot tell it from a real 0.
        wire.SByte(drop.Battle.Arena ?? 0).Int(drop.Battle.Rating ?? 0).Write(drop.Colors);
        wire.SByte(drop.Boosts.Count).Enum(drop.Slot).Each(drop.Boosts, booster => wire.Enum(booster));
        return drop.Chest is null ? wire : wire.Write(drop.Chest);
    }

    /// <summary>
    /// The avatar's id is a signed byte here, which limits it to 127. An emotion id that
    /// Meta.Emotions lacks leaves the drop without an emotion instead of failing the read.
    /// </summary>
    public static PackDrop ReadPackDrop(this WireReader wire) =>
        new()
        {
            Gold = wire.ReadInt(),
            Gems = wire.ReadInt(),
            Avatar = new(wire.ReadSByte()),
            Boosts = wire.ReadBoosts(),
            ChestDrop = wire.ReadChestDrop(),
            Emotion = Meta.Emotions.GetValueOrDefault(wire.ReadInt()),
        };

    public static WireWriter Write(this WireWriter wire, PackDrop drop) =>
        wire.Int(drop.Gold)
            .Int(drop.Gems)
            .SByte(drop.Avatar.Id)
            .WriteBoosts(drop.Boosts)
            .Write(drop.ChestDrop)
            .Int(drop.Emotion?.Id ?? 0);

    /// <summary>
    /// All three are ints, so a swap would still compile: the order is gold, gems, seconds, as in
    /// the writer.
    /// </summary>
    public static SubscriptionDrop ReadSubscriptionDrop(this WireReader wire) =>
        new(wire.ReadInt(), wire.ReadInt(), wire.ReadInt());

    public static WireWriter Write(this WireWriter wire, SubscriptionDrop drop) =>
        wire.Int(drop.Gold).Int(drop.Gems).Int(drop.NextSeconds);

    /// <summary>Null for a kind that this client does not know.</summary>
    public static ResourceConvert? ReadResourceConvert(this WireReader wire) =>
        wire.ReadEnum<InventorySerialization>() switch
        {
            InventorySerialization.mh_simple => new ResourceConvertSimple(
                wire.ReadInt(),
                wire.ReadEnum<SimpleResourceKind>()
            ),
            InventorySerialization.mh_color => new ResourceConvertColor(wire.ReadInt(), wire.ReadEnum<CardColor>()),
            InventorySerialization.mh_cards => new ResourceConvertCard(
                wire.ReadInt(),
                wire.ReadEnum<CardRarity>(),
                wire.ReadInt()
            ),
            _ => null,
        };

    /// <summary>
    /// Null is written as a lone 0 in the place of the tag, with nothing after it.
    /// </summary>
    public static WireWriter Write(this WireWriter wire, ResourceConvert? convert) =>
        convert switch
        {
            ResourceConvertSimple simple => wire.Enum(InventorySerialization.mh_simple)
                .Int(simple.Amount)
                .Enum(simple.Kind),
            ResourceConvertColor color => wire.Enum(InventorySerialization.mh_color)
                .Int(color.Amount)
                .Enum(color.Color),
            ResourceConvertCard cards => wire.Enum(InventorySerialization.mh_cards)
                .Int(cards.Amount)
                .Enum(cards.Rarity)
                .Int(cards.HeroId),
            _ => wire.Byte(0),
        };

    /// <summary>
    /// The kind decides how many bytes follow: a booster has its own kind and an int, an avatar a
    /// single byte. A kind without an arm gives a null body and reads nothing more.
    /// </summary>
    public static BattlePassReward ReadBattlePassReward(this WireReader wire) =>
        new(
            wire.ReadEnum<BattlePassRewardState>(),
            wire.ReadEnum<BattlePassRewardKind>() switch
            {
                BattlePassRewardKind.Gold => new RewardSimpleResource(SimpleResourceKind.Gold, wire.ReadInt()),
                BattlePassRewardKind.Booster => new RewardBooster(wire.ReadEnum<BoosterKind>(), wire.ReadInt()),
                BattlePassRewardKind.Chest => new RewardChest(wire.ReadSByte(), wire.ReadEnum<ChestKind>()),
                BattlePassRewardKind.Avatar => new RewardAvatar(wire.ReadSByte()),
                BattlePassRewardKind.Emotion => new RewardEmotion(wire.ReadInt()),
                _ => null,
            }
        );

    public static WireWriter Write(this WireWriter wire, BattlePassReward reward)
    {
        wire.Enum(reward.State).Enum(reward.Kind);
        // The tag above comes from Kind but the bytes come from Body, so the two must match. A
        // simple resource other than gold ends in the exception, because the reader rebuilds every
        // such reward as gold.
        return reward.Body switch
        {
            null => wire,
            RewardSimpleResource { Kind: SimpleResourceKind.Gold } gold => wire.Int(gold.Amount),
            RewardBooster booster => wire.Enum(booster.Kind).Int(booster.DurationSeconds),
            RewardChest chest => wire.SByte(chest.Level).Enum(chest.Kind),
            RewardAvatar avatar => wire.SByte(avatar.AvatarId),
            RewardEmotion emotion => wire.Int(emotion.Id),
            var other => throw new ArgumentException($"A battle pass cannot give {other}."),
        };
    }

    /// <param name="wire">Stands after the prize's kind byte.</param>
    /// <param name="challenges">Those of the same reply; the fight's challenge must be among them.</param>
    public static FightResultBattleChallenge ReadFightResultBattleChallenge(
        this WireReader wire,
        InventoryBattleChallenges challenges
    ) =>
        new(
            Challenge: challenges[Meta.OngoingBattleChallenge[wire.ReadInt()].Name],
            IsWin: wire.ReadSignedBool(),
            ProgressionChange: wire.ReadSByte(),
            DefeatsChange: wire.ReadSByte(),
            Colors: wire.ReadColors()
        );

    /// <summary>
    /// Only the challenge's id travels. The reader looks up its name in Meta.OngoingBattleChallenge
    /// and takes the player's challenge of that name.
    /// </summary>
    public static WireWriter Write(this WireWriter wire, FightResultBattleChallenge result) =>
        wire.Int(result.Challenge.Id)
            .Bool(result.IsWin)
            .SByte(result.ProgressionChange)
            .SByte(result.DefeatsChange)
            .Write(result.Colors);

    /// <summary>Reads the entries of a card set, whose count the caller has read in its own format's way.</summary>
    internal static T ReadCards<T>(this WireReader wire, int count, T cards)
        where T : CardsDictionary
    {
        // The index is evaluated first, so the hero id's byte precedes its four-byte number: two
        // cards take 10 bytes. The set passed in is filled and returned, which keeps the caller's
        // own type.
        wire.Repeat(count, () => cards[wire.ReadByte()] = wire.ReadInt());
        return cards;
    }

    /// <summary>
    /// Writes no count, so the caller has to put one in front.
    /// </summary>
    internal static WireWriter WriteCards(this WireWriter wire, CardsDictionary cards) =>
        wire.Each(cards, entry => wire.Byte(entry.Key).Int(entry.Value));

    static InventoryBoosters ReadBoosts(this WireReader wire)
    {
        var boosts = new InventoryBoosters();
        // The kind is read before its number, matching WriteBoosts.
        wire.Repeat(wire.ReadSByte(), () => boosts[wire.ReadEnum<BoosterKind>()] = wire.ReadInt());
        return boosts;
    }

    static WireWriter WriteBoosts(this WireWriter wire, InventoryBoosters boosts) =>
        wire.SByte(boosts.Count).Each(boosts, boost => wire.Enum(boost.Key).Int(boost.Value));
}
