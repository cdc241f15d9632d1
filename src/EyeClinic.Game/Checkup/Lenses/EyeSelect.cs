using EyeClinic.Content;
using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>Shows the chosen patient's eye picture, "Eyes/ch-eye-" and the patient's number, in its image.</summary>
public class EyeSelect : Behaviour
{
    internal Image? imgOfEye;
    internal Sprite? spriteOfEye;

    /// <summary>The chosen patient; read on start.</summary>
    internal int character;

    /// <summary>Loads and shows the eye. A stored number with no patient shows patient 1's eye rather than a blank.</summary>
    public override void Start()
    {
        imgOfEye = GetComponent<Image>();
        character = MyUtils.GetInt(MyConstants.SELECTED_CHARACTER);
        int shown = character is >= 1 and <= 4 ? character : PatientMoods.ChosenPatient();
        spriteOfEye = Host.Sprites.Load(Pictures.Eyes.PatientEye(shown));
        if (imgOfEye != null) imgOfEye.sprite = spriteOfEye;
    }
}
