using EyeClinic.Game.Common.Instruments;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// A dragged tool of the eye-cleaning stage (tweezer, laser, shower, tissue): a tray tool whose permission comes
/// from the stage's director — its tool number must be the one due and the eye must be held open — that tells
/// the director when it is picked up and put back, and that shows no hint. The targets, not the tool, notice
/// the contact: they test the tool's own tag.
/// </summary>
public abstract class CleaningTool : TrayTool
{
    internal GamePlay2Manager? _gamePlay2Manager;

    /// <summary>A cleaning tool with its numbers; it may be picked up from the start, the director's gate decides.</summary>
    protected CleaningTool(TrayToolTable table) : base(table) => canMove = true;

    /// <summary>The value of the director's tool counter at which this tool may be used.</summary>
    protected abstract int ToolNumber { get; }

    /// <summary>True while the director lets this tool be picked up and dragged.</summary>
    protected bool Permitted =>
        _gamePlay2Manager != null && _gamePlay2Manager.canSelectToolCount == ToolNumber && _gamePlay2Manager.canMoveOtherTool;

    protected override bool MayMove => Permitted;

    // the targets test for the tool's tag themselves; the tool accepts nothing
    protected sealed override bool IsTarget(string tag) => false;
    protected sealed override void OnAccepted(Collider2D target) { }

    /// <summary>The tag of the places on the eye that this tool works on.</summary>
    protected abstract string PlaceTag { get; }

    /// <summary>The places on the eye this tool works on (a tweezer's bugs are tagged one by one).</summary>
    public sealed override bool Takes(GameObject place) => place.tag.StartsWith(PlaceTag, StringComparison.Ordinal);

    /// <summary>Finds the director as well as the common services.</summary>
    public override void Start()
    {
        base.Start();
        _gamePlay2Manager = Host.FindObjectOfType<GamePlay2Manager>();
        returnPosition = transform.localPosition;
    }

    // a press does nothing here (the drag and the release do the work), so no pointer event is bound to it
    public void ObjectPointerDown() { }

    /// <summary>End drag: nothing, unless the tool says otherwise.</summary>
    public virtual void ObjectEndDrag() { }

    /// <summary>Begin drag: tells the director, then picks the tool up. False while the tool may not move.</summary>
    protected bool Select()
    {
        if (!MayMove)
        {
            Refuse();
            return false;
        }
        _gamePlay2Manager?.ToolSelected();
        if (!PickUp()) return false;
        // picking up stops a pulse of the director's halfway: the held tool has its own size
        transform.localScale = System.Numerics.Vector3.One;
        return true;
    }

    /// <summary>Release: back to the tray with the tray look, whatever the gate says, and the director is told.</summary>
    protected void PutBack()
    {
        ParkInTray();
        GlideHome();
        ShowTrayLook();
        _gamePlay2Manager?.ToolNotSelected();
    }
}
