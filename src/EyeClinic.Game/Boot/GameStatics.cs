using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.MainMenu;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Content.Words;
using EyeClinic.Host;

namespace EyeClinic.Game.Boot;

/// <summary>
/// Resets the game's class-level state for a new host: the <c>instance</c>-style references and the other
/// static fields the behaviours keep, each back to the value it has when the game starts, and the settings access
/// pointed at the host's store. A new static field gets one line in <see cref="Resets"/>; a test fails for any that
/// is forgotten.
/// </summary>
public static class GameStatics
{
    private static readonly Action[] Resets =
    {
        () => SoundController.instance = null,
        () => AdEmpty.Instance = null,
        () => AdsController._AdsController = null,
        () => AdsController._videoResult = null,
        () => MainMenuManager.instance = null,
        () => SelectioManager.instance = null,
        () => Fade.instance = null,
        () => ParentalGate.instance = null,
        () => GrownUpsCorner.instance = null,
        () => Exit.exit = null,
        () => Exit.stopAtLoading = true,
        () => Exit.stopExitPopUp = false,
        () => Exit._blocks = 0,
        () => EyeClinic.Game.Checkup.Lenses.GamePlay4Manager.instance = null,
        () => EyeClinic.Game.Transplant.ET_Manager.instance = null,
    };

    /// <summary>Empties the class-level state and binds the settings to host.</summary>
    public static void Reset(GameHost host)
    {
        foreach (var reset in Resets) reset();
        MyUtils.Store = host.Settings;
        Languages.Current = Languages.Choose(host.Language, host.Settings.GetString(Languages.SettingKey), host.SystemLanguage);
    }
}
