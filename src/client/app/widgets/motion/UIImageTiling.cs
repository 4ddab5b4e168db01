namespace Velmora.Client;

/// <summary>Slides the tiles of the picture on its node; clips drive <see cref="offset"/>.</summary>
sealed class UIImageTiling : Component
{
    public Vector2 offset { get; set; }

    protected override void OnUpdate() => Node.Get<Picture>()!.TextureOffset = offset;
}
