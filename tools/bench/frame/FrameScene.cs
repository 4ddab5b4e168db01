/*
 * Holds the numbers of one fixed scene, so that whatever draws it puts the same sprites, particles
 * and text in the same places.
 */
namespace Velmora.Tools;

/// <summary>The picture that both frame benchmarks draw, in pixels of a 540 x 960 window from its top left.</summary>
static class FrameScene
{
    public const int Sprites = 50;
    public const float SpriteSide = 84;
    public const int Particles = 300;
    public const float ParticleSide = 40;
    public const float ParticleReach = 240;
    public const float LetterSize = 40;
    public const float Outline = 0.1f;
    public const string Text = "Your turn! 1,250";
    public const string BackdropArt = "arenas/1-ground";
    public const string ParticleArt = "fx/glow";

    public static readonly WindowSize Window = new(540, 960);
    public static readonly Vector2 Size = new(Window.Width, Window.Height);
    public static readonly Vector2 TextPlace = new(270, 40);
    public static readonly string[] SpriteArt = ["tokens/red", "tokens/green", "tokens/blue", "tokens/yellow"];

    /// <summary>
    /// Gives a sprite's centre, in rows of five: index 7 is column 2 of row 1, at (270, 198), and
    /// the last, 49, is at (450, 902).
    /// </summary>
    public static Vector2 SpritePlace(int index) => new(90 + index % 5 * 90, 110 + index / 5 * 88);
}
