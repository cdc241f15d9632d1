/*
 * Pins down how settings are read and written through MyUtils, and the exact key names they are
 * stored under. MyUtils is static, so a test that uses it first calls FreshHost to put a new store
 * behind it.
 */
using EyeClinic.Game.Boot;
using EyeClinic.Game.Services;
using EyeClinic.Host;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Shell;

public class SettingsAndKeysTests
{
    /// <summary>
    /// Uses an empty in-memory store by default, so values written by one test do not reach the
    /// next.
    /// </summary>
    private static void FreshHost(SettingsStore? store = null) =>
        GameBoot.CreateHost(new HostOptions { Settings = store ?? SettingsStore.InMemory() });

    [Fact]
    public void FreshInstallation_ReadsEveryBooleanFalse_AndNoPatient()
    {
        FreshHost();
        foreach (var key in new[] { MyConstants.KEY_SOUND, MyConstants.SFX_KEY_SOUND, MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME,
                     MyConstants.EYE_INFECTED, MyConstants.CHAR_1_G1_DONE, MyConstants.CHAR_1_G2_DONE })
            Assert.False(MyUtils.GetBool(key), key);
        Assert.Equal(0, MyUtils.GetInt(MyConstants.SELECTED_CHARACTER));
        // A key that was never written reads as an empty string, not null, just as a missing
        // integer reads as 0.
        Assert.Equal("", MyUtils.GetString("never-written"));
    }

    /// <summary>
    /// Only a stored 1 counts as true. Other non-zero values such as 2 or -1 read as false, so this
    /// is not the usual non-zero test.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_IsTrueExactlyForOne(int stored, bool expected)
    {
        FreshHost();
        MyUtils.SetInt(MyConstants.EYE_INFECTED, stored);
        Assert.Equal(expected, MyUtils.GetBool(MyConstants.EYE_INFECTED));
    }

    /// <summary>
    /// Booleans are kept as the integers 1 and 0 under the same key, so SetBool and GetInt can be
    /// mixed freely.
    /// </summary>
    [Fact]
    public void SetBool_SharesTheIntegerStore()
    {
        FreshHost();
        MyUtils.SetBool(MyConstants.CHAR_1_G1_DONE, true);
        Assert.Equal(1, MyUtils.GetInt(MyConstants.CHAR_1_G1_DONE));
        MyUtils.SetBool(MyConstants.CHAR_1_G1_DONE, false);
        Assert.Equal(0, MyUtils.GetInt(MyConstants.CHAR_1_G1_DONE));
    }

    /// <summary>
    /// These strings are the names in saved settings. Changing one, even only its mixed casing,
    /// would leave values already saved under the old name unread.
    /// </summary>
    [Fact]
    public void KeyTexts_AreTheStoredNames()
    {
        Assert.Equal("keysound", MyConstants.KEY_SOUND);
        Assert.Equal("SfxKeySound", MyConstants.SFX_KEY_SOUND);
        Assert.Equal("isapplaunchedfirsttime", MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME);
        Assert.Equal("SelectedCharacter", MyConstants.SELECTED_CHARACTER);
        Assert.Equal("EyeInfected", MyConstants.EYE_INFECTED);
        Assert.Equal("CHAR_1_G1_DONE", MyConstants.CHAR_1_G1_DONE);
        Assert.Equal("CHAR_1_G2_DONE", MyConstants.CHAR_1_G2_DONE);
    }
}
