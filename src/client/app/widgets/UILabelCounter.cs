namespace Velmora.Client;

/// <summary>A number that counts to its new value. <see cref="Kit.Number"/> and <see cref="Kit.Counter"/> make one.</summary>
sealed class UILabelCounter(UIText text) : Component
{
    int fromVal;
    int toVal;
    float seconds;
    float elapsed;
    float delayLeft;
    bool isValueSet;
    bool isUnderWay;
    Action? onStart;

    public UIText label => text;

    /// <summary>{0} is the number.</summary>
    public string StrFormat { get; set; } = "{0}";

    public int CurrentVal { get; private set; }

    public bool IsCounting => isUnderWay && delayLeft <= 0;

    /// <summary>A running count goes on, and ends at this value.</summary>
    public void SetValue(int val)
    {
        (fromVal, toVal, isValueSet) = (val, val, true);
        Show(val);
    }

    /// <summary>The first value that a counter gets is shown at once.</summary>
    public void CountTo(int value, float time, float delay = 0, bool forceInstant = false, Action? startCallback = null)
    {
        if (!isValueSet || forceInstant)
            SetValue(value);
        else
            Count(toVal, value, time, delay, startCallback);
    }

    /// <summary>A counter that has had a value ignores <paramref name="from"/>, and starts where it last came to rest.</summary>
    public void Count(int from, int to, float time, float delay = 0, Action? startCallback = null)
    {
        onStart = to == toVal && IsCounting ? null : startCallback;
        if (!isValueSet)
            fromVal = from;
        (toVal, seconds, elapsed, delayLeft) = (to, time, 0, delay);
        isUnderWay = isValueSet = true;
    }

    protected override Node Layout() => text;

    protected override void OnUpdate()
    {
        if (delayLeft > 0)
            delayLeft -= Clock.Delta;
        else if (isUnderWay)
            Advance();
    }

    void Advance()
    {
        (var callback, onStart) = (onStart, null);
        callback?.Invoke();
        elapsed += Clock.Delta;
        isUnderWay = elapsed < seconds;
        if (!isUnderWay)
            fromVal = toVal;
        Show(isUnderWay ? (int)(fromVal + (toVal - (double)fromVal) * elapsed / seconds) : toVal);
    }

    void Show(int value)
    {
        CurrentVal = value;
        text.Fill(StrFormat, value);
    }
}
