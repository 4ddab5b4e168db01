/*
 * Keys a gem pack's texts by its id.
 */
namespace Velmora;

/// <summary>A pack of gems.</summary>
public sealed record MetaShopGemsDeal(int Gems, int Id)
{
    public string Title => Texting.Get($"{Id}", Texts.GemsDealTitle.AreaPrefix);
    /// <summary>
    /// An id without a text gives an empty string, not an error.
    /// </summary>
    public string Description => Texting.Areas[Texts.GemsDealDescription.AreaPrefix].GetOrEmpty($"{Id}");
}
