using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Services;

/// <summary>
/// The facade screens call for the host activity's ads. It owns the two dialogs that ask whether to watch a
/// rewarded ad and the action to run when the host reports a reward. Exactly one lives for the whole run;
/// a later copy destroys itself at the end of its first frame.
/// </summary>
public class AdEmpty : Behaviour
{
    /// <summary>The single facade.</summary>
    public static AdEmpty? Instance;

    /// <summary>Run once when the host reports a reward; emptied after it ran.</summary>
    public Action? onReward;

    /// <summary>The loop dialog, found below this object on first use.</summary>
    public GameObject? loopDialog;
    /// <summary>The reward dialog, found below this object on first use.</summary>
    public GameObject? rewardDialog;

    /// <summary>Set true when the reward asked for by <see cref="EnableFly"/> was earned.</summary>
    public bool isFly;

    private const string LoopDialogPath = "CustomCanvas/Panel/LoopDialog";
    private const string RewardDialogPath = "CustomCanvas/Panel/RewardDialog";

    private bool _discarded;

    public override void Awake()
    {
        Log("awake()...");
        if (Instance != null && Instance != this)
        {
            Log("销毁自身");
            _discarded = true;
            Host.Destroy(gameObject);
            return;
        }
        Log("赋值自身instance");
        Instance = this;
        Host.DontDestroyOnLoad(gameObject);
        GameConfig.For(Host); // the host activity opens the configured pages too
    }

    public override void Start()
    {
        if (_discarded) return;
        Host.LogEnabled = false;
    }

    public void ADShowKaiPing() => AdvertisingSystem.ADShowKaiPing();
    public void ADShowBanner() => AdvertisingSystem.ADShowBanner();
    public void ADShowNative() => AdvertisingSystem.ADShowNative();
    public void ADShowNative_IntervalTime() => AdvertisingSystem.ADShowNative_IntervalTime();
    public void ADShowNative_IntervalNumber() => AdvertisingSystem.ADShowNative_IntervalNumber();
    public void ADShowChaPing() => AdvertisingSystem.ADShowChaPing();
    public void ADShowQuit() => AdvertisingSystem.ADShowQuit();
    public void ADShowMoreExciting() => AdvertisingSystem.ADShowMoreExciting();
    public void ADShowMobileType() => AdvertisingSystem.ADShowMobileType();
    public void YinSiZhengCe() => AdvertisingSystem.YinSiZhengCe();
    public void ADShowReward(string award) => AdvertisingSystem.ADShowReward(award);

    public static void ADShowKaiPing_Static() => AdvertisingSystem.ADShowKaiPing();
    public static void ADShowBanner_Static() => AdvertisingSystem.ADShowBanner();
    public static void ADShowNative_Static() => AdvertisingSystem.ADShowNative();
    public static void ADShowNative_IntervalTime_Static() => AdvertisingSystem.ADShowNative_IntervalTime();
    public static void ADShowNative_IntervalNumber_Static() => AdvertisingSystem.ADShowNative_IntervalNumber();
    public static void ADShowChaPing_Static() => AdvertisingSystem.ADShowChaPing();
    public static void ADShowQuit_Static() => AdvertisingSystem.ADShowQuit();
    public static void ADShowMoreExciting_Static() => AdvertisingSystem.ADShowMoreExciting();
    public static void ADShowMobileType_Static() => AdvertisingSystem.ADShowMobileType();
    public static void YinSiZhengCe_Static() => AdvertisingSystem.YinSiZhengCe();

    /// <summary>
    /// Asks for a reward: without a question the rewarded ad is asked for at once; with one the reward dialog asks
    /// the player first. Either way <paramref name="action"/> runs when the host reports the reward.
    /// </summary>
    public void ShowRewardPanel(string? dialog, Action? action)
    {
        if (string.IsNullOrEmpty(dialog))
        {
            onReward = action;
            ADShowReward("Reward");
            return;
        }
        var d = RewardDialog();
        if (d == null) return;
        SetQuestion(d, dialog);
        d.SetActive(true);
        onReward = action;
    }

    /// <summary>Shows the reward dialog with the question and asks for the rewarded ad at once; the reward grants nothing.</summary>
    public void ShowRewardPanel(string dialog)
    {
        onReward = static () => { };
        var d = RewardDialog();
        if (d == null) return;
        SetQuestion(d, dialog);
        d.SetActive(true);
        ADShowReward("Reward");
    }

    /// <summary>The host's answer to a rewarded ad: "Reward" runs the waiting action once; any answer thaws the game.</summary>
    public void ReceiveRewardFromAndroid(string rewardIndex)
    {
        if (rewardIndex == "Reward" && onReward != null)
        {
            onReward();
            onReward = null;
        }
        Time.timeScale = 1;
    }

    /// <summary>Asks for a rewarded ad without a dialog; the reward sets <see cref="isFly"/>.</summary>
    public void EnableFly() => ShowRewardPanel(null, () => isFly = true);

    /// <summary>Reward dialog, yes: freezes the game while the ad plays and asks for it.</summary>
    public void Btn_Yes()
    {
        Time.timeScale = 0;
        RewardDialog()?.SetActive(false);
        ADShowReward("Reward");
    }

    /// <summary>Reward dialog, no: an interstitial instead; the waiting reward stays.</summary>
    public void Btn_No()
    {
        RewardDialog()?.SetActive(false);
        AdvertisingSystem.ADShowChaPing();
    }

    /// <summary>Shows the loop dialog, except in the first scene of the build.</summary>
    public void ShowLoopDialog()
    {
        if (Host.Scenes.CurrentBuildIndex == 0) return;
        AdvertisingSystem.ADShowNative();
        LoopDialog()?.SetActive(true);
    }

    /// <summary>Loop dialog, yes: freezes the game and asks for a rewarded ad that grants nothing.</summary>
    public void Btn_YesLoop()
    {
        Time.timeScale = 0;
        LoopDialog()?.SetActive(false);
        onReward = static () => { };
        ADShowReward("Reward");
    }

    /// <summary>Loop dialog, no: an interstitial instead.</summary>
    public void Btn_NoLoop()
    {
        LoopDialog()?.SetActive(false);
        AdvertisingSystem.ADShowChaPing();
    }

    /// <summary>Asks the host to stop showing its banner.</summary>
    public void Btn_DisableShowBanner() => AdvertisingSystem.Call("DisableShowBanner", null, "DisableShowBanner");

    /// <summary>Asks the host to show its banner again.</summary>
    public void Btn_EnableShowBanner() => AdvertisingSystem.Call("EnableShowBanner", null, "EnableShowBanner");

    /// <summary>Asks the host to close its native ad.</summary>
    public void Btn_CloseNativeAd() => AdvertisingSystem.Call("DestroyNativeAd", null, "CloseNativeAd");

    private GameObject? LoopDialog() => loopDialog ??= Lookup(LoopDialogPath, static a => a.Btn_NoLoop, static a => a.Btn_YesLoop);

    private GameObject? RewardDialog() => rewardDialog ??= Lookup(RewardDialogPath, static a => a.Btn_No, static a => a.Btn_Yes);

    // First use: find the dialog below this object and bind its buttons, always to the surviving facade.
    private GameObject? Lookup(string path, Func<AdEmpty, Action> no, Func<AdEmpty, Action> yes)
    {
        var t = transform.Find(path);
        if (t == null)
        {
            Log($"AdEmpty: no dialog at '{path}'");
            return null;
        }
        var target = Instance ?? this;
        t.Find("Button_No")?.gameObject.GetComponent<Button>()?.OnClick(no(target));
        t.Find("Button_Yes")?.gameObject.GetComponent<Button>()?.OnClick(yes(target));
        return t.gameObject;
    }

    private static void SetQuestion(GameObject dialog, string question)
    {
        var text = dialog.transform.Find("Text_Dialog")?.gameObject.GetComponent<Text>();
        if (text != null) text.text = question;
    }
}
