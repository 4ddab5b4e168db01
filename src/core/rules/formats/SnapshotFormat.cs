/*
 * Writes a battle's position as a plain run of fields and rebuilds a battle from it. No field is
 * named or tagged, so Write and Read, and each pair of helpers under them, must change together
 * and keep one order. RandomStateRecord and CellRecord handle the generator and the cells. The
 * turn number is not here: SnapshotHeader carries it, and M3Context sets it on the battle that
 * Read returns before copying the position over.
 */
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// The body of a snapshot, little-endian. Writing cuts a value to the width of its field. Reading throws on anything
/// that the rules could not play on, so it is done into a battle that nobody else holds.
/// </summary>
static class SnapshotFormat
{
    public static byte[] Bytes(Action<BinaryWriter> write)
    {
        // Only a starting capacity; the stream grows when a snapshot needs more.
        const int UsualSize = 640;
        MemoryStream stream = new(UsualSize);
        using BinaryWriter writer = new(stream);
        write(writer);
        // BinaryWriter hands its bytes straight to the stream, so the array is complete although
        // the writer is not yet disposed.
        return stream.ToArray();
    }

    public static void Write(BinaryWriter writer, Gameplay game)
    {
        var fight = game.tankFight;
        RandomStateRecord.Write(writer, game.Random.State);
        writer.Write(game.isBottomTurn);
        writer.Write(fight.BottomHP);
        writer.Write(fight.TopHP);
        writer.Write(fight.MaxHPBottom);
        writer.Write(fight.MaxHPTop);
        WriteBaseEffects(writer, fight.botBaseEffects);
        WriteBaseEffects(writer, fight.topBaseEffects);
        WritePlayer(writer, game.playerBot);
        WritePlayer(writer, game.playerTop);
        writer.Write((ushort)game.stats.WildsGeneratedBottom);
        writer.Write((ushort)game.stats.WildsGeneratedTop);
        // Read places cells column by column, with rows rising inside each column, so this walk
        // has to yield them in that same order.
        foreach (var token in game.Tokens(RowRange.All))
            CellRecord.Write(writer, token);
        writer.Write((sbyte)game.EasyBotFavour);
        writer.Write(game.randomBalanceEnabled);
        writer.Write((sbyte)game.randomBalanceMaxDiff);
    }

    public static Gameplay Read(BinaryReader reader)
    {
        Gameplay game = new();
        var fight = game.tankFight;
        game.Random.State = RandomStateRecord.Read(reader);
        game.isBottomTurn = reader.ReadBoolean();
        fight.BottomHP = reader.ReadInt32();
        fight.TopHP = reader.ReadInt32();
        fight.MaxHPBottom = reader.ReadInt32();
        fight.MaxHPTop = reader.ReadInt32();
        ReadBaseEffects(reader, game, isBottom: true);
        ReadBaseEffects(reader, game, isBottom: false);
        // C# evaluates arguments from left to right, so the bottom player is read first, as Write
        // puts it.
        game.SetPlayerConf(ReadPlayer(reader), ReadPlayer(reader));
        game.stats.WildsGeneratedBottom = reader.ReadUInt16();
        game.stats.WildsGeneratedTop = reader.ReadUInt16();
        for (int column = 0; column < Columns; column++)
        for (int row = 0; row < Rows; row++)
            game.Place(CellRecord.Read(reader, game), new(column, row));
        game.EasyBotFavour = reader.ReadSByte();
        // A written true is byte 1 and passes the test; 0 fails it, and so do bytes from 128 up,
        // which read as negative.
        game.randomBalanceEnabled = reader.ReadSByte() > 0;
        game.randomBalanceMaxDiff = reader.ReadSByte();
        return game;
    }

    /// <summary>
    /// For abilities the battle cannot do without, those of specials and heroes: an undefined
    /// number rejects the whole snapshot, whereas an unknown effect is only logged and skipped.
    /// </summary>
    public static AbilitiesEnum ReadAbility(BinaryReader reader)
    {
        var ability = (AbilitiesEnum)reader.ReadByte();
        return Enum.IsDefined(ability) ? ability : throw new InvalidDataException($"No ability is numbered {ability}.");
    }

    /// <summary>
    /// Tests only the upper bound, so the colour must not be negative; callers pass a masked or
    /// unsigned byte. The wild colour passes only where mayBeWild is set, which is for a plain
    /// token and not for a prisoner.
    /// </summary>
    public static int CheckColor(int color, bool mayBeWild) =>
        color < ColorsCount || mayBeWild && color == UniversalColor
            ? color
            : throw new InvalidDataException($"Colour {color} is out of place.");

    static void WriteBaseEffects(BinaryWriter writer, IReadOnlyList<AbstractBaseEffect> effects)
    {
        writer.Write((ushort)effects.Count);
        foreach (var effect in effects)
        {
            writer.Write((byte)effect.abil);
            writer.Write((byte)effect.abilPower);
            writer.Write((byte)effect.usagesLeft);
            writer.Write(effect.isBottom);
            // A jail's record is eight bytes, four common ones and four for its prisoner; other
            // effects end here. ReadBaseEffects makes the same choice by the type of the effect it
            // has created.
            if (effect is not BaseEffectJail { Prisoner: var prisoner })
                continue;
            writer.Write((ushort)prisoner.Hp);
            writer.Write((byte)prisoner.Color);
            writer.Write(prisoner.IsCreatedBottom);
        }
    }

    static void ReadBaseEffects(BinaryReader reader, Gameplay game, bool isBottom)
    {
        for (int left = reader.ReadUInt16(); left > 0; left--)
        {
            var ability = (AbilitiesEnum)reader.ReadByte();
            // The last byte names the side again; the list that holds the record decides.
            var (power, usages, _) = (reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
            // The four common bytes are already consumed, so skipping an unknown ability leaves
            // the reader at the next record.
            if (AbilityDeserializeHelper.CreateBaseEffect(ability) is not { } effect)
            {
                RulesLog.Error($"INVALID BASE EFFECT: {ability}");
                continue;
            }
            effect.Init(game, ability, power, usages);
            if (effect is BaseEffectJail jail)
                jail.Prisoner = new(
                    reader.ReadUInt16(),
                    CheckColor(reader.ReadByte(), mayBeWild: false),
                    reader.ReadBoolean()
                );
            game.tankFight.AddBaseEffect(effect, isBottom);
        }
    }

    static void WritePlayer(BinaryWriter writer, PlayerConfig player)
    {
        writer.Write(player.BaseHP);
        for (int color = 0; color < ColorsCount; color++)
        {
            // The three values of one colour stand together, a byte each, so a multiplier of 300
            // would come back as 300 - 256 = 44.
            writer.Write((byte)player.heroMultipliers[color]);
            writer.Write((byte)player.abilities[color]);
            writer.Write((byte)player.rarities[color]);
        }
        writer.Write((ushort)player.AvatarId);
        writer.Write(player.Rating);
        writer.Write(player.IsColoredDisplayName);
        writer.Write(player.DisplayName);
        writer.Write(player.isBot);
    }

    static PlayerConfig ReadPlayer(BinaryReader reader)
    {
        PlayerConfig player = new() { BaseHP = reader.ReadInt32() };
        for (int color = 0; color < ColorsCount; color++)
        {
            player.heroMultipliers[color] = reader.ReadByte();
            player.abilities[color] = ReadAbility(reader);
            player.rarities[color] = (CardRarity)reader.ReadByte();
        }
        player.AvatarId = reader.ReadUInt16();
        player.Rating = reader.ReadInt32();
        player.IsColoredDisplayName = reader.ReadBoolean();
        player.DisplayName = reader.ReadString();
        player.isBot = reader.ReadBoolean();
        return player;
    }
}
