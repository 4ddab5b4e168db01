namespace Velmora.Client;

/// <summary>The chest of a bundle, with a button that unfolds what it may hold.</summary>
/// <param name="marks">Placed around the chest.</param>
sealed class OfferedChest(params Node[] marks) : Component
{
    readonly ChestModel model = new(500);
    readonly UIDropInfoPanel dropInfo = new();

    public void Init(ChestKind kind, MetaChestDrop drop)
    {
        model.Kind = kind;
        dropInfo.Init(drop);
        dropInfo.Node.Active = false;
    }

    protected override Node Layout() =>
        Kit.Column(
            Kit.Spotlight(model)
                .Holding(marks)
                .Holding(Kit.InfoButton(OnInfoClick).Pin(Anchor.BottomRight, Space.Huge)),
            dropInfo
        );

    void OnInfoClick() => dropInfo.Node.Active = !dropInfo.Node.Active;
}
