/*
 * Gathers the keys that callers pass to SFX, which looks them up in the catalogue through
 * SFXList.Get. The match is exact, and a name without an entry gives an item without clips, so a
 * misspelt value shows up only as silence. Some keys are templates, which the methods at the end
 * fill with a number or choose between.
 */
namespace Mopples;

/// <summary>The names of the entries in the sound catalogue.</summary>
public static class SFXNames
{
    public const string MENU_BACKGROUND = "menu-background";
    public const string INGAME_BACKGROUND = "ingame-background";
    public const string CHAIN_REACTION = "chain-reaction";
    public const string MONSTER_TRAVELLING_TO_GRID = "monster-travelling-to-grid";
    public const string MONSTER_REWARDING = "monster-rewarding";
    public const string BAR_INCREASING = "bar-increasing";
    public const string INCORRECT_PLACEMENT = "incorrect-placement";
    public const string CLEARING_COMBINATION = "clearing-combination";
    public const string NEW_SET_OF_CHARACTER_GOES_IN = "new-set-of-character-goes-in";
    /// <summary>
    /// A template, not a key: passed to SFX as it stands it would match no filled-in name.
    /// GetMonsterIdleName puts the number in.
    /// </summary>
    public const string IDLE_VOICE_MONSTER = "idle-voice-monster-{0}";
    public const string PLACING_BLOCK = "placing-block";
    /// <summary>
    /// Filled by GetMergingName, with the level as it is.
    /// </summary>
    public const string MERGING_MONSTER = "merging-monster-{0}";
    /// <summary>
    /// Filled by GetExplosionName, also with the level as it is.
    /// </summary>
    public const string EXPLOSION_MONSTER = "explosion-monster-{0}";
    public const string SHAKING_BLOCKS = "shaking-blocks";
    public const string GAME_FINISHED = "game-finished";
    public const string TOGGLE_SOUND = "toggle-sound";
    public const string BUTTON = "button";
    public const string START_GAME = "start-game";
    public const string PICK_PIECE = "pick-piece";
    public const string SCORE_1 = "score-1";
    public const string SCORE_2 = "score-2";
    public const string SCORE_3 = "score-3";
    public const string GAMEOVER_POPUP = "gameover-popup";
    public const string REVIVE_POPUP = "revive-popup";
    public const string HIGH_SCORE_POPUP = "high-score-popup";
    public const string NEW_MONSTER = "new-monster";
    public const string CONTINUE_GAME = "continue-game";
    public const string TRAVELLING_TO_COLLECTION = "travelling-to-collection";
    public const string MONSTER_UNLOCKED_TRAVELLING = "monster-unlocked-travelling";
    public const string COIN_MULTIPLIER = "coin-multiplier";
    public const string SELECTED_NEW_TILE_COLOR = "selected-new-tile-color";
    public const string PURCHASED_NEW_TILE_COLOR = "purchased-new-tile-color";
    public const string MACRO_BAR_INCREASING = "macro-bar-increasing";
    public const string MACRO_BAR_GIFT_UNLOCKED = "macro-bar-gift-unlocked";
    public const string MACRO_BAR_GIFT_CLAIMED = "macro-bar-gift-claimed";
    public const string CHALLENGE_BAR_INCREASING = "challenge-bar-increasing";
    public const string CHALLENGE_BAR_COMPLETED = "challenge-bar-completed";
    public const string LEVEL_5_MONSTERS_EXPLODES = "level-5-monster-explodes";
    /// <summary>
    /// The lookup goes by the value, which here differs from the constant's name. Change it only
    /// together with the catalogue entry.
    /// </summary>
    public const string SELECTED_MOPPLE_SKIN = "changing-mopple-skin";

    /// <summary>
    /// The arms are tried from the top, so each bound belongs to the next sound: 9 blocks give
    /// SCORE_1, 10 to 19 give SCORE_2, and 20 or more give SCORE_3.
    /// </summary>
    public static string GetScoreSoundName(int destroyedBlocks) => destroyedBlocks switch
    {
        < 10 => SCORE_1,
        < 20 => SCORE_2,
        _ => SCORE_3,
    };

    /// <summary>Takes an index in the creature catalogue; the voices count from 1.</summary>
    public static string GetMonsterIdleName(int monsterIndex) => string.Format(IDLE_VOICE_MONSTER, monsterIndex + 1);

    /// <summary>
    /// Unlike the idle voices, the level is not shifted: level 3 gives "merging-monster-3", while
    /// creature index 3 gives "idle-voice-monster-4".
    /// </summary>
    public static string GetMergingName(int level) => string.Format(MERGING_MONSTER, level);

    /// <summary>
    /// No range is checked here; a level without a catalogue entry gives a name that plays nothing.
    /// </summary>
    public static string GetExplosionName(int level) => string.Format(EXPLOSION_MONSTER, level);
}
