namespace Velmora;

/// <summary>How rare a sticker is; <see cref="Text"/> marks the phrases.</summary>
public enum EmotionRarity
{
    None = 0,
    Free = 1,
    Common = 2,
    Uncommon = 3,
    Epic = 10,
    Text = 1000,
}
