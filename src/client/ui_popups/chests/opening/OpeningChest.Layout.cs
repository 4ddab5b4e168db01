/*
 * Builds the opening chest's nodes and the three clips that move it. The entrance is a single clip
 * passed through Strain, Travel and Light, which add the shaking, the journey and the lighting on
 * one shared timeline. Its callbacks start the particles, the model's opening and OnBurst at their
 * beats. The other half of the class picks the look, then plays a clip by name and, except for the
 * exit, waits until it ends.
 */
namespace Velmora.Client;

sealed partial class OpeningChest
{
    /// <summary>Where the chest stands while it deals, from the middle of the screen.</summary>
    public const float DealingHeight = -820;

    const string Entrance = "ChestOpen";
    const string Retreat = "ChestRerollMove";
    const string Exit = "ChestHide";

    // The entrance's beats, in seconds.
    const float Landing = 0.3f;
    /// <summary>
    /// The beats must stay in ascending order, since durations below are differences between them,
    /// such as Bursting - Straining = 0.9 s.
    /// </summary>
    const float Straining = 0.6f;
    const float Bursting = 1.5f;
    const float Settling = 1.85f;

    static readonly Spray Dust = new(Art.Get("fx/smoke"))
    {
        Burst = 14,
        Area = new(600, 40),
        Speed = (200, 700),
        Drag = 4,
        Size = (120, 220),
        Growth = 1.6f,
        FadeOut = 0.9f,
        Color = Palette.Muted.WithAlpha(0.5f),
        Blend = Blend.Normal,
    };

    /// <summary>
    /// Emits for 0.65 s from Straining, so the last streaks start at 1.25 s and, living 0.3 s, are
    /// gone just after the burst at 1.5 s.
    /// </summary>
    static readonly Spray Gathering = new(Art.Get("fx/streak"))
    {
        Rate = 55,
        Duration = Bursting - Straining - 0.25f,
        Life = 0.3f,
        Radius = (650, 900),
        Speed = -1700,
        Size = (90, 190),
        FacesHeading = true,
        Angle = 180,
        FadeIn = 0.5f,
    };

    static readonly Clip Counted = Clip.Named("ChestCardCounter").Scale(1, 1.25f, 0.25f, Ease.ThereAndBack);

    readonly ChestModel model = new(780);
    readonly ClipPlayer anim = new();
    readonly ClipPlayer animPanelLeft = new(Counted);
    readonly Picture glow = Kit.Glow(1400);
    readonly Picture rays = Kit.Rays(1500);
    readonly Particles dust = new(Dust) { PlaysOnEnable = false };
    /// <summary>
    /// Kept from playing on enable because the entrance clip starts it at Straining; the dust
    /// likewise waits for Landing.
    /// </summary>
    readonly Particles gathering = new(Gathering) { PlaysOnEnable = false };
    readonly Node burst = new();
    readonly Node dealSparks = new();
    readonly UIText lbl_title = Kit.Label("", TextSize.Display);
    readonly UIText lbl_items_left = Kit.Label("", TextSize.Title);
    Node panel_items_left = null!;

    protected override Node Layout()
    {
        panel_items_left = Kit.Picture(Art.Get("shop/card-back"), 220).Holding(lbl_items_left).With(animPanelLeft);
        // The entrance fades this outer node, while the panel inside is switched on and off and
        // pulses with each dealt card.
        Node counter = new Node(panel_items_left.Turned(-8)).At(520, -60);
        // A node of its own, so that squashing and shaking the model leaves the glow, the rays and
        // the counter undistorted.
        Node shaker = new(model);
        Node stand = new(glow, rays, gathering, dust.At(0, -300), shaker, dealSparks, counter);
        Node flash = new Shade(Color.White).Fill();

        anim.Add(Light(Travel(Strain(shaker), stand), flash, counter));
        // Starts from DealingHeight, where the entrance leaves the stand; played from elsewhere,
        // the chest would jump there first.
        anim.Add(Clip.Named(Retreat).On(stand).Move(new(0, DealingHeight), new(0, -1060), 0.3f).Scale(1, 0.65f, 0.3f));
        anim.Add(Clip.Named(Exit).On(stand).FadeOut(0.15f));
        // The burst stays outside the stand, so its effects remain at the centre when the chest
        // moves off to deal.
        return new Node(lbl_title.Within(Sizes.Content).At(0, 760), stand, burst, flash).With(anim);
    }

    // Three shudders, each harder than the last.
    Clip Strain(Node shaker)
    {
        const int Shudders = 3;
        const float Seconds = (Bursting - Straining) / Shudders;
        var clip = Clip.Named(Entrance)
            .On(shaker)
            .Scale(new Vector2(0.85f, 1.2f), new(0.85f, 1.2f), 0)
            .At(Landing)
            .Call(dust.Play)
            .Scale(new Vector2(1.3f, 0.7f), Vector2.One, Straining - Landing, Ease.OutBack)
            .At(Straining)
            .Call(gathering.Play)
            .ScaleTo(1.15f, Bursting - Straining, Ease.In);
        // Each shudder lasts 0.3 s: they start at 0.6, 0.9 and 1.2 s with turns of 4, 8 and 12.
        for (int shudder = 0; shudder < Shudders; shudder++)
            clip.At(Straining + shudder * Seconds).Turn(0, 4 + 4 * shudder, Seconds, Ease.Shake);
        // The model starts opening at 1.4 s, because its wind-up takes 0.1 s and the lid must fly
        // back exactly at the burst.
        return clip.At(Bursting - ChestModel.WindUp).Call(model.PlayOpen).At(Bursting).Call(OnBurst).ScaleTo(1, 0.2f);
    }

    /// <summary>
    /// Goes back to time 0, as Strain leaves the clip at Bursting. The stand lands at 0.3 s and
    /// reaches DealingHeight at 2.15 s.
    /// </summary>
    static Clip Travel(Clip clip, Node stand) =>
        clip.On(stand)
            .At(0)
            .FadeIn(0.05f)
            .Scale(1.25f, 1.25f, 0)
            .Move(new(0, 1800), Vector2.Zero, Landing, Ease.In)
            .At(Settling)
            .MoveTo(0, DealingHeight, 0.3f)
            .ScaleTo(1, 0.3f);

    /// <summary>
    /// Steps are grouped by node, not by time. A node without its own At keeps the last time set,
    /// so counter, glow and rays first change at Settling.
    /// </summary>
    Clip Light(Clip clip, Node flash, Node counter) =>
        clip.On(lbl_title)
            .At(Landing)
            .FadeIn(0.2f)
            .Scale(0.6f, 1, 0.3f, Ease.OutBack)
            .At(Settling)
            .FadeOut(0.15f)
            .On(counter)
            .FadeIn(0.2f)
            .On(glow)
            .Fade(1, 0.5f, 0.3f)
            .On(rays)
            .FadeOut(0.3f)
            .On(glow)
            .At(Straining)
            .Fade(0, 1, Bursting - Straining, Ease.In)
            .On(rays)
            .At(Bursting)
            .FadeIn(0.05f)
            .On(flash)
            .At(Bursting - 0.04f)
            .Fade(0, 0.8f, 0.04f)
            .At(Bursting)
            .Fade(0.8f, 0, 0.25f, Ease.Out);
}
