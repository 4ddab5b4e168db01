namespace Velmora;

/// <summary>How many cards a chest gives, and how many of those are rare and legendary.</summary>
public readonly record struct DropCards(int Total, int Rares, int Legendaries);
