using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The eye water: each tissue stroke that reaches it takes 0.05 off its opacity with a wiping sound; the stroke
/// that leaves it below 0.6 (the eighth) dries the eye, which ends the stage.
/// </summary>
public class EyeWaterCollider : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay2Manager? _gamePlay2Manager;
    internal Image? imgOfEyeWater;

    /// <summary>The eye water's opacity.</summary>
    internal float fadeAmount = 1f;

    /// <summary>The effect shown when the eye is dry.</summary>
    public GameObject? finishParticle;

    internal BoxCollider2D? _boxCollider2D;

    /// <summary>Finds the services and takes the image and collider on this object.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        imgOfEyeWater = GetComponent<Image>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
    }

    /// <summary>A stroke starts: the wipe sound, and the water a little lighter.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != "Tissue") return;
        _soundController?.PLAY_TissueWipingSound();
        if (fadeAmount <= 0) return;
        fadeAmount -= 0.05f;
        imgOfEyeWater?.CrossFadeAlpha(fadeAmount, 0, true);
    }

    /// <summary>A stroke leaves: once the water is light enough the eye is dry.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag != "Tissue" || fadeAmount >= 0.6f) return;
        finishParticle?.SetActive(true);
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        _soundController?.PLAY_DoneEffectSound();
        _gamePlay2Manager?.EyeWaterRemoveCounter();
        Log("Done");
    }
}
