namespace Velmora.Client;

/// <summary>How a weapon is used, and so which attack its bearer plays.</summary>
enum WeaponMotion
{
    Swing,
    Thrust,
    Shoot,
    Cast,
    Throw,
}

/// <summary>A piece of a figure that moves by itself: a drawing around its own origin, and where that origin goes.</summary>
sealed record FigureLayer(Drawing Drawing, FigureSocket Socket, Sprite Sprite)
{
    public Drawing Placed => Drawing.At(Socket);
}

/// <summary>
/// A hero's kit parts, merged into the few layers that move apart. Lengths are in kit units: the feet stand at the
/// origin, y runs down, and a figure is about <see cref="Height"/> tall.
/// </summary>
sealed class FigureLayers
{
    public const float Height = 100;

    public FigureLayers(HeroLook look)
    {
        var (build, head, face, weapon) = (Needed("Build"), Needed("Head"), Needed("Face"), Needed("Weapon"));
        var hand = Needed("Hand").Drawing;
        var chest = build.Socket("chest");

        Back = Optional("Back") is { } back ? Layer("back", back, chest) : null;
        Body = Layer("body", Drawing.Stack(build.Drawing, Optional("Trim")?.At(chest)), new(Vector2.Zero, 1));
        Head = Layer("head", Drawing.Stack(head.Drawing, Optional("Crest")), build.Socket("head"));
        Eyes = Layer("eyes", face.Drawing, head.Socket("face"));
        KnockedOutEyes = Layer("knocked-out", new FigurePart("heroes/face/out").Drawing, Eyes.Socket);
        Offhand = build.Data("offhand") is null
            ? null
            : Layer("offhand", Optional("Offhand") ?? hand, build.Socket("offhand"));
        var grip = weapon.Data("grip") == "hidden" ? null : hand;
        Weapon = Layer("weapon", Drawing.Stack(weapon.Drawing, grip), build.Socket("hand"));

        Muzzle = weapon.Socket("muzzle").Place * Weapon.Socket.Scale;
        Motion = Enum.Parse<WeaponMotion>(weapon.Data("motion")!, ignoreCase: true);
        Floats = build.Data("floats") == "true";
        Blinks = face.Data("blinks") != "false";

        FigurePart Needed(string slot) =>
            look.Part(slot) ?? throw new FormatException($"The figure \"{look.Name}\" needs a {slot}.");

        Drawing? Optional(string slot) => look.Part(slot)?.Drawing;

        FigureLayer Layer(string name, Drawing drawing, FigureSocket socket) =>
            new(drawing, socket, look.Paint(name, drawing));
    }

    public FigureLayer? Back { get; }
    public FigureLayer Body { get; }
    public FigureLayer Head { get; }

    /// <summary>Its socket lies in the head's drawing.</summary>
    public FigureLayer Eyes { get; }

    /// <inheritdoc cref="Eyes"/>
    public FigureLayer KnockedOutEyes { get; }

    public FigureLayer? Offhand { get; }
    public FigureLayer Weapon { get; }

    /// <summary>Where shots leave, from the weapon's grip.</summary>
    public Vector2 Muzzle { get; }

    public WeaponMotion Motion { get; }
    public bool Floats { get; }
    public bool Blinks { get; }

    /// <summary>The figure at rest, without its hands.</summary>
    public Drawing Bust => Drawing.Stack(Back?.Placed, Body.Placed, Head.Placed, Eyes.Placed.At(Head.Socket));

    /// <summary>The figure at rest.</summary>
    public Drawing Whole => Drawing.Stack(Bust, Offhand?.Placed, Weapon.Placed);
}
