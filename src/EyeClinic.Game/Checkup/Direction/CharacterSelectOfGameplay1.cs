using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Checkup.Direction;

/// <summary>Shows the chosen patient in the direction test; for patients 1 and 2 it also hands the director that figure's mood pictures.</summary>
public class CharacterSelectOfGameplay1 : Behaviour
{
    /// <summary>The chosen patient; read on start.</summary>
    internal int character;

    /// <summary>Patient 1's figure.</summary>
    public GameObject? character1;
    /// <summary>Patient 2's figure.</summary>
    public GameObject? character2;
    /// <summary>Patient 3's figure.</summary>
    public GameObject? character3;
    /// <summary>Patient 4's figure.</summary>
    public GameObject? character4;

    internal GamePlay1Manager? _manager;

    /// <summary>Shows the chosen figure only.</summary>
    public override void Start()
    {
        _manager = Host.FindObjectOfType<GamePlay1Manager>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        character1?.SetActive(false);
        character2?.SetActive(false);
        character3?.SetActive(false);
        character4?.SetActive(false);
        switch (character)
        {
            case 1: ShowWithMoods(character1); break;
            case 2: ShowWithMoods(character2); break;
            case 3: character3?.SetActive(true); break;
            case 4: character4?.SetActive(true); break;
        }
    }

    private void ShowWithMoods(GameObject? figure)
    {
        if (figure == null) return;
        figure.SetActive(true);
        if (_manager == null) return;
        _manager.happyExpression = figure.transform.GetChild(2).gameObject;
        _manager.sadExpression = figure.transform.GetChild(1).gameObject;
    }
}
