using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Transplant.Instruments;

/// <summary>
/// The cotton: each new touch of a spot takes 0.2 off its alpha; a touch that finds it clear finishes the spot.
/// With every spot done it goes back and the next slot comes a second later. It never docks.
/// </summary>
public class ET_Cotton : Behaviour
{
    /// <summary>The name shared by all spots.</summary>
    public string colliderString = "";

    /// <summary>Number of spots.</summary>
    public int totalCollisions;

    /// <summary>Spots done.</summary>
    public int currentCollision;

    private SpriteRenderer? obj;
    private Color objColor;

    /// <summary>A touch of a spot: one wipe.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name != colliderString) return;
        obj = other.GetComponent<SpriteRenderer>();
        if (obj == null) return;
        objColor = obj.color;
        SoundController.instance?.PlayCotton();
        if (objColor.a > 0f)
        {
            objColor.a -= 0.2f;
            obj.color = objColor;
            return;
        }
        other.enabled = false;
        currentCollision++;
        Docking.HideGrandchildPicture(other, 0);
        if (currentCollision != totalCollisions) return;
        Log("Done");
        gameObject.tag = MoveTool.FrozenTag;
        Docking.Base(this)?.StartToolBack(0.2f);
        ET_Manager.instance?.Invoke(ET_Manager.instance.ToolIn, 1f);
    }
}
