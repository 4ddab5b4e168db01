/*
 * Turns one board cell into bytes and back for the body that SnapshotFormat writes. A flag byte
 * leads and tells the reader which optional parts follow: ability and power unless the token is
 * plain, three numbers for a unit, then a counted list of effects. Nothing else marks the parts,
 * so Write and Read must keep the same order and conditions. StateSignature also calls WriteFlags
 * and WriteUnit, so a change to either alters the signature too.
 */
namespace Velmora.GameEngineM3;

/// <summary>One token in a snapshot: two bytes for a plain one, more for a special, a unit and each effect.</summary>
static class CellRecord
{
    const int ColorMask = 0x0F;
    const int TankFlag = 0x10;
    const int SpecialFlag = 0x20;
    const int StolenFlag = 0x40;
    const int CreatedBottomFlag = 0x80;

    public static void Write(BinaryWriter writer, TokenData token)
    {
        WriteFlags(writer, token);
        if (!token.IsPlain)
        {
            writer.Write((byte)token.specialAbility);
            writer.Write((byte)token.specialPower);
        }
        WriteUnit(writer, token);
        writer.Write((byte)token.Effects.Length);
        foreach (var effect in token.Effects)
        {
            writer.Write((byte)effect.ability);
            writer.Write((byte)effect.abilityPower);
            // Signed, so that Permanent, -1, travels as 255 and comes back from ReadSByte as -1.
            writer.Write((sbyte)effect.usagesLeft);
        }
    }

    public static void WriteFlags(BinaryWriter writer, TokenData token)
    {
        // The colour has the low four bits, so it must stay within 0 to 15 or it would spill into
        // the flags. Colour 3 with isTank and isCreatedBottom gives 3 + 0x10 + 0x80 = 0x93.
        int flags =
            token.color
            | (token.isTank ? TankFlag : 0)
            | (token.isSpecial ? SpecialFlag : 0)
            | (token.wasStolen ? StolenFlag : 0)
            | (token.isCreatedBottom ? CreatedBottomFlag : 0);
        writer.Write((byte)flags);
    }

    /// <summary>Writes nothing for a token that is not a unit.</summary>
    public static void WriteUnit(BinaryWriter writer, TokenData token)
    {
        if (!token.isTank)
            return;
        writer.Write((ushort)token.healthPoints);
        writer.Write((ushort)token.armor);
        writer.Write((ushort)token.turnOwned);
    }

    public static TokenData Read(BinaryReader reader, Gameplay game)
    {
        int flags = reader.ReadByte();
        TokenData token = new(game)
        {
            isTank = (flags & TankFlag) != 0,
            isSpecial = (flags & SpecialFlag) != 0,
            wasStolen = (flags & StolenFlag) != 0,
            isCreatedBottom = (flags & CreatedBottomFlag) != 0,
        };
        // The flags are set before IsPlain is asked, as it decides both whether a wild colour may
        // stand here and whether two more bytes follow.
        token.color = SnapshotFormat.CheckColor(flags & ColorMask, mayBeWild: token.IsPlain);
        if (!token.IsPlain)
            (token.specialAbility, token.specialPower) = (SnapshotFormat.ReadAbility(reader), reader.ReadByte());
        if (token.isTank)
            (token.healthPoints, token.armor, token.turnOwned) = (
                reader.ReadUInt16(),
                reader.ReadUInt16(),
                reader.ReadUInt16()
            );
        for (int left = reader.ReadByte(); left > 0; left--)
            ReadEffect(reader, token);
        return token;
    }

    static void ReadEffect(BinaryReader reader, TokenData token)
    {
        var (ability, power, usages) = ((AbilitiesEnum)reader.ReadByte(), reader.ReadByte(), reader.ReadSByte());
        // All three bytes are consumed before this test, so an effect of unknown ability is
        // dropped and the next record still starts in the right place.
        if (AbilityDeserializeHelper.CreateTokenEffect(ability) is not { } effect)
        {
            RulesLog.Error($"INVALID TOKEN EFFECT {ability}");
            return;
        }
        effect.Init(usages, token, power, ability);
        token.AddEffect(effect, TokenData.SameEffectAction.Add);
    }
}
