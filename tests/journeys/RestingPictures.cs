using SkiaSharp;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>How often a screen at rest shows a new picture, as the window would.</summary>
static class RestingPictures
{
    /// <summary>Lets what comes and goes first settle for so many seconds, then counts the pictures of four seconds.</summary>
    public static int ShownInFourSeconds(Game game, double settleSeconds)
    {
        using var kept = SKSurface.Create(new SKImageInfo(540, 960));
        var host = game.Host;
        for (int frame = 0; frame < settleSeconds * host.FrameRate; frame++)
        {
            game.Step();
            host.DrawKept(kept.Canvas);
        }
        int shown = 0;
        for (int frame = 0; frame < 4 * host.FrameRate; frame++)
        {
            game.Step();
            if (host.DrawKept(kept.Canvas))
                shown++;
        }
        return shown;
    }
}
