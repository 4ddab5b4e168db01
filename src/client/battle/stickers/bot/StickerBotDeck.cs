using static Velmora.Client.RuleBotType;

namespace Velmora.Client;

/// <summary>Deals a bot the one sticker or phrase with which it answers each situation for a whole battle.</summary>
static class StickerBotDeck
{
    static readonly (RuleBotType Situation, string[] Stickers, string[] Phrases)[] Repertoire =
    [
        (Hello, ["wave", "thumbs-up", "cool", "party"], ["texting_hello", "texting_good-luck"]),
        (Boring, ["think", "yawn"], []),
        (StrikeToBot, ["angry", "dizzy", "wow"], []),
        (StrikeToPlayer, ["cheeky", "cool", "laugh", "triumph"], []),
        (BotInCrisis, ["cry", "worried"], []),
        (PlayerInCrisis, ["cheeky", "laugh", "triumph"], []),
        (BotFixCrisis, ["cool", "phew", "party"], []),
        (PlayerFixCrisis, ["thumbs-up", "wow"], ["texting_goog-job"]),
        (EndBotWinner, ["love", "laugh", "triumph", "party"], ["texting_good-luck", "texting_bye-bye"]),
        (EndBotLooser, ["angry", "cry"], ["texting_goog-job"]),
    ];

    /// <summary>The sticker on the paid track of this season's pass.</summary>
    public static MetaEmotion? BattlePassEmotion =>
        MetaController
            .Instance.inventory.BattlePass.Levels.Values.Select(level => level.Paid.Body)
            .OfType<RewardEmotion>()
            .FirstOrDefault()
            ?.Info;

    /// <param name="passSticker">The one epic sticker that the bot owns, and shows off wherever it suits.</param>
    public static Dictionary<RuleBotType, MetaEmotion> Deal(MetaEmotion? passSticker)
    {
        Dictionary<RuleBotType, MetaEmotion> deck = [];
        foreach (var (situation, aliases, phrases) in Repertoire)
        {
            var stickers = Known(aliases);
            var choice =
                stickers.Find(sticker => sticker == passSticker && sticker.Rarity == EmotionRarity.Epic)
                ?? Draw(stickers.FindAll(sticker => sticker.Rarity != EmotionRarity.Epic), Known(phrases));
            if (choice is not null)
                deck[situation] = choice;
        }
        return deck;
    }

    /// <summary>The phrases together have one sticker's chance; where there are none, the last sticker has two.</summary>
    static MetaEmotion? Draw(List<MetaEmotion> stickers, List<MetaEmotion> phrases) =>
        stickers.Count == 0
            ? null
            : Chance.Pick([.. stickers, phrases.Count > 0 ? Chance.Pick(phrases) : stickers[^1]]);

    /// <summary>Newer tables may have dropped some.</summary>
    static List<MetaEmotion> Known(string[] aliases) =>
        [.. Meta.Emotions.Values.Where(emotion => aliases.Contains(emotion.Alias))];
}
