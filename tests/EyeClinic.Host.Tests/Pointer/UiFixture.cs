using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>
/// A 1920 × 1080 host with one canvas, where a canvas unit is a screen pixel and the canvas centre is screen
/// (960, 540). Images are placed by their centre in canvas units; the pointer is moved in screen pixels.
/// </summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;
    public static readonly Vector2 Centre = new(960, 540);

    public GameHost Host { get; } = new();
    public GameObject CanvasObject { get; }
    public Recorder Rec { get; }
    public List<string> Calls => Rec.Calls;

    public UiFixture()
    {
        Host.Trace.Keep = true;
        CanvasObject = Host.CreateObject("Canvas", null, new RectTransform());
        CanvasObject.AddComponent<Canvas>();
        Rec = Host.CreateObject("Recorder").AddComponent<Recorder>();
    }

    /// <summary>An image of size centred at (x, y) canvas units from its parent's centre.</summary>
    public Image Image(string name, float x, float y, float w = 100, float h = 100, GameObject? parent = null)
    {
        var rt = new RectTransform { anchoredPosition = new Vector2(x, y), sizeDelta = new Vector2(w, h) };
        var go = Host.CreateObject(name, (parent ?? CanvasObject).transform, rt);
        return go.AddComponent<Image>();
    }

    /// <summary>An object with a rectangle and no graphic (a plain parent).</summary>
    public GameObject Group(string name, GameObject? parent = null)
    {
        var rt = new RectTransform { sizeDelta = new Vector2(400, 400) };
        return Host.CreateObject(name, (parent ?? CanvasObject).transform, rt);
    }

    /// <summary>Binds each kind on go to a record "name.Kind".</summary>
    public EventBindings Bind(GameObject go, params PointerEventKind[] kinds)
    {
        var e = go.GetComponent<EventBindings>() ?? go.AddComponent<EventBindings>();
        foreach (var k in kinds) e.On(k, Rec.Record, $"{go.name}.{k}");
        return e;
    }

    /// <summary>Binds every pointer event kind on go.</summary>
    public EventBindings BindAll(GameObject go) => Bind(go, Enum.GetValues<PointerEventKind>());

    /// <summary>Sets the pointer at screen offset (dx, dy) from the centre and steps one frame.</summary>
    public void Pointer(float dx, float dy, bool down)
    {
        Host.Input.SetPointer(Centre + new Vector2(dx, dy), down);
        Host.Step(Frame);
    }

    public int Errors => Host.Trace.ErrorCount;
}
