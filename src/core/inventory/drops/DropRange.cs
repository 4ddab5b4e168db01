namespace Velmora;

/// <summary>The least and the most of a resource that a chest gives.</summary>
public readonly record struct DropRange(int Min, int Max);
