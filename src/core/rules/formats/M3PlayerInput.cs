namespace Velmora.GameEngineM3;

/// <summary>
/// One turn's input as it travels: a byte for the turn and one for each point. A pass is no bytes at all.
/// </summary>
public sealed class M3PlayerInput
{
    public Move Move { get; set; } = new();

    /// <summary>The turn that the input is meant for, counted from 1. It travels as 255 from turn 255 on.</summary>
    public int TurnNum { get; set; }

    public static M3PlayerInput FromBytes(ReadOnlySpan<byte> data)
    {
        M3PlayerInput input = new();
        input.SetBytes(data);
        return input;
    }

    /// <summary>A path with a point that has no byte form is sent as a pass.</summary>
    public byte[] GetBytes() =>
        Move.Count > 0 && Move.points.TrueForAll(point => point.FitsInByte)
            ? [(byte)Math.Min(TurnNum, byte.MaxValue), .. Move.points.Select(point => point.ToByte())]
            : [];

    /// <summary>
    /// Any bytes read as some path; whether it may be played is for <see cref="Gameplay.IsLegal"/> to say.
    /// </summary>
    public void SetBytes(ReadOnlySpan<byte> data)
    {
        TurnNum = data.IsEmpty ? 0 : data[0];
        Move = new(data.ToArray().Skip(1).Select(Point.FromByte));
    }

    public M3PlayerInput Clone() => new() { Move = new(Move.points), TurnNum = TurnNum };

    public override string ToString() => Move.ToString();
}
