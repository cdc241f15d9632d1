using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// Shows the chosen patient in the lens and glasses stage: patients 1 and 2 get their figure, and the director
/// gets that figure's happy picture (child 2) and wince (child 3). Other patients have no figure here.
/// </summary>
public class CharacterSelectOfGameplay4 : Behaviour
{
    /// <summary>The chosen patient; read on start.</summary>
    internal int character;

    /// <summary>Patient 1's figure.</summary>
    public GameObject? character1;

    /// <summary>Patient 2's figure.</summary>
    public GameObject? character2;

    internal GamePlay4Manager? _manager;

    /// <summary>Shows the chosen figure, if it is one of the two.</summary>
    public override void Start()
    {
        _manager = Host.FindObjectOfType<GamePlay4Manager>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        character1?.SetActive(false);
        character2?.SetActive(false);
        var figure = character switch { 1 => character1, 2 => character2, _ => null };
        if (figure == null) return;
        figure.SetActive(true);
        if (_manager == null) return;
        _manager.lensHappyExpression = figure.transform.GetChild(2).gameObject;
        _manager.lensPainExpression = figure.transform.GetChild(3).gameObject;
    }
}
