/*
 * Maps card colours and convertible resources to sprites by building or choosing an art path.
 */
namespace Velmora.Client;

/// <summary>The pictures of what the base stores and trades.</summary>
static class ResourceArt
{
    /// <summary>
    /// The path is the colour's name in lower case, so renaming an enum member also changes the
    /// picture it asks for.
    /// </summary>
    public static Sprite Of(CardColor color) => Art.Get($"tokens/{$"{color}".ToLowerInvariant()}");

    /// <summary>
    /// Null and unlisted kinds give null, which callers must handle.
    /// </summary>
    public static Sprite? Of(ResourceConvert? resource) =>
        resource switch
        {
            ResourceConvertSimple { Kind: SimpleResourceKind.Gold } => Art.Get("icons/gold"),
            ResourceConvertSimple { Kind: SimpleResourceKind.Gems } => Art.Get("icons/gem"),
            ResourceConvertSimple { Kind: SimpleResourceKind.ChestKeys } => Art.Get("icons/key"),
            ResourceConvertColor { Color: var color } => Of(color),
            ResourceConvertCard => Art.Get("icons/cards"),
            _ => null,
        };
}
