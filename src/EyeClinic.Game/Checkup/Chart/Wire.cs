using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Pointer;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// One loose end of a cut wire, named "N" or "N-1". A press starts a join and the star trail; a release
/// while the pointer is over the partner end joins the wire.
/// </summary>
public class Wire : Behaviour, ITapCarried
{
    /// <summary>A loose end is drawn out by a tap as by a drag, to the end a second tap lands on.</summary>
    public bool CarriesOnTap => true;

    /// <summary>The other end of the same wire.</summary>
    public GameObject? mySecondHalf;

    /// <summary>The object that carries the puzzle's manager.</summary>
    public GameObject? wireManagerGO;

    internal WireManager? _wireManager;

    /// <summary>Takes the manager.</summary>
    public override void Start() => _wireManager = wireManagerGO?.GetComponent<WireManager>();

    /// <summary>Pointer down: this end starts the join, and the stars start under the finger.</summary>
    public void ObjectPointerDown()
    {
        Log("PointerDown on object " + gameObject.name);
        if (_wireManager == null) return;
        _wireManager.SelectedFirstHalf = gameObject;
        PlaceTrail(0f);
        _wireManager.StartTrail();
    }

    /// <summary>Drag: the stars follow the finger.</summary>
    public void Drag() => PlaceTrail(10f);

    /// <summary>The pointer came over this end.</summary>
    public void ObjectPointerEnter()
    {
        if (_wireManager != null) _wireManager.SelectedSecondHalf = gameObject;
        Log("PointerEnter on object " + gameObject.name);
    }

    /// <summary>The pointer left this end.</summary>
    public void ObjectPointerExit()
    {
        if (_wireManager != null) _wireManager.SelectedSecondHalf = null;
        Log("PointerExit on object " + gameObject.name);
    }

    /// <summary>Pointer up, delivered to the end the press began on: a join when the pointer is over the partner.</summary>
    public void ObjectPointerUp()
    {
        Log("PointerUp on object " + gameObject.name);
        if (_wireManager == null || mySecondHalf == null || _wireManager.SelectedSecondHalf != mySecondHalf) return;
        Log("Enable Desired wire");
        mySecondHalf.SetActive(false);
        _wireManager.EnableWire();
        gameObject.SetActive(false);
        _wireManager.StopTrail();
    }

    private void PlaceTrail(float depth)
    {
        var trail = _wireManager?.starTrail;
        if (trail == null) return;
        var p = Host.Input.pointerPosition;
        trail.transform.position = Host.Camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, depth));
    }
}
