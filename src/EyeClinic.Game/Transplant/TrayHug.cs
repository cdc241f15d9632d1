using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// Keeps the transplant's tray the size of what lies in it. The tray's own picture is short, round the one
/// instrument on its plate; while the slot in the tray is a column (the eye tubes, the lenses) a tall picture of the
/// same colour shows over it. The director goes on choosing the colour by the short picture it sets.
/// </summary>
public class TrayHug : Behaviour
{
    /// <summary>The slot holder; its slot at the holder's middle is the one in the tray.</summary>
    public Transform? slots;

    /// <summary>The indices of the slots that hold a column rather than one plate.</summary>
    public int[] columns = Array.Empty<int>();

    /// <summary>The tall picture, drawn over the tray's own.</summary>
    public SpriteRenderer? tall;

    /// <summary>The short pictures the director sets, and the tall one of the same colour at the same index.</summary>
    public Sprite?[] shortPictures = Array.Empty<Sprite?>(), tallPictures = Array.Empty<Sprite?>();

    private SpriteRenderer? _tray;

    /// <summary>Takes the tray's picture.</summary>
    public override void Awake() => _tray = GetComponent<SpriteRenderer>();

    /// <summary>Every frame: the tall picture in the director's colour while a column lies in the tray.</summary>
    public override void Update()
    {
        if (tall == null || _tray == null || slots == null) return;
        int colour = Array.IndexOf(shortPictures, _tray.sprite);
        bool column = false;
        foreach (int c in columns)
            if (c < slots.childCount && InTray(slots.GetChild(c))) { column = true; break; }
        bool show = column && colour >= 0 && colour < tallPictures.Length && _tray.enabled;
        if (show && tall.sprite != tallPictures[colour]) tall.sprite = tallPictures[colour];
        if (tall.enabled != show) tall.enabled = show;
    }

    // a slot is in the tray when it stands at the holder's middle (slid out, it is 7 of the holder's units away)
    private static bool InTray(Transform slot) => slot.gameObject.activeInHierarchy && MathF.Abs(slot.localPosition.X) < 1f;
}
