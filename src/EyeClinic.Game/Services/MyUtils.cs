using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Services;

/// <summary>
/// The game's only access to the settings store, and the one place where booleans are encoded (1 true, 0 false).
/// The store is the running host's; <see cref="Boot.GameStatics.Reset"/> points it there.
/// </summary>
public static class MyUtils
{
    private static SettingsStore _store = SettingsStore.InMemory();

    /// <summary>The store of the running host.</summary>
    internal static SettingsStore Store { get => _store; set => _store = value; }

    /// <summary>Stores an integer under key.</summary>
    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    /// <summary>The integer under key; 0 when it was never written.</summary>
    public static int GetInt(string key) => _store.GetInt(key);

    /// <summary>Stores a text under key.</summary>
    public static void SetString(string key, string value) => _store.SetString(key, value);

    /// <summary>The text under key; the empty text when it was never written.</summary>
    public static string GetString(string key) => _store.GetString(key);

    /// <summary>Stores 1 for true and 0 for false.</summary>
    public static void SetBool(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    /// <summary>True exactly when the stored integer is 1; a missing key and any other value read as false.</summary>
    public static bool GetBool(string key) => _store.GetInt(key) == 1;

    /// <summary>The volume of each step below full, loudest first.</summary>
    public static readonly float[] VolumeSteps = { 1f, 0.6f, 0.3f };

    /// <summary>The volume the grown-up chose, as stored; applied to the speakers when the game starts.</summary>
    public static float StoredVolume()
    {
        int step = Math.Clamp(MyUtils.GetInt(MyConstants.VOLUME_STEPS_DOWN), 0, VolumeSteps.Length - 1);
        return VolumeSteps[step];
    }
}
