using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A running 64-bit hash of the arguments of a draw, so that two frames can be compared call by call.</summary>
struct Fingerprint
{
    ulong value;

    public Fingerprint(int kind) => Add((ulong)kind);

    public readonly ulong Value => value;

    public void Add(ulong part) =>
        value = BitOperations.RotateLeft((value ^ part) * 0x9E3779B97F4A7C15UL, 31) + 0x632BE59BD9B4E013UL;

    public void Add(float part) => Add(BitConverter.SingleToUInt32Bits(part));

    public void Add(uint part) => Add((ulong)part);

    public void Add(nint part) => Add((ulong)part);

    public void Add(in Matrix3x2 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M21);
        Add(m.M22);
        Add(m.M31);
        Add(m.M32);
    }

    public void Add(SKRect rect)
    {
        Add(rect.Left);
        Add(rect.Top);
        Add(rect.Right);
        Add(rect.Bottom);
    }

    public void Add(SKRectI rect) => Add(new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom));
}
