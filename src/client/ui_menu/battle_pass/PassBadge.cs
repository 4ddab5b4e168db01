namespace Velmora.Client;

/// <summary>A level of the pass, as its number on a medal.</summary>
sealed class PassBadge(float size, TextSize textSize) : Component
{
    const int LevelsPerBadge = 10;

    /// <summary>The medal's ribbon hangs below it, so its middle lies this share of the picture higher.</summary>
    const float Rise = 0.06f;

    readonly Picture img_level = Kit.Picture(size: size);
    readonly UIText lbl_level = Kit.Label("", textSize);

    public void Show(int level) => (img_level.Sprite, lbl_level.text) = (GetSpriteForLevel(level), $"{level}");

    protected override Node Layout() => img_level.Holding(lbl_level.At(0, size * Rise));

    /// <summary>Bronze, then silver, then gold.</summary>
    static Sprite GetSpriteForLevel(int level) =>
        Art.Get($"icons/medal-{3 - Math.Clamp(level / LevelsPerBadge, 0, 2)}");
}
