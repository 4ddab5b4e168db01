namespace Velmora;

/// <summary>A sticker or a phrase from the opponent.</summary>
public sealed record FightEventEmotionArt(int Id);
