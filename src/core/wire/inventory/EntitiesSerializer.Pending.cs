/*
 * Reads and writes a pack that still awaits the player, led by a flag that tells whether there is
 * one. ReadPackPendingDrop takes the pack's own fields and hands over to ReadPendingChest, which
 * reads the chest's numbers, a tag for the decision and a tag for the cards; the second tag picks
 * the reader of the cards. The writers go down the same path. No field names or lengths travel, so
 * reader and writer must agree field by field.
 */
namespace Velmora;

// A pending pack, its chest, and the three ways in which the chest offers cards.
public static partial class EntitiesSerializer
{
    public static PackPendingDrop ReadPackPendingDrop(this WireReader wire)
    {
        if (!wire.ReadSignedBool())
            return PackPendingDrop.None;

        // The chest comes last on the wire, so the constructor gets null and the initializer,
        // which runs from top to bottom, sets it. Reordering these lines changes what is read.
        return new(UniqueId: wire.ReadInt(), ChestDrop: null)
        {
            Gold = wire.ReadInt(),
            Gems = wire.ReadInt(),
            // Four bytes here, but one in a pack drop.
            Avatar = new(wire.ReadInt()),
            Boosts = wire.ReadBoosts(),
            ChestDrop = wire.ReadPendingChest(),
        };
    }

    public static WireWriter Write(this WireWriter wire, PackPendingDrop drop) =>
        drop.IsAvailable
            ? wire.Bool(true)
                .Int(drop.UniqueId)
                .Int(drop.Gold)
                .Int(drop.Gems)
                .Int(drop.Avatar.Id)
                .WriteBoosts(drop.Boosts)
                .WritePendingChest(drop.ChestDrop)
            : wire.Bool(false);

    static PendingChestDrop ReadPendingChest(this WireReader wire)
    {
        var (kind, level, gold, gems) = (wire.ReadEnum<ChestKind>(), wire.ReadSByte(), wire.ReadInt(), wire.ReadInt());
        var decision = wire.ReadEnum<PlayerDecisionKind>();
        // A tag without an arm here gives null and takes no further bytes.
        IPendingCards? cards = wire.ReadEnum<PendingCardsKind>() switch
        {
            PendingCardsKind.Simple => wire.ReadCards(wire.ReadSByte(), new SimpleCards()),
            PendingCardsKind.Choose => wire.ReadChooseCards(),
            PendingCardsKind.Reroll => wire.ReadRerollCards(),
            _ => null,
        };
        return new(kind, level, gold, gems, cards, NewDecision(decision, cards));
    }

    /// <summary>
    /// Called only after the cards are read, although the decision's tag comes before them: a
    /// reroll decision is built around the very RerollCards it works on.
    /// </summary>
    static IPlayerChestDecision? NewDecision(PlayerDecisionKind kind, IPendingCards? cards) =>
        kind switch
        {
            PlayerDecisionKind.Empty => new EmptyPlayerDecision(),
            PlayerDecisionKind.ChooseCards => new ChooseCardsPlayerDecision(),
            PlayerDecisionKind.RerollCards => new RerollCardsPlayerDecision(
                cards as RerollCards ?? throw new IOException("A chest asks for rerolls but offers no cards to reroll.")
            ),
            _ => null,
        };

    static WireWriter WritePendingChest(this WireWriter wire, PendingChestDrop chest)
    {
        wire.Enum(chest.Kind).SByte(chest.Level).Int(chest.Gold).Int(chest.Gems);
        // Both tags are written even when there is no decision or no cards, because the reader
        // expects them unconditionally.
        wire.Enum(chest.Decision?.Determinant ?? PlayerDecisionKind.None);
        wire.Enum(chest.Cards?.Determinant ?? PendingCardsKind.None);
        return chest.Cards switch
        {
            SimpleCards cards => wire.SByte(cards.Count).WriteCards(cards),
            ChooseCards cards => wire.WriteChooseCards(cards),
            RerollCards cards => wire.WriteRerollCards(cards),
            _ => wire,
        };
    }

    static ChooseCards ReadChooseCards(this WireReader wire)
    {
        var pairs = new ChooseCards();
        // C# evaluates the index before the right-hand side, so each entry is read as index,
        // count, left hero, right hero: 1 + 4 + 1 + 1 = 7 bytes.
        wire.Repeat(
            wire.ReadSByte(),
            () => pairs[wire.ReadSByte()] = new(wire.ReadInt(), wire.ReadByte(), wire.ReadByte())
        );
        return pairs;
    }

    static WireWriter WriteChooseCards(this WireWriter wire, ChooseCards pairs)
    {
        wire.SByte(pairs.Count);
        foreach (var (index, pair) in pairs)
            wire.SByte(index).Int(pair.Cnt).Byte(pair.LeftHeroId).Byte(pair.RightHeroId);
        return wire;
    }

    static RerollCards ReadRerollCards(this WireReader wire)
    {
        var cards = new RerollCards { Rerolls = wire.ReadSByte() };
        // The hero id comes before the count here, while a choose pair has its count first.
        wire.Repeat(wire.ReadSByte(), () => cards[wire.ReadSByte()] = new(wire.ReadByte(), wire.ReadInt()));
        wire.Repeat(wire.ReadSByte(), () => cards.Replacements[wire.ReadEnum<CardRarity>()] = wire.ReadHeroIds());
        cards.PadReplacements();
        return cards;
    }

    static List<int> ReadHeroIds(this WireReader wire)
    {
        var heroes = new List<int>();
        wire.Repeat(wire.ReadSByte(), () => heroes.Add(wire.ReadByte()));
        return heroes;
    }

    static WireWriter WriteRerollCards(this WireWriter wire, RerollCards cards)
    {
        wire.SByte(cards.Rerolls).SByte(cards.Count);
        foreach (var (index, card) in cards)
            wire.SByte(index).Byte(card.Id).Int(card.Cnt);

        wire.SByte(cards.Replacements.Count);
        // Each rarity brings a list with a count of its own, which ReadHeroIds takes before the
        // ids.
        foreach (var (rarity, heroes) in cards.Replacements)
            wire.Enum(rarity).SByte(heroes.Count).Each(heroes, hero => wire.Byte(hero));
        return wire;
    }
}
