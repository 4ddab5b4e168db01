namespace Velmora.Client;

/// <summary>An emotion's figure. It rests until it is told to play its motion, once.</summary>
sealed partial class Sticker(string alias) : Component
{
    Action? onAnimCompleteCallback;

    public string alias { get; } = alias;

    public bool IsPlayingAnim() => anim.IsPlaying;

    public void StartAnim(Action? callback = null)
    {
        onAnimCompleteCallback = callback;
        anim.Restart();
    }

    public void StopAnim()
    {
        onAnimCompleteCallback = null;
        anim.SkipToEnd(alias);
    }

    public void SetDisabled() => Node.Look = Look.Grey();

    public void SetEnabled() => Node.Look = null;

    // Hiding it cuts the motion off wherever it is.
    protected override void OnDisable() => StopAnim();

    void OnAnimComplete()
    {
        var callback = onAnimCompleteCallback;
        onAnimCompleteCallback = null;
        callback?.Invoke();
    }
}
