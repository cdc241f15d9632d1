using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Shell.Splash;

/// <summary>Settles the two sound switches at launch and loads the main menu two seconds later.</summary>
public class SplashManager : Behaviour
{
    public override void Start()
    {
        if (!MyUtils.GetBool(MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME))
        {
            MyUtils.SetBool(MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME, true);
            MyUtils.SetBool(MyConstants.KEY_SOUND, true);
        }
        // effects are on at every launch, unless a grown-up switched them off in the corner
        MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, GrownUps.EffectsOn);
        Invoke(LoadScene, 2f);
    }

    public void LoadScene() => Host.Scenes.LoadScene("MainScreen");
}
