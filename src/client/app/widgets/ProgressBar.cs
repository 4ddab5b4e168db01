namespace Velmora.Client;

/// <summary>What the two bars share: a fill that stretches from the left of its track, a number, and a glide to a target.</summary>
/// <param name="fill">Hangs from the left of the bar's node; its offset is the margin at both ends.</param>
/// <param name="label">Shows the number that the fill stands for.</param>
abstract class ProgressBar(Picture fill, UIText? label) : Component
{
    /// <summary>A share that was worked out from a whole number must give that number back despite rounding.</summary>
    const double Tolerance = 1e-6;

    (int Start, int End) numbers;
    (int Value, int End, string Format)? written;
    float startFill;
    float seconds;
    float elapsed;
    bool isFirstFrame;

    public Picture Image => fill;

    public UIText? Label => label;

    /// <summary>{0} is the number reached and {1} the number at the end. Empty shows the first alone.</summary>
    public string formatStr { get; set; } = "";

    public bool IsFilling { get; private set; }

    /// <summary>The share that it was last drawn at, which may lie outside 0 to 1.</summary>
    protected float Shown { get; private set; }

    protected float Target { get; private set; }

    protected double ShownValue => double.Lerp(numbers.Start, numbers.End, Shown);

    public void SetNumbers(int startNum, int targetNum) => (numbers, written) = ((startNum, targetNum), null);

    /// <summary>With no time to take, it is there at once.</summary>
    protected void Glide(float from, float to, float time)
    {
        (startFill, Target, seconds, elapsed) = (from, to, time, 0);
        IsFilling = isFirstFrame = time > 0;
        if (!IsFilling)
            Draw(to);
    }

    protected virtual void Draw(float share)
    {
        Shown = share;
        Stretch();
        double value = ShownValue + Math.CopySign(Tolerance * (numbers.End - (double)numbers.Start), ShownValue);
        if (label is null || written == ((int)value, numbers.End, formatStr))
            return;
        written = ((int)value, numbers.End, formatStr);
        label.Fill(formatStr.Length > 0 ? formatStr : "{0}", (int)value, numbers.End);
    }

    protected virtual void OnGlideStart() { }

    protected virtual void OnGlideEnd() { }

    protected override void OnResize() => Stretch();

    protected override void OnAttach() => Stretch();

    protected override void OnUpdate()
    {
        if (!IsFilling)
            return;
        // The frame that started the glide may have been a long one, and must not count.
        if (isFirstFrame)
        {
            isFirstFrame = false;
            OnGlideStart();
            return;
        }
        elapsed += Clock.Delta;
        IsFilling = elapsed < seconds;
        Draw(IsFilling ? float.Lerp(startFill, Target, elapsed / seconds) : Target);
        if (!IsFilling)
            OnGlideEnd();
    }

    /// <summary>Any progress at all is at least a dot, so that the fill keeps both its round ends.</summary>
    void Stretch()
    {
        float track = Node.Width - 2 * fill.Node.Offset.X;
        fill.Node.Width = Shown > 0 ? MathF.Max(MathF.Min(Shown, 1) * track, fill.Node.Height) : 0;
    }
}
