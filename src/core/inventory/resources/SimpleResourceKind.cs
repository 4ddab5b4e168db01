namespace Velmora;

/// <summary>The resources that are a bare number.</summary>
public enum SimpleResourceKind
{
    None = 0,
    Gold = 1,
    ChestKeys = 2,
    Gems = 3,
}
