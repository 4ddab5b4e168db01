using System.Numerics;

namespace Velmora.GameEngineM3;

/// <summary>The whole state of a <see cref="BattleRandom"/>.</summary>
public readonly record struct RandomState(int s0, int s1, int s2, int s3);

/// <summary>
/// The source of every random decision in a battle: three mixing words and a counter, so no state is a fixed point.
/// Stored fights and replays depend on its exact output.
/// </summary>
public sealed class BattleRandom
{
    const int WarmUpDraws = 16;

    uint a,
        b,
        c,
        counter;

    public RandomState State
    {
        get => new((int)a, (int)b, (int)c, (int)counter);
        set => (a, b, c, counter) = ((uint)value.s0, (uint)value.s1, (uint)value.s2, (uint)value.s3);
    }

    public void Seed(int seed)
    {
        (a, b, c, counter) = (0x56454C4D, (uint)seed, 0x9E3779B9, 1);
        for (int i = 0; i < WarmUpDraws; i++)
            Next();
    }

    /// <summary>At least <paramref name="min"/> and below <paramref name="max"/>. Always takes one draw.</summary>
    public int RangeInt(int min, int max) => min + (int)((ulong)Next() * (uint)(max - min) >> 32);

    /// <summary>At least 0 and below 1.</summary>
    public float NextFloat() => (Next() >> 8) / (float)(1 << 24);

    /// <summary>A random item; none, and no draw, when the list is empty.</summary>
    public T? Pick<T>(List<T> items)
        where T : class => items.Count == 0 ? null : items[RangeInt(0, items.Count)];

    /// <summary>
    /// Removes up to <paramref name="count"/> random items from the list and gives them in the order drawn.
    /// </summary>
    public List<T> Take<T>(List<T> items, int count)
    {
        List<T> taken = new(count);
        while (taken.Count < count && items.Count > 0)
        {
            int index = RangeInt(0, items.Count);
            taken.Add(items[index]);
            items.RemoveAt(index);
        }
        return taken;
    }

    /// <summary>
    /// Every item once, wrapping round from a random one, or from <paramref name="offset"/> places after it.
    /// </summary>
    public IEnumerable<T> WalkFromRandom<T>(IReadOnlyList<T> items, int offset = 0)
    {
        int start = items.Count == 0 ? 0 : RangeInt(0, items.Count) + offset;
        return Enumerable.Range(start, items.Count).Select(index => items[index % items.Count]);
    }

    uint Next()
    {
        uint result = a + b + counter++;
        a = b ^ b >> 9;
        b = c + (c << 3);
        c = BitOperations.RotateLeft(c, 21) + result;
        return result;
    }
}
