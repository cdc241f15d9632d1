namespace EyeClinic.Game.Services;

/// <summary>The names of the persistent settings keys. No code spells a key literally; every reader and writer uses these.</summary>
public class MyConstants
{
    public static readonly string KEY_SOUND = "keysound";
    public static readonly string SFX_KEY_SOUND = "SfxKeySound";
    /// <summary>Steps below full volume the grown-up chose (0 full, 1 softer, 2 soft); remembered between runs.</summary>
    public static readonly string VOLUME_STEPS_DOWN = "VolumeStepsDown";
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
