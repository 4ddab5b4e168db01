/*
 * Checks that a busy stage, once warmed up, runs its frames without allocating managed memory on
 * the calling thread. The test fills the world and the canvas with animated, scrolling, batched
 * and cut-out content, then chooses one draw delegate for the case at hand. A local function runs
 * frames through that delegate and returns the bytes allocated meanwhile. It is called twice on
 * the same stage, and only the second result is asserted.
 */
using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class SteadyFrameTests : StageTest
{
    static readonly Sprite Square = new(
        "square",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#f00"/></svg>"""
    );

    static readonly Sprite Pill = new(
        "pill",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" data-border="5 0 5 0"><rect width="20" height="10" rx="5" fill="#00f"/></svg>"""
    );

    [Theory]
    [InlineData("drawn whole")]
    [InlineData("kept")]
    public void A_frame_in_which_nothing_is_created_allocates_nothing(string how)
    {
        var pulse = Clip.Named("Pulse").Scale(1, 1.1f, 0.5f).Fade(1, 0.5f, 0.5f).Loop();
        Look[] looks = [Look.Grey(), Look.Shine(0.5f), Look.Dissolve(Color.White, 0.5f), Look.Hologram(Color.White)];
        Button button = new();
        InWorld(new Picture(Square).Sized(2));
        OnCanvas(
            new Node(
                Flow.Row(
                    10,
                    [.. looks.Select(look => new Node(new Picture(Square).Fill()) { Look = look }.Sized(100))]
                ),
                new ScrollView(new Label(new(60) { Outline = 0.1f }, "Steady").With(ClipPlayer.Auto(pulse))).Sized(500),
                new Particles(
                    new(Square)
                    {
                        Rate = 60,
                        Loops = true,
                        Size = 20,
                        Speed = 100,
                    }
                ),
                button.Sized(200),
                // Baked as they are drawn, once they have held still for a while.
                new Node(
                    new Picture(Pill) { Tint = Color.Black.WithAlpha(0.4f) }.Sized(120, 40),
                    new Picture(Square) { Tint = Color.Black.WithAlpha(0.4f) }.Sized(40),
                    new Label(new(30), "12")
                )
                {
                    Batches = true,
                },
                new Shade(Color.Black.WithAlpha(0.5f)) { CutOuts = { button }, CutOutRadius = 20 }.Sized(800)
            )
        );
        using var surface = SKSurface.Create(new SKImageInfo(135, 240));
        using KeptPicture kept = new();
        // Made once, ahead of the measuring, so that creating the delegate and its closure is not
        // counted against the frames.
        Action draw =
            how == "kept"
                ? () => kept.Update(Host.Stage, surface.Canvas, new(135, 240))
                : () => Host.Stage.Draw(surface.Canvas, new(135, 240));

        // The result is dropped on purpose: these two seconds of stage time absorb one-off costs
        // such as JIT compilation, which would otherwise fail the assertion below.
        GarbageOf(frames: 120);
        Assert.Equal(0, GarbageOf(frames: 60));

        long GarbageOf(int frames)
        {
            // This counter only grows and covers the current thread alone, so a collection midway
            // cannot lower the difference, and allocations on other threads go unseen.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                // Moves the pointer one unit along both axes per frame, so handling input is
                // measured too; each call starts again from the centre.
                Host.Stage.Input.Move(Display.Size / 2 + new Vector2(i));
                Host.Stage.RunFrame(1 / 60.0, draw);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
