namespace Velmora.Client;

/// <summary>The top of a popup about a chest: the chest in its light, its arena, and what it may hold.</summary>
sealed class ChestPreview(float size) : Component
{
    readonly ChestModel model = new(size);
    readonly Picture rays = Kit.Rays(size * 1.3f);
    readonly LocalizedText lbl_arena = Kit.Label("", TextSize.Body, Palette.Muted);
    readonly UIDropInfoPanel dropInfo = new();

    public void Init(ChestKind kind, MetaChestDrop drop, int arena)
    {
        model.Kind = kind;
        rays.Tint = ChestLook.Of(kind).Light.Light.WithAlpha(rays.Tint.A);
        lbl_arena.Format(Texts.PppChest.ChestArena, arena);
        dropInfo.Init(drop);
    }

    protected override Node Layout() =>
        Kit.Column(new Node(rays, model.At(0, size * 0.06f)).Sized(size, size * 0.8f), lbl_arena, dropInfo);
}
