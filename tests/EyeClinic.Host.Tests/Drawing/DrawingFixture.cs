/*
 * Gives drawing tests a host, a draw list builder and short ways to create sprites, canvases and
 * UI graphics. The host and builder belong together: objects are created in Host, and DrawnNames
 * builds the list from the same host. Frames advance only through Run or a direct Host.Step, so
 * effects that need time must be stepped before their names are read.
 */
using System.Numerics;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Drawing;

/// <summary>A 1920 × 1080 host whose art kit paints square letters for "Font/" paths and nothing else.</summary>
internal sealed class DrawingFixture
{
    private sealed class LetterSource : ISpriteSource
    {
        /// <summary>
        /// The match is case-sensitive, and other paths give null.
        /// </summary>
        public Sprite? Find(string path) => path.StartsWith("Font/", StringComparison.Ordinal) ? new Sprite(path, 50, 50) : null;
        public Sprite Placeholder(string path) => new(path, 128, 128) { IsPlaceholder = true };
    }

    public DrawingFixture(int seed = 1)
    {
        Host = new GameHost(new HostOptions { Seed = seed, SpriteSource = new LetterSource() });
        // Kept events let tests read reported errors back through Trace.Of.
        Host.Trace.Keep = true;
        Builder = new DrawListBuilder(Host);
    }

    public GameHost Host { get; }
    public DrawListBuilder Builder { get; }

    /// <summary>
    /// Boxes are made directly and do not go through the sprite source.
    /// </summary>
    public static Sprite Box(string name = "Test/box", int w = 100, int h = 100) => new(name, w, h);

    public SpriteRenderer Sprite(string name, Transform? parent = null, string layer = "Default", int order = 0)
    {
        var go = Host.CreateObject(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Box();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        // The RectTransform has to be handed over at creation, in place of a plain transform.
        var go = Host.CreateObject(name, null, new RectTransform());
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    public T Ui<T>(string name, Transform parent, Vector2 size) where T : Graphic, new()
    {
        // The cast below relies on the RectTransform passed here.
        var go = Host.CreateObject(name, parent, new RectTransform());
        ((RectTransform)go.transform).sizeDelta = size;
        return go.AddComponent<T>();
    }

    /// <summary>The names of the objects that made each quad, back to front.</summary>
    public List<string> DrawnNames()
    {
        var list = Builder.Build();
        var names = new List<string>();
        // One name is added per quad, so an object with several quads appears several times; each
        // command must have a source.
        foreach (var c in list.Commands) names.Add(c.Source!.name);
        return names;
    }

    /// <summary>Runs frames of dt seconds until seconds have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        // Rounded to whole frames, so a quotient just under 30 for 0.5 s still gives 30 steps.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Host.Step(dt);
    }

    /// <summary>A world point on the screen, in pixels from the bottom-left.</summary>
    public Vector2 Screen(Vector2 world)
    {
        var p = Host.Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }
}
