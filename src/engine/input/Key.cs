namespace Velmora.Engine;

/// <summary>The keys that the game reads.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
