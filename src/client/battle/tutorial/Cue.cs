namespace Velmora.Client;

/// <summary>What the coach says in the menu, and which widget he shows meanwhile.</summary>
/// <param name="Text">A text key.</param>
/// <param name="Target">Asked in every frame, so that the light follows a widget that moves.</param>
sealed record Cue(string Text, Func<Node?> Target, Cue.Passing PassedBy = Cue.Passing.Target)
{
    /// <summary>What moves the player on from the cue.</summary>
    public enum Passing
    {
        /// <summary>A press on the widget, which the widget itself never hears of.</summary>
        Target,

        /// <summary>A press anywhere.</summary>
        Anywhere,

        /// <summary>Using the screen, which stays within reach.</summary>
        Screen,
    }

    /// <summary>Where the coach stands, from the middle of the display; by default beside the widget.</summary>
    public float? CoachY { get; init; }
}
