/*
 * Turns the numeric code of a refusal into readable text and, for some families, into an exception
 * to throw. GetMessage looks the code up in one fixed table and fills the numbered placeholders
 * from the caller's parameters. Create builds on it and wraps the text in the exception type of
 * the given family. FamilyOf works from the numbers alone and never consults the table, so it also
 * gives a family for a code without a text. Nothing here keeps state between calls.
 */
using System.Text.RegularExpressions;

namespace Velmora;

/// <summary>The texts of the server's refusals, by the message code that is a refusal's second byte.</summary>
public static partial class InventoryExceptions
{
    /// <summary>
    /// Keys are message codes, and each must lie in the range of its InventoryError family: 22
    /// falls between LevelUpHero at 20 and Chests at 30. The number in a placeholder is the
    /// position of a parameter, not its order in the text, so code 23 with parameters 7 and Red
    /// gives "Not enough Colors.Red to upgrade the Hero.7". Code 218 prints only its second
    /// parameter, so callers must still pass a first one. A key entered twice would not fail: the
    /// later text would silently replace the earlier.
    /// </summary>
    static readonly Dictionary<int, string> Messages = new()
    {
        [5] = "This account's saved state is damaged on the server, which waits for its operator to mend it",
        [6] = "Unclaimed pending drop already exists",
        [7] = PlayerRefusal.CannotStoreMessage,
        [11] = "Hero.{0} level is zero",
        [12] = "Wrong Hero.{0} Id",
        [21] = "Not enough Gold to upgrade the Hero.{0}",
        [22] = "Not enough Cards.{0}",
        [23] = "Not enough Colors.{1} to upgrade the Hero.{0}",
        [24] = "Hero.{0} already at maximum level",
        [25] = "Not enough Gems to buy missed resources to upgrade the Hero.{0}",
        [26] = "Wrong Hero.{0} Id",
        [27] = "Hero.{0} can’t be upgraded due to base level restriction",
        [31] = "No chest at the slot {0}",
        [32] = "No chestkeys left",
        [33] = "No lock at position {1} at the slot {0}. Is it unlocked already?",
        [34] = "Not enought gems to open chest in the slot {0}",
        [35] = "Chest at the slot {0} haven’t locks left. Is it unlockable chest?",
        [36] = "Can't claim chest at slot {0}: chest not in CanClaim state",
        [41] = "Not enough Gold to upgrade the Base",
        [42] = "Not enough Colors to upgrade the Base",
        [43] = "Base already at maximum level",
        [44] = "Not enough Gems to upgrade the Base",
        [51] = "No last fight prize found",
        [61] = "Not enought gems to buy gold in shop slot.{0}",
        [62] = "Wrong gold slot num: {0}",
        [63] = "Not enought gems to buy gold in shop by special deal",
        [64] = "Special gold deal not found in Slot.{0}",
        [66] = "Not enought gems to buy chest in shop slot.{0}",
        [67] = "Chest deal not found in slot.{0}",
        [71] = "Not enought gold to buy cards in shop slot.{0}",
        [72] = "Not enought gems to buy cards in shop slot.{0}",
        [73] = "Card deal already claimed in slot.{0}",
        [74] = "Card deal not found in slot.{0}",
        [75] = "Card deal denied to buy in slot.{0}",
        [121] = "Wrong mission slot {0}",
        [122] = "Mission not finished in Slot.{0}",
        [123] = "MissionChest Slot.{0} already opened",
        [124] = "Mission timer has not been expired in Slot.{0}",
        [125] = "Not enough gems to refresh mission in Slot.{0}",
        [126] = "Mission already finished in Slot.{0}",
        [127] = "Mission already completed in Slot.{0}",
        [128] = "No mission in Slot.{0}",
        [131] = "Mission chest has some locked slots, can’t open",
        [132] = "Mission chest doesn’t exists",
        [133] = "Mission chest already exists",
        [134] = "Not enough gems to pass chest timer",
        [141] = "Not enough Gold to upgrade the GoldMine",
        [142] = "Not enough Colors to upgrade the GoldMine",
        [143] = "GoldMine already at maximum level",
        [144] = "Not enough Gems to upgrade the GoldMine",
        [145] = "You can't level up mine due arena restriction",
        [146] = "You can't level up mine due tp base level restriction",
        [151] = "Can’t find achievement ID.{0}",
        [152] = "Achievement ID.{0}, not yet complete",
        [153] = "Achievement ID.{0} already claimed",
        [161] = "Wrong mystic house Slot.{0}",
        [162] = "Not enough resources to fulfill deal in Slot.{0}",
        [163] = "Conversion already in progress in Slot.{0}",
        [164] = "Deal already finished in Slot.{0}",
        [165] = "Conversion progress not finished in Slot.{0}",
        [166] = "Can’t refresh mystic house due unfinished deals",
        [167] = "Not enough gems to refresh mystic house",
        [171] = "Unknown Avatar.{0}",
        [172] = "Avatar.{0} wasn’t unlocked",
        [173] = "Avatar.{0} already unlocked",
        [174] = "Not enough resources to unlock Avatar.{0}",
        [175] = "Avatar.{0} can’t be unlocked manually",
        [178] = "No prize available for subscription.{0}",
        [201] = "Piggy Bank deal not available",
        [202] = "Not enough gems to buy Piggy Bank",
        [206] = "Can’t claim locked reward, level.{0}, type.{1}",
        [207] = "Reward already claimed, level.{0}, type.{1}",
        [208] = "Claim previous rewards first, level.{0}, type.{1}",
        [209] = "Reward not found at level.{0} and payment type.{1}",
        [210] = "Can’t use gems unlock in a Free BattlePass",
        [211] = "Not enough gems to unlock new level",
        [212] = "No more levels to unlock",
        [213] = "BattlePass already purchased",
        [214] = "No active BattlePass found",
        [216] = "No ad.{0} exists",
        [217] = "Wrong token for ad.{0}",
        [218] =
            "Can’t referesh mission in slot.{1} either reason: mission finished, wrong mission slot or no mission in slot",
        [225] = "No pending drop found",
        [226] = "Pending drop UniqueId not matched with {0}",
        [228] = "Challenge.{0} not found",
        [229] = "Not enough Gems to participate in challenge.{0}",
        [230] = "Already participating in challenge.{0}",
        [231] = "Participating in challenge.{0} denied",
        [235] = "The challenge.{0} have not finished yet",
        [236] = "Not participating in the challenge.{0}",
        [237] = "Reward.{0} not found",
        [238] = "Reward.{0} not unlocked yet",
        [239] = "Reward.{0} has been claimed already",
        [240] = "Wrong Slot.{0}",
        [241] = "Emotion.{1} not unlocked yet",
        [243] = "Not enought gems to buy emotion in Slot.{0}",
        [244] = "Emotion deal already claimed in Slot.{0}",
        [245] = "Emotion deal not found in Slot.{0}",
    };

    /// <summary>The message with its placeholders filled; one that has no parameter is left empty.</summary>
    /// <exception cref="ArgumentException">No message has this code.</exception>
    public static string GetMessage(int messageCode, params object?[] parameters) =>
        Placeholder()
            .Replace(
                Messages.GetValueOrDefault(messageCode)
                    ?? throw new ArgumentException($"Wrong message code {messageCode}"),
                found => $"{parameters.ElementAtOrDefault(int.Parse(found.Groups[1].ValueSpan))}"
            );

    /// <summary>A refusal as an exception, for the four families that have one.</summary>
    /// <exception cref="ArgumentException">The family has no exception, or no message has this code.</exception>
    public static Exception Create(InventoryError family, int messageCode, params object?[] parameters)
    {
        // Runs before the family is looked at, so an unknown code is reported as a wrong message
        // code even if the family has no exception either. The parameters array is handed on as it
        // is, which keeps the placeholder positions the same as in a direct call to GetMessage.
        var message = GetMessage(messageCode, parameters);
        // The family is the caller's choice and is not compared with FamilyOf(messageCode); it
        // decides the exception type, while the code decides only the text. The four refusals are
        // returned for the caller to throw, but the last arm throws by itself: Fight with code 51
        // ends in an ArgumentException that names 50. Another family needs both an exception class
        // and an arm here.
        return family switch
        {
            InventoryError.Deck => new InventoryDeckException(message),
            InventoryError.LevelUpHero => new InventoryLevelUpHeroException(message),
            InventoryError.Chests => new InventoryChestsException(message),
            InventoryError.LevelUpBase => new InventoryLevelUpBaseException(message),
            _ => throw new ArgumentException($"Wrong exception code {(int)family}"),
        };
    }

    /// <summary>The family of a message: the error whose code is the last at or before it.</summary>
    public static InventoryError FamilyOf(int messageCode) =>
        Enum.GetValues<InventoryError>().Last(error => (int)error <= messageCode);

    /// <summary>
    /// Matches exactly one digit between braces and captures it as the parameter's index, so a text
    /// can use {0} to {9}, while {10} or a format such as {0:N0} would stay in the message as
    /// written. Replacing matches, instead of calling string.Format, is what lets a missing
    /// parameter become empty text and not a FormatException: code 31 without parameters gives "No
    /// chest at the slot " with nothing after it. Inserted values are not scanned again, so braces
    /// inside a parameter survive.
    /// </summary>
    [GeneratedRegex(@"\{(\d)\}")]
    private static partial Regex Placeholder();
}
