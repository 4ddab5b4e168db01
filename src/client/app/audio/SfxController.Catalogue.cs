/*
 * Looks up the clip for each occasion once, when the class is initialised, and holds it in a
 * static field for the rest of the run. Each lookup goes through Sounds to the bank built from the
 * .sound files in the client's assembly. The playing methods in the other half of the class take
 * these fields as arguments, and they tell running sounds apart by clip. Playing a clip again with
 * the default action therefore ends its earlier run but leaves different clips ringing.
 */
using static Velmora.Client.Sounds;

namespace Velmora.Client;

// Which sound each occasion has. Heroes and abilities pick their own by name.
sealed partial class SfxController
{
    /// <summary>
    /// The string, not the field's name, is what the bank is asked for, so a sound can only be
    /// renamed together with its string here.
    /// </summary>
    public static readonly SoundClip hpbarHpMultiplier = Named("hp_multiply");
    public static readonly SoundClip hpbarHpAddTank = Named("hp_add");
    public static readonly SoundClip unitSpawnGeneralClip = Named("unit_spawn");
    public static readonly SoundClip tokenFalls = Named("tokens_fall");
    public static readonly SoundClip battleStartClip = Named("battle_start");
    public static readonly SoundClip winClip = Named("win");
    public static readonly SoundClip loseClip = Named("lose");
    public static readonly SoundClip turnClip = Named("turn_mine");
    public static readonly SoundClip enemyTurnClip = Named("turn_enemy");
    public static readonly SoundClip turnTimeClip = Named("turn_time");
    /// <summary>
    /// Undoing has one clip whatever the path's length, while choseChipClips holds twelve: index 0
    /// is path_1 and index 11 is path_12.
    /// </summary>
    public static readonly SoundClip unchoseChipClip = Named("path_undo");
    public static readonly SoundClip matchClip = Named("match");
    public static readonly SoundClip rateCounterUp = Named("rating_up");
    public static readonly SoundClip rateCounterDown = Named("rating_down");

    /// <summary>A rising scale, by the length of the path.</summary>
    public static readonly SoundClip[] choseChipClips = Numbered("path", 12);

    public static readonly SoundClip cardToDeckClip = Named("card_to_deck");
    public static readonly SoundClip upgradeClip = Named("upgrade");
    public static readonly SoundClip mineClaimClip = Named("mine_claim");
    public static readonly SoundClip missionChangeClip = Named("mission_change");
    public static readonly SoundClip missionClaimClip = Named("mission_claim");
    public static readonly SoundClip battlePassLevelUnlockClip = Named("pass_level_unlock");
    public static readonly SoundClip reachArenaClip = Named("reach_arena");
    public static readonly SoundClip keysFillUpClip = Named("keys_fill_up");
    public static readonly SoundClip cardsBoughtClip = Named("cards_bought");

    public static readonly SoundClip keyLockOpenClip = Named("lock_open");
    public static readonly SoundClip multikeyLockOpenClip = Named("locks_open");
    public static readonly SoundClip chestSpinningClip = Named("chest_spin");
    public static readonly SoundClip chestFortune = Named("chest_fortune");
    public static readonly SoundClip chestReroll = Named("chest_reroll");
    public static readonly SoundClip chestChoose = Named("chest_choose");
    /// <summary>
    /// Unlike chestsOpenClips, the drops have no index, so the caller picks the field itself.
    /// </summary>
    public static readonly SoundClip dropCommonClip = Named("drop_common");
    public static readonly SoundClip dropRareClip = Named("drop_rare");
    public static readonly SoundClip dropLegendaryClip = Named("drop_legendary");
    public static readonly SoundClip dropGoldClip = Named("drop_gold");
    public static readonly SoundClip dropGemsClip = Named("drop_gems");

    /// <summary>By the index that the chest-opening screen gives each kind of chest.</summary>
    public static readonly SoundClip[] chestsOpenClips =
    [
        Named("chest_silver"), // Silver
        Named("chest_golden"), // Golden
        Named("chest_magic"), // Magic
        Named("chest_legendary"), // Supermagic
        Named("chest_giant"), // Giant
        Named("chest_legendary"), // Legendary
        Named("chest_wooden"), // Wooden
        Named("chest_golden"), // Crown
        Named("chest_piggy"), // PiggyBank
        Named("chest_magic"), // BattlePass
        Named("chest_silver"), // ShopOne
        Named("chest_golden"), // ShopTwo
        Named("chest_giant"), // ShopThree
        Named("chest_magic"), // ShopReroll
        Named("chest_magic"), // ShopChoose
        Named("chest_golden"), // ShopFortune
    ];

    /// <summary>
    /// Holds add_gold_1 and add_gold_2. Given the whole set, PlaySound draws one and by default
    /// stops only earlier runs of that one, so the other variant can overlap it.
    /// </summary>
    public static readonly SoundClip[] addGoldClips = Numbered("add_gold", 2);
    public static readonly SoundClip[] addGemsClips = Numbered("add_gems", 2);
    public static readonly SoundClip[] addKeyClips = Numbered("add_key", 2);
    public static readonly SoundClip[] addColorsClips = Numbered("add_colors", 2);
    /// <summary>
    /// The common click of UIButtonSound, drawn from click_1 to click_3. OnWake prepares the whole
    /// set, so that a first press need not wait for its clip to be made.
    /// </summary>
    public static readonly SoundClip[] uiButtonPress = Numbered("click", 3);
    public static readonly SoundClip uiSwipe = Named("swipe");

    /// <summary>
    /// ChangeMusicTrack plays music on MusicPlayer, whose voice is set to loop and which
    /// StopAllSounds does not touch. OnWake prepares both tracks.
    /// </summary>
    public static readonly SoundClip MusicClipMenu = Named("music_menu");
    public static readonly SoundClip MusicClipIngame = Named("music_battle");
}
