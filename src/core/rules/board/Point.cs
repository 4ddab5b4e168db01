namespace Velmora.GameEngineM3;

/// <summary>
/// A board cell: <paramref name="x"/> is the column from the left, <paramref name="y"/> the row from the bottom.
/// </summary>
public readonly record struct Point(byte x, byte y)
{
    public Point(int x, int y)
        : this((byte)x, (byte)y) { }

    /// <summary>Whether the point has a one-byte form.</summary>
    public bool FitsInByte => x < 16 && y < 16;

    public bool IsOnBoard => x < GameConfig.Columns && y < GameConfig.Rows;

    public static Point FromByte(byte packed) => new(packed & 15, packed >> 4);

    /// <summary>The column in the low four bits and the row in the high four.</summary>
    public byte ToByte() =>
        FitsInByte ? (byte)(x | y << 4) : throw new ArgumentOutOfRangeException(null, $"Point value >= 16 {this}");

    /// <summary>The number of steps between two cells, a diagonal step counting as one.</summary>
    public int DistanceTo(Point other) => Math.Max(Math.Abs(x - other.x), Math.Abs(y - other.y));

    public override int GetHashCode() => y | x << 8;

    public override string ToString() => $"[{x}, {y}]";
}
