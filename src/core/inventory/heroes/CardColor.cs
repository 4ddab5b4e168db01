namespace Velmora;

/// <summary>A hero's colour, which is also a deck slot and a colour resource.</summary>
public enum CardColor
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Yellow = 4,
}
