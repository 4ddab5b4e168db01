/*
 * Builds the tree of nodes that the figure's clips move. The motion nodes are nested as grow,
 * fall, flinch, turn, lean and breath, so a parent's motion carries all that is inside it and
 * motions add up. The pictures hang under breath, placed by Mount, Seat and Show, which turn kit
 * units into node units through Unit. The constructor must have made the four clip players before
 * Layout hands them over.
 */
namespace Velmora.Client;

sealed partial class HeroFigure
{
    // From the ground up, each motion has a node to itself.
    readonly Node grow = new("Grow");
    readonly Node fall = new("Fall");
    readonly Node flinch = new("Flinch");
    readonly Node turn = new("Turn");
    readonly Node lean = new("Lean");
    readonly Node breath = new("Breath");

    readonly Node back = new("Back");
    readonly Node head = new("Head");
    readonly Node eyes = new("Eyes");
    readonly Node knockedOutEyes = new("KnockedOutEyes");
    readonly Node offhand = new("Offhand");
    readonly Node hand = new("Hand");
    readonly Node arm = new("Arm");

    readonly ClipPlayer idle;
    readonly ClipPlayer attack;
    readonly ClipPlayer hit;
    readonly ClipPlayer life;

    /// <summary>The tip of the weapon; it follows every motion.</summary>
    public Node Muzzle { get; } = new("Muzzle");

    /// <summary>The shadow on the ground, at the feet.</summary>
    public Node Shadow { get; } = new("Shadow");

    /// <summary>Node units to a kit unit.</summary>
    float Unit => size / FigureLayers.Height;

    protected override Node Layout()
    {
        var layers = look.Layers;
        // The head node itself is not scaled, so its scale is passed on to both pairs of eyes: a
        // head at 1.2 with eyes at 0.5 draws them at 0.6.
        float headScale = layers.Head.Socket.Scale;
        Muzzle.Offset = ToNode(layers.Muzzle);
        breath.Holding(
            Mount(back, layers.Back),
            Show(layers.Body),
            Mount(head, layers.Head)
                .Holding(
                    Mount(eyes, layers.Eyes, headScale),
                    Mount(knockedOutEyes, layers.KnockedOutEyes, headScale).Hidden()
                ),
            Mount(offhand, layers.Offhand),
            Seat(hand, layers.Weapon).Holding(arm.Holding(Show(layers.Weapon), Muzzle))
        );
        Shadow.With(new Picture(Art.Get("fx/shadow")) { Fit = PictureFit.Stretch, Tint = Color.Black.WithAlpha(0.4f) });

        // grow sits on the middle of the square's lower edge, so scaling it keeps the feet on the
        // ground. The shadow is inside grow but outside fall: it springs up with the figure but
        // does not topple with it.
        return new Node(
            grow.At(0, -size / 2)
                .Holding(
                    Shadow.Sized(72 * Unit, 17 * Unit),
                    fall.Holding(flinch.Holding(turn.Holding(lean.Holding(breath))))
                ),
            idle,
            attack,
            hit,
            life
        ).Sized(size);
    }

    /// <summary>
    /// The kit's y runs down and the nodes' runs up: at a Unit of 2, kit (3, -10) becomes (6, 20).
    /// </summary>
    Vector2 ToNode(Vector2 kit) => new Vector2(kit.X, -kit.Y) * Unit;

    Node Mount(Node joint, FigureLayer? layer, float scale = 1) =>
        layer is null ? joint : Seat(joint, layer, scale).Holding(Show(layer, scale));

    Node Seat(Node joint, FigureLayer layer, float scale = 1)
    {
        joint.Offset = ToNode(layer.Socket.Place * scale);
        return joint;
    }

    // Sized rather than scaled, so that the sprite is baked for just the pixels that it covers.
    Node Show(FigureLayer layer, float scale = 1)
    {
        scale *= layer.Socket.Scale;
        var box = layer.Drawing.Box;
        var (center, extent) = (ToNode(box.Center * scale), box.Size * scale * Unit);
        return new Picture(layer.Sprite).At(center.X, center.Y).Sized(extent.X, extent.Y);
    }
}
