namespace Velmora.GameEngineM3;

/// <summary>
/// One turn's input as it travels: a byte for the turn and one for each point. A pass is no bytes at all.
/// </summary>
public sealed class M3PlayerInput
{
    /// <summary>A path visits each cell once at most, so more bytes than this cannot be a turn.</summary>
    public const int MaxLength = 1 + GameConfig.Columns * GameConfig.Rows;

    Move move = new();

    /// <summary>Setting a path makes the input valid again.</summary>
    public Move Move
    {
        get => move;
        set => (move, IsValid) = (value, true);
    }

    /// <summary>
    /// False only after bytes that could not be read; the input then holds no path and is played as a pass. Whether
    /// a path that was read may be played is for <see cref="Gameplay.IsLegal"/> to say.
    /// </summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>The turn that the input is meant for, counted from 1. It travels as 255 from turn 255 on.</summary>
    public int TurnNum { get; set; }

    public static M3PlayerInput FromBytes(ReadOnlySpan<byte> data)
    {
        M3PlayerInput input = new();
        input.SetBytes(data);
        return input;
    }

    /// <summary>A path with a point that has no byte form is sent as a pass.</summary>
    public byte[] GetBytes()
    {
        foreach (var point in Move.points)
            if (!point.FitsInByte)
            {
                RulesLog.Error($"PlayerInput point {point} has no byte form, so the turn is sent as a pass");
                return [];
            }
        if (Move.Count == 0)
            return [];
        return [(byte)Math.Min(TurnNum, byte.MaxValue), .. Move.points.Select(point => point.ToByte())];
    }

    /// <summary>Any bytes up to <see cref="MaxLength"/> read as some path; longer ones leave no path.</summary>
    public void SetBytes(ReadOnlySpan<byte> data)
    {
        if (data.Length > MaxLength)
        {
            RulesLog.Error(
                $"PlayerInput (length = {data.Length}) parse exception: a path of {data.Length - 1} points is longer than the board"
            );
            (move, IsValid, TurnNum) = (new(), false, 0);
            return;
        }
        TurnNum = data.IsEmpty ? 0 : data[0];
        Move = new(data.ToArray().Skip(1).Select(Point.FromByte));
    }

    public M3PlayerInput Clone() => new() { Move = new(Move.points), TurnNum = TurnNum };

    /// <summary>The path's own text, which shows an empty one as such; "Empty move" when bytes left no path.</summary>
    public override string ToString() => IsValid ? Move.ToString() : "Empty move";
}
