using EyeClinic.Game.Services;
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
        MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, true);
        Invoke(LoadScene, 2f);
    }

    public void LoadScene() => Host.Scenes.LoadScene("MainScreen");
}
