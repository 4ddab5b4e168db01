using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>How a hero looks: one row of <c>content/art/heroes/figures.tsv</c>, and the pictures made from it on demand.</summary>
sealed class HeroLook
{
    const string NoPart = "-";

    /// <summary>Small figures are framed as if this tall, so that they stay smaller than the giants.</summary>
    const float LeastPortraitSide = 108;

    const float AvatarRadius = 44;

    static readonly Drawing Shadow = new("""<ellipse rx="30" ry="6" opacity=".3"/>""", new(new(-30, -6), new(60, 12)));

    readonly Dictionary<string, string> row;

    HeroLook(Dictionary<string, string> row)
    {
        this.row = row;
        Ability = (AbilitiesEnum)int.Parse(row["Hero"]);
        Color = Enum.Parse<TokenColor>(row["Color"], ignoreCase: true);
    }

    /// <summary>Every figure. A hero's first row is its usual form; a later one is a form that it takes in battle.</summary>
    public static IReadOnlyList<HeroLook> All { get; } =
    [.. BuiltIn.Rows("art/heroes/figures.tsv").Select(row => new HeroLook(row))];

    /// <summary>The usual form of every hero, in the order in which players meet them.</summary>
    public static IReadOnlyList<HeroLook> Heroes { get; } = [.. All.DistinctBy(look => look.Ability)];

    /// <summary>The form in which a unit of <see cref="AbilitiesEnum.AbilityHulk"/> rises.</summary>
    public static HeroLook Giant { get; } = All.Last(look => look.Ability == AbilitiesEnum.AbilityHulk);

    /// <summary>The hero's alias in the tables.</summary>
    public string Name => row["Name"];

    public AbilitiesEnum Ability { get; }

    public TokenColor Color { get; }

    public FigureLayers Layers => field ??= new(this);

    /// <summary>The whole figure standing on its shadow, in a square.</summary>
    public Sprite Portrait => field ??= Paint("portrait", DrawPortrait());

    /// <summary>Head and shoulders on a violet disc.</summary>
    public Sprite Avatar => field ??= Paint("avatar", DrawAvatar());

    /// <summary>The ability's white glyph alone.</summary>
    public Sprite Emblem => Art.Get(EmblemPath);

    /// <summary>The emblem on a medal of the hero's colour: the ability token, and the badge on a card.</summary>
    public Sprite Medal => field ??= Paint("medal", DrawMedal());

    string EmblemPath => $"emblems/{Of(Ability).Name}";

    public static HeroLook Of(AbilitiesEnum ability) =>
        Heroes.FirstOrDefault(look => look.Ability == ability)
        ?? throw new KeyNotFoundException($"The hero {ability} has no figure.");

    /// <inheritdoc cref="Of(AbilitiesEnum)"/>
    public static HeroLook Of(int heroId) => Of((AbilitiesEnum)heroId);

    /// <summary>The part in a column of the table, which is also its folder; null where the figure has none.</summary>
    public FigurePart? Part(string slot) =>
        row[slot] == NoPart ? null : new($"heroes/{slot.ToLowerInvariant()}/{row[slot]}");

    /// <summary>Makes a sprite of a drawing, in the hero's colour.</summary>
    public Sprite Paint(string piece, Drawing drawing) => drawing.ToSprite($"heroes/{Name}/{piece}", row["Color"]);

    public override string ToString() => Name;

    Drawing DrawPortrait()
    {
        var figure = Drawing.Stack(Shadow, Layers.Whole);
        var box = figure.Box;
        float side = MathF.Max(LeastPortraitSide, MathF.Max(box.Width, box.Height));
        // The body stays in the middle as far as what it holds allows.
        float left = MathF.Min(box.Min.X, MathF.Max(-side / 2, box.Max.X - side));
        return figure with { Box = new(new(left, box.Max.Y - side), new(side)) };
    }

    Drawing DrawAvatar()
    {
        var head = Layers.Head.Socket;
        FigureSocket centred = new(new Vector2(0, 3) - head.Place / head.Scale, 1 / head.Scale);
        return new(
            $"""
            <clipPath id="disc"><circle r="{AvatarRadius}"/></clipPath>
            <circle r="{AvatarRadius}" fill="url(#violet)"/>
            <circle r="{AvatarRadius}" fill="url(#halo)"/>
            <g clip-path="url(#disc)">{Layers.Bust.At(centred).Markup}</g>
            <circle r="{AvatarRadius}" fill="none" stroke="#150f2e" stroke-width="4"/>
            """,
            Rect.Around(default, new(2 * AvatarRadius)).Grow(2)
        );
    }

    Drawing DrawMedal() =>
        Drawing.Stack(
            new FigurePart("tokens/special").Drawing,
            new FigurePart(EmblemPath).Drawing.At(new(new(50, 49), 0.6f))
        );
}
