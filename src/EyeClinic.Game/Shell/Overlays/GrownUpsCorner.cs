using EyeClinic.Content.Words;
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The grown-ups' corner: one card, reached through the grown-up's gate from the main menu and the pause card,
/// with every setting a parent looks for (music, effects, volume, full screen, tip cards, calm mode, language),
/// start again behind a second question, and how to leave the game. Every switch is kept in the settings store
/// the moment it is pressed. While the card is up the game under it stands still, and Escape closes it (the
/// second question first).
/// </summary>
public class GrownUpsCorner : Behaviour
{
    /// <summary>The current scene's corner.</summary>
    public static GrownUpsCorner? instance;

    /// <summary>A switch that is on: a green pill.</summary>
    public static readonly Color OnColor = new(0.45f, 0.85f, 0.5f, 1);
    /// <summary>A switch that is off: a grey pill.</summary>
    public static readonly Color OffColor = new(0.72f, 0.72f, 0.76f, 1);
    /// <summary>A pill that steps through values or acts (volume, language, start again).</summary>
    public static readonly Color ChoiceColor = new(0.55f, 0.75f, 1f, 1);

    /// <summary>The veil and the card; inactive while the corner is closed.</summary>
    public GameObject cornerParent = null!;
    /// <summary>The second question of start again, over the card; inactive until asked.</summary>
    public GameObject confirmParent = null!;

    /// <summary>The value pills, each a button whose label says the setting's state.</summary>
    public Button musicPill = null!, effectsPill = null!, volumePill = null!, fullScreenPill = null!,
        tipsPill = null!, calmPill = null!, languagePill = null!, scanPill = null!, pointerPill = null!, startAgainPill = null!;

    private float _timeScaleBefore = 1;
    private int _closedFrame = -1;
    private bool _startedAgain;
    private bool _bannerWasUp;

    /// <summary>True while the corner is on screen.</summary>
    public bool IsOpen => cornerParent != null && cornerParent.activeSelf;

    /// <summary>True while the start-again question is up.</summary>
    public bool IsConfirming => IsOpen && confirmParent.activeSelf;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
        // a scene left with the corner open must not leave the next one frozen
        if (IsOpen) Time.timeScale = _timeScaleBefore;
    }

    /// <summary>True while the corner takes the back key: when it is open, and in the frame the key closed it.</summary>
    public static bool HoldsBackKey(GameHost host) =>
        instance != null && !instance.IsDestroyed && (instance.IsOpen || instance._closedFrame == host.Time.frameCount);

    /// <summary>The corner's buttons on the main menu and the pause card: the grown-up's gate, then the corner.</summary>
    public void Ask() => ParentalGate.Through(Host, Open);

    /// <summary>Shows the card with every setting as it is now and stills the game under it.</summary>
    public void Open()
    {
        if (IsOpen) return;
        _timeScaleBefore = Time.timeScale;
        _startedAgain = false;
        transform.SetAsLastSibling();
        cornerParent.SetActive(true);
        confirmParent.SetActive(false);
        Time.timeScale = 0;
        // the banner strip draws over every canvas: it steps aside while the card is up
        var ads = AdStandIn.For(Host);
        _bannerWasUp = ads.Banner != null;
        if (_bannerWasUp) ads.HideBanner();
        ShowAll();
        Log("GrownUpsCorner opened");
    }

    /// <summary>The close button, the veil and Escape: the game goes on as it was.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        confirmParent.SetActive(false);
        cornerParent.SetActive(false);
        Time.timeScale = _timeScaleBefore;
        _closedFrame = Time.frameCount;
        if (_bannerWasUp && GrownUps.TipCardsOn) AdStandIn.For(Host).WantBanner();
        _bannerWasUp = false;
    }

    public override void Update()
    {
        if (!IsOpen || !Host.Input.GetKeyDown(KeyCode.Escape)) return;
        if (IsConfirming) StartAgainNo();
        else Close();
        _closedFrame = Time.frameCount;
    }

    /// <summary>Music on or off, kept; on starts the menu's tune on the main menu and the stages' tune elsewhere.</summary>
    public void MusicClick()
    {
        var sound = SoundController.instance;
        if (MyUtils.GetBool(MyConstants.KEY_SOUND))
        {
            MyUtils.SetBool(MyConstants.KEY_SOUND, false);
            sound?.STOP_GamePlayMusicSound();
            sound?.STOP_SplashBackgroundMusicSound();
        }
        else
        {
            MyUtils.SetBool(MyConstants.KEY_SOUND, true);
            if (Host.Scenes.CurrentName == "MainScreen") sound?.PLAY_SplashBackgroundMusicSound();
            else sound?.PLAY_GamePlayMusicSound();
        }
        ShowAll();
    }

    /// <summary>Sound effects on or off, kept for the next start as well.</summary>
    public void EffectsClick()
    {
        GrownUps.SetEffects(!GrownUps.EffectsOn);
        ShowAll();
    }

    /// <summary>The next softer volume, from the softest back to full, kept; the tap sounds at the new volume.</summary>
    public void VolumeClick()
    {
        var steps = MyUtils.VolumeSteps;
        int step = (Math.Clamp(MyUtils.GetInt(MyConstants.VOLUME_STEPS_DOWN), 0, steps.Length - 1) + 1) % steps.Length;
        MyUtils.SetInt(MyConstants.VOLUME_STEPS_DOWN, step);
        Host.Audio.MasterVolume = steps[step];
        SoundController.instance?.Play_ButtonTap();
        ShowAll();
    }

    /// <summary>Full screen or a window, kept, and the window changes at once.</summary>
    public void FullScreenClick()
    {
        GrownUps.SetFullScreen(Host, !GrownUps.FullScreen);
        ShowAll();
    }

    /// <summary>The tip cards and the banner on or off, kept.</summary>
    public void TipsClick()
    {
        GrownUps.SetTipCards(Host, !GrownUps.TipCardsOn);
        ShowAll();
    }

    /// <summary>Calm mode on or off, kept.</summary>
    public void CalmClick()
    {
        GrownUps.SetCalmMode(Host, !GrownUps.CalmMode);
        ShowAll();
    }

    /// <summary>Scan mode for one switch: off, or the seconds between the focus's own steps, kept.</summary>
    public void ScanClick()
    {
        GrownUps.NextScan(Host);
        ShowAll();
    }

    /// <summary>The pointer: the painted one, the system's, or none (a touch screen), kept.</summary>
    public void PointerClick()
    {
        GrownUps.NextPointer(Host);
        ShowAll();
    }

    /// <summary>The next language on offer, kept.</summary>
    public void LanguageClick()
    {
        GrownUps.NextLanguage();
        ShowAll();
    }

    /// <summary>Start again: asks a second time before anything is cleared.</summary>
    public void StartAgainClick()
    {
        if (!IsOpen) return;
        confirmParent.transform.SetAsLastSibling();
        confirmParent.SetActive(true);
    }

    /// <summary>Yes to the second question: every patient locked again and the stickers cleared.</summary>
    public void StartAgainYes()
    {
        if (!IsConfirming) return;
        var removed = GrownUps.StartAgain();
        Log($"GrownUpsCorner: started again ({removed.Count} progress keys removed)");
        confirmParent.SetActive(false);
        _startedAgain = true;
        ShowAll();
    }

    /// <summary>No to the second question: nothing changes.</summary>
    public void StartAgainNo() => confirmParent.SetActive(false);

    /// <summary>Leave the game: the corner closes and the game's own question to leave comes up.</summary>
    public void LeaveClick()
    {
        Close();
        if (Exit.exit is { IsDestroyed: false } exit) exit.ExitClicked();
    }

    private void ShowAll()
    {
        Toggle(musicPill, MyUtils.GetBool(MyConstants.KEY_SOUND));
        Toggle(effectsPill, GrownUps.EffectsOn);
        Choice(fullScreenPill, Languages.Current[GrownUps.FullScreen ? Say.ScreenFull : Say.ScreenWindow]);
        Toggle(tipsPill, GrownUps.TipCardsOn);
        Toggle(calmPill, GrownUps.CalmMode);
        var steps = MyUtils.VolumeSteps;
        float volume = steps[Math.Clamp(MyUtils.GetInt(MyConstants.VOLUME_STEPS_DOWN), 0, steps.Length - 1)];
        Choice(volumePill, $"{Math.Round(volume * 100)}%");
        Choice(languagePill, GrownUps.CurrentLanguage.Name);
        Choice(pointerPill, GrownUps.PointerLook switch { PointerLook.System => Languages.Current[Say.PointerSmall], PointerLook.None => Languages.Current[Say.PointerNone], _ => Languages.Current[Say.PointerBig] });
        float scan = GrownUps.ScanSeconds;
        Choice(scanPill, scan == 0 ? Languages.Current[Say.SwitchOff] : Languages.Current.Format(Say.ScanSeconds, scan.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)));
        Choice(startAgainPill, Languages.Current[_startedAgain ? Say.StartedAgain : Say.StartAgain]);
    }

    /// <summary>The label a pill shows now.</summary>
    public static string LabelOf(Button pill) => pill.gameObject.GetComponentInChildren<Text>(true)?.text ?? "";

    private static void Toggle(Button pill, bool on)
    {
        SetLabel(pill, Languages.Current[on ? Say.SwitchOn : Say.SwitchOff]);
        pill.normalColor = on ? OnColor : OffColor;
    }

    private static void Choice(Button pill, string label)
    {
        SetLabel(pill, label);
        pill.normalColor = ChoiceColor;
    }

    private static void SetLabel(Button pill, string label)
    {
        if (pill.gameObject.GetComponentInChildren<Text>(true) is { } text) text.text = label;
    }
}
