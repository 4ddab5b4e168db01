using System.Diagnostics.CodeAnalysis;

namespace Velmora.Server;

/// <summary>One part of an <see cref="Estate"/> with its rules. Its public settable properties are what is stored.</summary>
abstract class Feature
{
    protected Estate Estate { get; private set; } = null!;
    protected EconomySettings Settings => Estate.Settings;
    protected DateTimeOffset Now => Estate.Now;
    protected Dice Dice => Estate.Dice;
    protected Wallet Wallet => Estate.Wallet;
    protected int Arena => Estate.Standing.Arena;

    /// <summary>What a player has unlocked stays unlocked when the rating falls.</summary>
    protected int BestArena => Estate.Standing.BestArena;

    /// <summary>Days end at midnight UTC; a day already begun before the clock was set back is not begun again.</summary>
    protected DateTimeOffset Tomorrow => new(Estate.Today.AddDays(1), TimeSpan.Zero);

    /// <summary>A midnight has passed since the estate last caught up.</summary>
    protected bool IsNewDay => Now.UtcDateTime.Date > Estate.CountedDay;

    public void BelongTo(Estate estate) => Estate = estate;

    /// <inheritdoc cref="Estate.CatchUp"/>
    public virtual void CatchUp() { }

    /// <summary>Moves every moment that this feature keeps by a jump of the clock that counts no time.</summary>
    public virtual void MoveBy(TimeSpan jump) { }

    /// <summary>Fills in this feature's sections, and changes nothing.</summary>
    public abstract void Show(Inventory inventory);

    protected static void Require([DoesNotReturnIf(false)] bool condition, Refusal otherwise)
    {
        if (!condition)
            throw new RefusedException(otherwise);
    }

    /// <summary>A moment moved with the clock; one never set stays unset.</summary>
    protected static DateTimeOffset Moved(DateTimeOffset moment, TimeSpan jump) =>
        moment == default ? moment : moment + jump;

    protected static DateTimeOffset? Moved(DateTimeOffset? moment, TimeSpan jump) =>
        moment is { } set ? Moved(set, jump) : null;

    protected int SecondsUntil(DateTimeOffset? moment) => (moment - Now)?.ToCountdown() ?? 0;
}
