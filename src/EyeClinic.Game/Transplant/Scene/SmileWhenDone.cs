using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Transplant.Scene;

/// <summary>The patient's face breaks into a smile once a lens is on the new eye: the operation is over.</summary>
public class SmileWhenDone : Behaviour
{
    /// <summary>The smiling picture of the same face.</summary>
    public Sprite? smile;

    private SpriteRenderer? face;

    /// <summary>Takes its picture.</summary>
    public override void Awake() => face = GetComponent<SpriteRenderer>();

    /// <summary>Every frame until it smiles: has a lens been chosen yet?</summary>
    public override void Update()
    {
        if (face == null || smile == null || face.sprite == smile) return;
        if (ET_Manager.instance?.HasChangedLenseOnce == true) face.sprite = smile;
    }
}
