using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The letter panel's board: shows one of three printed eye charts, moves the pointer stick to a letter drawn
/// from it and tells the director which letter is the target; after the fifth correct letter it finishes the stage.
/// </summary>
public class BoardAbcParent : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay3Manager? _gamePlay3Manager;

    /// <summary>The printed eye chart.</summary>
    public GameObject? boardGO;

    internal Image? imgOfBoardGO;
    internal Sprite? spriteOfBoard;

    /// <summary>The pointer stick; its positions are in its parent's space.</summary>
    public GameObject? stickGO;

    /// <summary>The letter chosen last.</summary>
    internal string strOfCurrentAbcTargetToAssign = "";

    internal string[] abcListOfImage1 = Array.Empty<string>();
    internal string[] abcListOfImage2 = Array.Empty<string>();
    internal string[] abcListOfImage3 = Array.Empty<string>();

    /// <summary>Where the stick goes for each letter of chart 1, index for index with its letters.</summary>
    public Vector3[] stickPosForImage1 = new Vector3[21];

    /// <summary>Where the stick goes for each letter of chart 2.</summary>
    public Vector3[] stickPosForImage2 = new Vector3[15];

    /// <summary>Where the stick goes for each letter of chart 3.</summary>
    public Vector3[] stickPosForImage3 = new Vector3[14];

    /// <summary>Which chart is shown: 0, 1 or 2.</summary>
    internal int randomImageSelector;

    /// <summary>Letters set so far.</summary>
    internal int abcCount;

    /// <summary>The letters printed on each chart, in stick order.</summary>
    public static readonly string[][] ChartLetters =
        ChartLayout.Letters.Select(line => line.Select(letter => letter.ToString()).ToArray()).ToArray();

    /// <summary>When the letter panel first shows: a chart drawn at random, its letters, and the first target 0.76 s later.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay3Manager = Host.FindObjectOfType<GamePlay3Manager>();
        imgOfBoardGO = boardGO?.GetComponent<Image>();
        randomImageSelector = Host.Random.Range(0, 3);
        spriteOfBoard = Host.Sprites.Load(Pictures.Chart.Card(randomImageSelector + 1));
        if (imgOfBoardGO != null) imgOfBoardGO.sprite = spriteOfBoard;
        abcListOfImage1 = (string[])ChartLetters[0].Clone();
        abcListOfImage2 = (string[])ChartLetters[1].Clone();
        abcListOfImage3 = (string[])ChartLetters[2].Clone();
        Invoke(AbcTargetSet, 0.76f);
    }

    /// <summary>Developer key Q sets the next letter.</summary>
    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.Q)) AbcTargetSet();
    }

    /// <summary>The next letter: drawn from the chart, handed to the director, pointed at; after five, the end of the stage.</summary>
    public void AbcTargetSet()
    {
        if (abcCount > 4)
        {
            _gamePlay3Manager?.FinishGamePlay3();
            _soundController?.PLAY_GoodJobWithChimeAndApplaudSound();
            return;
        }
        _soundController?.PLAY_PopupSound();
        abcCount++;
        string[] letters;
        Vector3[] positions;
        switch (randomImageSelector)
        {
            case 0: letters = abcListOfImage1; positions = stickPosForImage1; break;
            case 1: letters = abcListOfImage2; positions = stickPosForImage2; break;
            case 2: letters = abcListOfImage3; positions = stickPosForImage3; break;
            default: return;
        }
        int index = Host.Random.Range(0, letters.Length);
        Log("Random index: " + index);
        strOfCurrentAbcTargetToAssign = letters[index];
        Log("Value at index: " + strOfCurrentAbcTargetToAssign);
        if (_gamePlay3Manager != null)
        {
            _gamePlay3Manager.strTargetAbc = strOfCurrentAbcTargetToAssign;
            _gamePlay3Manager.NewAbcTargetAssign();
        }
        if (stickGO != null && index < positions.Length)
            Tween.MoveTo(stickGO, new TweenArgs { position = positions[index], time = 1f, islocal = true });
    }
}
