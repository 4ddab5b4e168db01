namespace Velmora.Client;

/// <summary>Gives a clip an event with which to freeze its own player.</summary>
sealed class AnimatorDisabler : Component
{
    public void DisableAnim() => Node.Get<ClipPlayer>()?.Enabled = false;
}
