namespace EyeClinic.Game.Services;

/// <summary>The names of the persistent settings keys. No code spells a key literally; every reader and writer uses these.</summary>
public class MyConstants
{
    public static readonly string KEY_SOUND = "keysound";
    public static readonly string SFX_KEY_SOUND = "SfxKeySound";
    /// <summary>Steps below full volume the grown-up chose (0 full, 1 softer, 2 soft); remembered between runs.</summary>
    public static readonly string VOLUME_STEPS_DOWN = "VolumeStepsDown";
    /// <summary>1 when the player chose a window over full screen (F11 or the grown-ups' corner); kept between runs.</summary>
    public static readonly string WINDOWED = "Windowed";
    /// <summary>1 when a grown-up switched sound effects off in the grown-ups' corner: they stay off at the next start.</summary>
    public static readonly string EFFECTS_OFF = "EffectsOff";
    /// <summary>1 when a grown-up switched the tip cards and the banner off (as --no-ads does for one run).</summary>
    public static readonly string TIP_CARDS_OFF = "TipCardsOff";
    /// <summary>1 when a grown-up asked for calm mode (fewer and gentler effects).</summary>
    public static readonly string CALM_MODE = "CalmMode";
    /// <summary>The language the grown-up chose, as a code such as "en"; empty until one is chosen.</summary>
    public static readonly string LANGUAGE = "Language";

    /// <summary>Scan mode for one switch: tenths of a second between the focus's own steps, 0 or absent for off.</summary>
    public static readonly string SCAN_TENTHS = "ScanTenths";

    /// <summary>How the pointer shows: 0 (or absent) the painted one, 1 the system's, 2 none.</summary>
    public static readonly string POINTER = "Pointer";
    public static readonly string KEY_IS_APP_LAUNCHED_FIRST_TIME = "isapplaunchedfirsttime";
    public static readonly string LEVEL = "Level";
    public static readonly string EYE_INFECTED = "EyeInfected";
    public static readonly string SELECTED_CHARACTER = "SelectedCharacter";
    public static readonly string CHAR_1_DONE = "CHAR_1_DONE";
    public static readonly string CHAR_1_G1_DONE = "CHAR_1_G1_DONE";
    public static readonly string CHAR_1_G2_DONE = "CHAR_1_G2_DONE";
    public static readonly string glasses_10 = "glasses_10";
    public static readonly string glasses_9 = "glasses_9";
    public static readonly string glasses_8 = "glasses_8";
    /// <summary>The start of every sticker's key: "sticker_" + patient + "_" + stage, 1 once the sticker is won.</summary>
    public static readonly string STICKER_PREFIX = "sticker_";
}
