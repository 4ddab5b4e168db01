namespace Velmora.Client;

/// <summary>One step of a turn's playback: a pause of <paramref name="Delay"/> seconds, then a call or a routine.</summary>
readonly record struct DelayedAction(float Delay, Action? Callback = null, IEnumerator<Wait>? Steps = null);
