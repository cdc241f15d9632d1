using System.Globalization;
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// Director of the eye chart "GamePlay3": picks the number targets and paints the board and the three number
/// buttons, switches to the letter panel after five correct numbers, paints the letter buttons for the target
/// the letter board chose, can switch to the wire puzzle, and fades out to "GamePlay4" when either finishes.
/// The buttons judge the taps and call back.
/// </summary>
public class GamePlay3Manager : Behaviour
{
    private const string NumberPath = "Gameplay-3/123/";
    private const string BoardPath = "Gameplay-3/123/Board-";
    private const string LetterPath = "Gameplay-3/ABC/";

    internal SoundController? _soundController;

    /// <summary>The number panel, active at the start.</summary>
    public GameObject? parentNumber;

    /// <summary>The letter panel, inactive until the numbers are done.</summary>
    public GameObject? parentAbc;

    /// <summary>The wire panel, inactive until <see cref="OpenWirePanel"/>.</summary>
    public GameObject? parentWireJoin;

    /// <summary>The current number target, "1" to "10".</summary>
    public string strOfCorrectNumberBtn = "";

    /// <summary>The board that shows the target number.</summary>
    public GameObject? board123GO;

    internal Image? imgOfBoard123;
    internal Sprite? spriteOfBoard123;

    /// <summary>The three number buttons, positions 0, 1, 2.</summary>
    public GameObject[] buttons123 = new GameObject[3];

    // scratch of one painting of the number buttons
    internal Image? imgOfNumberBtn;
    internal Sprite? spriteOfNumberBtn;
    internal int randomNumberIndex;
    internal int randomNumber;
    internal string? strRandomNumber;

    /// <summary>The numbers still to draw from; refilled to 1 to 10 after every turn.</summary>
    internal List<int> randomList = new();

    /// <summary>Correct numbers answered so far; the fifth switches panels instead of counting.</summary>
    internal int numberCount;

    /// <summary>The current letter target.</summary>
    public string strOfCorrectAbcBtn = "";

    /// <summary>The three letter buttons, positions 0, 1, 2.</summary>
    public GameObject[] buttonsAbc = new GameObject[3];

    // scratch of one painting of the letter buttons
    internal Image? imgOfAbcBtn;
    internal Sprite? spriteOfAbcBtn;
    internal int randomAbcIndex;
    internal string? randomAbc;
    internal string? strRandomAbc;

    /// <summary>The letters still to draw from; refilled to A to Z after every turn.</summary>
    internal List<string> randomListAbc = new();

    /// <summary>The letter the stick points at; written by the letter board.</summary>
    public string strTargetAbc = "";

    internal Fade? _fade;

    /// <summary>The scene's exit overlay.</summary>
    public Exit? exit;

    private static readonly Vector3 Swell = new(1.3f, 1.3f, 1.3f);

    /// <summary>Services, the board's image, both lists, the first number turn, one pointer.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _fade = Host.FindObjectOfType<Fade>();
        imgOfBoard123 = board123GO?.GetComponent<Image>();
        RefreshNumberList();
        RefreshAbcList();
        NewNumberTargetAssign();
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>Developer keys: A paints a new number turn, S a new letter turn.</summary>
    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.A)) NewNumberTargetAssign();
        if (Host.Input.GetKeyDown(KeyCode.S)) NewAbcTargetAssign();
    }

    private void RefreshNumberList()
    {
        for (int n = 1; n <= 10; n++) randomList.Add(n);
    }

    private void RefreshAbcList()
    {
        for (char c = 'A'; c <= 'Z'; c++) randomListAbc.Add(c.ToString());
    }

    private void NewNumberTargetAssign()
    {
        StartSequence(PopNumberAnimE());
        int index = Host.Random.Range(0, randomList.Count);
        Log("randomGet" + index);
        int target = randomList[index];
        Log("Target" + target);
        strOfCorrectNumberBtn = target.ToString(CultureInfo.InvariantCulture);
        randomList.Remove(target);
        spriteOfBoard123 = Host.Sprites.Load(BoardPath + strOfCorrectNumberBtn);
        if (imgOfBoard123 != null) imgOfBoard123.sprite = spriteOfBoard123;
        NumberButtonImageUpdate();
    }

    private void NumberButtonImageUpdate()
    {
        Log("Count: " + randomList.Count);
        for (int position = 0; position < 3; position++)
        {
            randomNumberIndex = Host.Random.Range(0, randomList.Count);
            randomNumber = randomList[randomNumberIndex];
            randomList.RemoveAt(randomNumberIndex);
            strRandomNumber = randomNumber.ToString(CultureInfo.InvariantCulture);
            Show(buttons123, position, NumberPath + strRandomNumber, out imgOfNumberBtn, out spriteOfNumberBtn);
        }
        randomList.Clear();
        RefreshNumberList();
        AssignCorretNumberButton();
    }

    private void AssignCorretNumberButton()
    {
        int position = Host.Random.Range(0, 3);
        Log("Random Position: " + position);
        Show(buttons123, position, NumberPath + strOfCorrectNumberBtn, out imgOfNumberBtn, out spriteOfNumberBtn);
    }

    /// <summary>Called by a number button after a correct tap: the next turn, or after the fifth the letter panel.</summary>
    public void NextNumberTarget()
    {
        if (numberCount > 3)
        {
            StartSequence(SwitchToAbcPanelE());
            _soundController?.PLAY_WeldoneSound();
            return;
        }
        numberCount++;
        NewNumberTargetAssign();
    }

    /// <summary>Called by the letter board once it has set <see cref="strTargetAbc"/>: paints the three letter buttons.</summary>
    public void NewAbcTargetAssign()
    {
        randomListAbc.Remove(strTargetAbc);
        strOfCorrectAbcBtn = strTargetAbc;
        AbcButtonImageUpdate();
    }

    private void AbcButtonImageUpdate()
    {
        Log("Count: " + randomListAbc.Count);
        for (int position = 0; position < 3; position++)
        {
            randomAbcIndex = Host.Random.Range(0, randomListAbc.Count);
            randomAbc = randomListAbc[randomAbcIndex];
            randomListAbc.RemoveAt(randomAbcIndex);
            strRandomAbc = randomAbc;
            Show(buttonsAbc, position, LetterPath + strRandomAbc, out imgOfAbcBtn, out spriteOfAbcBtn);
        }
        randomListAbc.Clear();
        RefreshAbcList();
        AssignCorretAbcButton();
    }

    private void AssignCorretAbcButton()
    {
        int position = Host.Random.Range(0, 3);
        Log("Random Position: " + position);
        Show(buttonsAbc, position, LetterPath + strOfCorrectAbcBtn, out imgOfAbcBtn, out spriteOfAbcBtn);
    }

    private void Show(GameObject[] buttons, int position, string path, out Image? image, out Sprite? sprite)
    {
        sprite = Host.Sprites.Load(path);
        image = buttons[position]?.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }

    /// <summary>Switches to the wire puzzle; bound to the letter panel's wire button.</summary>
    public void OpenWirePanel() => StartSequence(SwitchToWirePanelE());

    /// <summary>Called by the letter board after the fifth letter and by the wire puzzle after the sixth join: fade out, then "GamePlay4".</summary>
    public void FinishGamePlay3()
    {
        Host.FindObjectOfType<Celebration>()?.Celebrate("chart");
        exit?.StopIEnum();
        StartSequence(FinishGamePlay3E());
    }

    /// <summary>A new number turn: the board and buttons shrink away, then pop back one after another (3.1 s).</summary>
    public IEnumerator<Wait> PopNumberAnimE()
    {
        Scale(board123GO, Vector3.Zero, 0.3f);
        Scale(Button(0), Vector3.Zero, 0.15f);
        yield return Wait.Seconds(0.15f);
        Scale(Button(1), Vector3.Zero, 0.15f);
        yield return Wait.Seconds(0.15f);
        Scale(Button(2), Vector3.Zero, 0.15f);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(1f);
        _soundController?.PLAY_PopupSound();
        Scale(board123GO, Swell, 0.1f);
        yield return Wait.Seconds(0.1f);
        Scale(board123GO, Vector3.One, 0.05f);
        yield return Wait.Seconds(0.3f);
        for (int i = 0; i < 3; i++)
        {
            Scale(Button(i), Swell, 0.15f);
            yield return Wait.Seconds(0.15f);
            Scale(Button(i), Vector3.One, 0.15f);
            _soundController?.PLAY_TweezerSound();
            yield return Wait.Seconds(0.15f);
        }
    }

    /// <summary>Fade over, then the letter panel in place of the number panel.</summary>
    public IEnumerator<Wait> SwitchToAbcPanelE()
    {
        _fade?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        parentNumber?.SetActive(false);
        parentAbc?.SetActive(true);
        _soundController?.PLAY_PopupSound();
    }

    /// <summary>Fade over, then the wire panel in place of the letter panel.</summary>
    public IEnumerator<Wait> SwitchToWirePanelE()
    {
        _fade?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        parentAbc?.SetActive(false);
        parentWireJoin?.SetActive(true);
    }

    /// <summary>A second's rest, a second of fade, then the lens stage.</summary>
    public IEnumerator<Wait> FinishGamePlay3E()
    {
        yield return Wait.Seconds(1f);
        _fade?.FadeIn();
        yield return Wait.Seconds(1f);
        Host.Scenes.LoadScene("GamePlay4");
    }

    private GameObject? Button(int i) => i < buttons123.Length ? buttons123[i] : null;

    private static void Scale(GameObject? go, Vector3 to, float time)
    {
        if (go != null) Tween.ScaleTo(go, new TweenArgs { scale = to, time = time, islocal = true });
    }
}
