/*
 * Looks up emotions by alias or rarity by scanning the values, since only the id is a key.
 */
namespace Velmora;

/// <summary>Every emotion by its id.</summary>
public sealed class MetaEmotionsDictionary : OrderedDictionary<int, MetaEmotion>
{
    /// <summary>
    /// The match is case-sensitive, and an unknown alias throws instead of returning null.
    /// </summary>
    public MetaEmotion ByAlias(string alias) =>
        Values.FirstOrDefault(emotion => emotion.Alias == alias)
        ?? throw new KeyNotFoundException($"No emotion has the alias \"{alias}\".");

    public int RarityCount(EmotionRarity rarity) => Values.Count(emotion => emotion.Rarity == rarity);
}
