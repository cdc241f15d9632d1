using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// A bug on the eye ("TweezerBug1" or "TweezerBug2"): touched by the tweezer it vanishes, its finish effect shows,
/// the director counts it, and its object goes 2 s later.
/// </summary>
public class TweezerBug : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay2Manager? _gamePlay2Manager;

    /// <summary>The small effect shown where the bug was; it must not be a child of the bug, which the tweezer may destroy at once.</summary>
    public GameObject? finishParticle;

    internal Image? imgOfBug;
    internal BoxCollider2D? _boxCollider2D;

    /// <summary>Finds the services and takes the bug's image and collider.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        imgOfBug = GetComponent<Image>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
    }

    /// <summary>The tweezer takes the bug.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != "Tweezer") return;
        if (imgOfBug != null) imgOfBug.enabled = false;
        finishParticle?.SetActive(true);
        _gamePlay2Manager?.BugRemoveCounter();
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        Invoke(RemoveSelf, 2f);
    }

    private void RemoveSelf() => Host.Destroy(gameObject);
}
