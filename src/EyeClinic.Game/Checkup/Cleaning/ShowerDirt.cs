using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// The shower-dirt patch ("ShowerDirt"): every physics step under the shower starts a run that takes 0.1 off its
/// opacity 2 s later (and every 2 s after while the water lasts); once it is below 0.1, the next step under the
/// shower counts it as washed.
/// </summary>
public class ShowerDirt : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay2Manager? _gamePlay2Manager;
    internal Image? imgOfShowerDirt;

    /// <summary>True while the shower touches the patch.</summary>
    internal bool isCollided;

    /// <summary>The patch's opacity.</summary>
    internal float fadeAmount = 1f;

    internal BoxCollider2D? _boxCollider2D;

    /// <summary>The effect shown when the patch is washed.</summary>
    public GameObject? finishParticle;

    /// <summary>Finds the services and takes the patch's image and collider.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        imgOfShowerDirt = GetComponent<Image>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
    }

    private float _giggledAt = float.NegativeInfinity;

    /// <summary>The water arrives.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != "Shower") return;
        Host.FindObjectOfType<EyeHealing>()?.Shiver();
        Log("ShowrEnter");
        isCollided = true;
        // the water tickles: a giggle as it arrives, not again for a moment however the water wavers
        if (Host.Time.time - _giggledAt < 2f) return;
        _giggledAt = Host.Time.time;
        _soundController?.PLAY_MomFeetTicklingSound();
    }

    /// <summary>The water leaves.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag != "Shower") return;
        Log("ShowerExit");
        isCollided = false;
    }

    /// <summary>One physics step under the water: another fade run, and the count once the patch is faint enough.</summary>
    public override void OnTriggerStay2D(Collider2D other)
    {
        if (other.tag != "Shower") return;
        StartSequence(ShowerDirtRemoveAnimE());
        if (fadeAmount >= 0.1f) return;
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        _gamePlay2Manager?.ShowerDirtRemoveCounter();
        finishParticle?.SetActive(true);
        _soundController?.PLAY_DoneEffectSound();
    }

    /// <summary>While the water lasts: 2 s, then 0.1 less opacity; a run started in contact fades once even if the water has gone.</summary>
    public IEnumerator<Wait> ShowerDirtRemoveAnimE()
    {
        while (isCollided)
        {
            yield return Wait.Seconds(2f);
            fadeAmount -= 0.1f;
            imgOfShowerDirt?.CrossFadeAlpha(fadeAmount, 0, true);
        }
    }
}
