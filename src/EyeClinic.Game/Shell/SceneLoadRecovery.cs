using EyeClinic.Game.Shell.MainMenu;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Host;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Scenes;

namespace EyeClinic.Game.Shell;

/// <summary>
/// Keeps the player on a screen that works when a scene cannot be loaded. On a menu whose chosen scene does not
/// exist the menu stays: its loading overlay and fade go away, the back key is free and play acts again. When a
/// stage's next scene does not exist, or a scene failed while it was made, the selection screen is loaded
/// instead (the main menu when the selection screen itself failed). The failure is in the log and the trace.
/// </summary>
public static class SceneLoadRecovery
{
    /// <summary>Where the player goes when the scene asked for gives nothing to play.</summary>
    public const string Fallback = "SelectionScreen";

    /// <summary>Where the player goes when the selection screen itself failed.</summary>
    public const string LastFallback = "MainScreen";

    /// <summary>Called once for a new host: starts listening for its failed loads.</summary>
    public static void Install(GameHost host) => host.Scenes.LoadFailed += f => Recover(host, f);

    private static void Recover(GameHost host, SceneLoadFailure f)
    {
        if (!f.Built && RecoverMenu(host)) return;
        string? next = f.Name switch
        {
            LastFallback when f.Built => null,
            Fallback when f.Built => LastFallback,
            _ => Fallback,
        };
        if (next == null || (next == host.Scenes.CurrentName && !f.Built))
        {
            host.Log($"Scene '{f.Name}' could not be loaded and there is no other screen to go to");
            RecoverMenu(host);
            return;
        }
        host.Log($"Scene '{f.Name}' could not be loaded; going to {next}");
        host.Time.timeScale = 1;
        host.Scenes.LoadScene(next);
    }

    // The menu that asked stays up and works again; false when the current scene is not a menu.
    private static bool RecoverMenu(GameHost host)
    {
        var menu = Live(MainMenuManager.instance);
        var selection = Live(SelectioManager.instance);
        if (menu == null && selection == null) return false;
        menu?.LoadFailed();
        selection?.LoadFailed();
        if (menu != null && menu.loading != null) menu.loading.SetActive(false);
        if (selection != null && selection.loading != null) selection.loading.SetActive(false);
        if (Live(Fade.instance) is { } fade && fade.imgOfFade != null)
        {
            fade.imgOfFade.CrossFadeAlpha(0, 0, true);
            fade.imgOfFade.enabled = false;
        }
        Exit.stopAtLoading = false;
        return true;
    }

    private static T? Live<T>(T? b) where T : Behaviour =>
        b != null && !b.IsDestroyed && b.gameObject.activeInHierarchy ? b : null;
}
