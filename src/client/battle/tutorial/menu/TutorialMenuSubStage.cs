namespace Velmora.Client;

/// <summary>One step of the first run. Without a cue, something other than a press passes it.</summary>
/// <param name="MenuAction">What it does on screen as it begins.</param>
sealed record TutorialMenuSubStage(Action? MenuAction = null, Cue? Cue = null, float ShowDelay = 0)
{
    /// <summary>Its change to the inventory, which a resumed tutorial makes again without showing anything.</summary>
    public Action<Inventory>? InventoryAction { get; init; }

    /// <summary>It passes by itself after this many seconds.</summary>
    public float? PassAfter { get; init; }

    /// <summary>The board must get the pointer, so nothing is blocked.</summary>
    public bool IsBattle { get; init; }
}
