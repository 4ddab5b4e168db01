namespace Velmora.Client;

/// <summary>One level of the battle pass, with its two prizes.</summary>
sealed partial class UIBattlePassListItem : Component
{
    const int LevelsPerBadge = 10;

    /// <summary>Bronze, then silver, then gold.</summary>
    public static Sprite GetSpriteForLevel(int level) =>
        Art.Get($"icons/medal-{3 - Math.Clamp(level / LevelsPerBadge, 0, 2)}");
}
