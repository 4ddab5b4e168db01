/*
 * Holds the piggy bank's state, which has no value until SetData first finds its level in Meta.
 * Merge takes over another bank's state through SetData, and Same compares two banks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>The piggy bank, which wins fill and gems open.</summary>
public sealed class ShopPiggyBank : IInventoryResource
{
    /// <summary>The shop shows it.</summary>
    public bool Display { get; private set; }
    public int Level { get; private set; }
    public int Progression { get; private set; }

    /// <summary>It can be opened now.</summary>
    public bool IsAvailable { get; private set; }
    public int ExpireSeconds { get; private set; }
    public MetaPiggyBank? Info { get; private set; }

    /// <summary>
    /// 0 until SetData has first succeeded.
    /// </summary>
    public int Goal => Info?.Goal ?? 0;

    [MemberNotNullWhen(true, nameof(Info))]
    public bool HasValue => Info is not null;

    public void SetData(bool display, int level, int progression, bool isAvailable, int expireSeconds)
    {
        // The lookup comes before the other assignments, so an unknown level throws and leaves the
        // old state whole.
        Info =
            Meta.PiggyBankLevels.GetValueOrDefault(level)
            ?? throw new ArgumentException($"PiggyBank meta info not found for level: {level} ");
        (Display, Level, Progression, IsAvailable, ExpireSeconds) = (
            display,
            level,
            progression,
            isAvailable,
            expireSeconds
        );
    }

    public void Merge(ShopPiggyBank sub)
    {
        // A bank without data is skipped and so cannot overwrite this one.
        if (sub.HasValue)
            SetData(sub.Display, sub.Level, sub.Progression, sub.IsAvailable, sub.ExpireSeconds);
    }

    /// <summary>
    /// ExpireSeconds does not count: banks with 60 and 59 seconds left, otherwise equal, are the
    /// same.
    /// </summary>
    public bool Same(ShopPiggyBank other) =>
        (HasValue, Display, Progression, IsAvailable)
        == (other.HasValue, other.Display, other.Progression, other.IsAvailable);

    public override string ToString() =>
        $"{GetType()}, Level: {Level}, Progression: {Progression}/{Goal}, IsAvail:{IsAvailable}, Timer: {ExpireSeconds}";
}
