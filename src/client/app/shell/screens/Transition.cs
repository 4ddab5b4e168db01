namespace Velmora.Client;

/// <summary>How one screen gives way to another.</summary>
/// <param name="Animation">Must end by calling <see cref="UIController.OnTransitionAnimEnded"/>; with none, the change is instant.</param>
/// <param name="InterruptRunning">Cuts a running transition short instead of being dropped.</param>
sealed record Transition(UIScreen? FromScreen, UIScreen ToScreen, Clip? Animation = null, bool InterruptRunning = false)
{
    public override string ToString() => $"[Transition] {FromScreen} => {ToScreen}";
}
