using SkiaSharp;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>How often a screen at rest shows a new picture, and how much of it each draws again, as the window would.</summary>
static class RestingPictures
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>What four seconds at rest drew.</summary>
    /// <param name="Shown">The pictures shown.</param>
    /// <param name="Pixels">The pixels drawn again, each as often as a picture drew it.</param>
    /// <param name="Whole">The pictures drawn again whole.</param>
    public readonly record struct Rest(int Shown, long Pixels, int Whole)
    {
        /// <summary>The pixels of the whole picture.</summary>
        public const long Picture = (long)Width * Height;
    }

    /// <summary>Lets what comes and goes first settle for so many seconds, then counts the pictures of four seconds.</summary>
    public static int ShownInFourSeconds(Game game, double settleSeconds) => Watch(game, settleSeconds).Shown;

    /// <inheritdoc cref="ShownInFourSeconds"/>
    public static Rest Watch(Game game, double settleSeconds)
    {
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        var host = game.Host;
        for (int frame = 0; frame < settleSeconds * host.FrameRate; frame++)
        {
            game.Step();
            host.DrawKept(kept.Canvas);
        }
        int shown = 0;
        int whole = 0;
        long start = host.KeptPixelsDrawn;
        for (int frame = 0; frame < 4 * host.FrameRate; frame++)
        {
            game.Step();
            long before = host.KeptPixelsDrawn;
            if (host.DrawKept(kept.Canvas))
                shown++;
            if (host.KeptPixelsDrawn - before >= Rest.Picture)
                whole++;
        }
        return new(shown, host.KeptPixelsDrawn - start, whole);
    }
}
