using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// A laser-dirt spot ("LaserDirt"): every physics step under the laser takes 0.05 off its alpha, and the step
/// that leaves nothing tells the laser, switches the spot off, counts it and sparkles. What has faded stays faded
/// between touches, because each touch starts from the colour the image shows.
/// </summary>
public class LaserDirt : Behaviour
{
    internal SoundController? _soundController;
    internal GamePlay2Manager? _gamePlay2Manager;
    internal Image? imgOfLaserDirt;
    internal BoxCollider2D? _boxCollider2D;

    /// <summary>The laser tool.</summary>
    public GameObject? laserGO;

    internal Laser? _laser;

    /// <summary>The effect shown when the spot is gone.</summary>
    public GameObject? finishParticle;

    /// <summary>The spot's colour as it is being faded.</summary>
    internal Color dirtColor;

    /// <summary>Finds the services and the laser, and takes the spot's image and collider.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        imgOfLaserDirt = GetComponent<Image>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
        _laser = laserGO?.GetComponent<Laser>();
    }

    /// <summary>The laser arrives: fading goes on from the colour the spot has now.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag == "Laser" && imgOfLaserDirt != null) dirtColor = imgOfLaserDirt.color;
    }

    /// <summary>One physics step under the laser.</summary>
    public override void OnTriggerStay2D(Collider2D other)
    {
        if (other.tag != "Laser" || imgOfLaserDirt == null) return;
        DirtRemoveAnimE();
        if (imgOfLaserDirt.color.a > 0) return;
        _laser?.TargetRemoved();
        if (_boxCollider2D != null) _boxCollider2D.enabled = false;
        _gamePlay2Manager?.DirtRemoveCounter();
        finishParticle?.SetActive(true);
        _soundController?.PLAY_DoneEffectSound();
    }

    /// <summary>Takes 0.05 off the spot's alpha.</summary>
    public void DirtRemoveAnimE()
    {
        dirtColor.a -= 0.05f;
        if (imgOfLaserDirt != null) imgOfLaserDirt.color = dirtColor;
    }

    /// <summary>The laser leaves: the spot's sequences stop (it runs none; nothing visible changes).</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag == "Laser") StopAllSequences();
    }
}
