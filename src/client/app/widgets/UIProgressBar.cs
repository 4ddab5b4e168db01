namespace Velmora.Client;

/// <summary>A bar that is told its share and how long to take. <see cref="Kit.Bar"/> makes one.</summary>
sealed class UIProgressBar(Picture fill, UIText? label = null) : ProgressBar(fill, label)
{
    public float DefaultFillTime { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float CurrentFill => Shown;

    /// <summary>Starts from the previous target, even if that was not reached. A negative time means the default.</summary>
    public void SetFill(float fill, float fillTime = -1) =>
        Glide(Target, fill, fillTime < 0 ? DefaultFillTime : fillTime);

    /// <summary>Shows "so many of so many" at once.</summary>
    public void Show(int value, int of)
    {
        SetNumbers(0, of);
        SetFill(of > 0 ? (float)value / of : 1, 0);
    }

    protected override void Draw(float share) => base.Draw(Maths.Clamp01(share));
}
