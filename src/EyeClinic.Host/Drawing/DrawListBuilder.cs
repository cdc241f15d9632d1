using System.Numerics;
using System.Runtime.InteropServices;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// Turns the scene graph into the frame's <see cref="DrawList"/>, back to front: first the world's renderers
/// sorted by sorting layer, sorting order and hierarchy order; then each canvas in ascending sortingOrder
/// (ties in hierarchy order), its objects in hierarchy order so later siblings draw on top. Only active objects
/// and enabled renderers and graphics draw. The builder reuses its lists, so a steady scene allocates nothing.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly record struct WorldEntry(Renderer Renderer, int Layer, int Order, int Index);
    private readonly record struct CanvasEntry(Canvas Canvas, int Order, int Index);

    /// <summary>A line's advance and the gap between lines, in letter heights.</summary>
    public const float Advance = 1.2f;

    private readonly GameHost _host;
    private readonly DrawList _list = new();
    private readonly List<WorldEntry> _world = new();
    private readonly List<CanvasEntry> _canvases = new();
    private readonly Dictionary<char, Sprite?> _glyphs = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private Func<char, bool>? _hasGlyph;
    private ITextSource? _words;
    private readonly Dictionary<(string Text, int Pixels), WordLines> _wordLines = new();
    private int _index;
    private ClipBox _clip;
    private bool _hasClip;

    /// <summary>A builder for one host's scenes.</summary>
    public DrawListBuilder(GameHost host) { _host = host; }

    /// <summary>
    /// Which characters the art kit has letters for (given the upper-case character). Others are left out of
    /// texts, with their space kept, so they never load a placeholder. Null: every character is loaded.
    /// </summary>
    public Func<char, bool>? HasGlyph
    {
        get => _hasGlyph;
        set { _hasGlyph = value; _glyphs.Clear(); }
    }

    /// <summary>
    /// The real font that draws words (texts with a letter in them); null: every text in the block letters. Numbers
    /// alone keep the block digits, as the instruments and the keypad show them.
    /// </summary>
    public ITextSource? Words
    {
        get => _words;
        set { _words = value; _wordLines.Clear(); }
    }

    /// <summary>Pixels painted per unit of letter height: canvas units are about a pixel at 1080 lines, painted a bit larger so a bigger window stays sharp.</summary>
    public const float CanvasPixels = 1.25f;

    /// <summary>Pixels painted per world unit of letter height (a camera of size 5 shows about 108 pixels a unit at 1080 lines).</summary>
    public const float WorldPixels = 135f;

    /// <summary>
    /// The share of its size a text is drawn at so its widest line fits a box width wide (in letter heights): 1 when
    /// it fits (or the box has no width), less to shrink it into the box. It measures in the font the text is drawn
    /// with: words (a letter in them) in the real font when there is one, anything else in the block letters.
    /// </summary>
    public static float FitScale(ITextSource? words, string text, float width)
    {
        if (width <= 0 || string.IsNullOrEmpty(text)) return 1;
        float widest = 0;
        if (words != null && IsWords(text))
            foreach (var line in text.Split('\n')) widest = Math.Max(widest, words.Width(line));
        else widest = BlockWidth(text);
        return widest <= width ? 1 : width / widest;
    }

    /// <summary>How wide text's widest line is in the block letters, in letter heights: a letter every <see cref="Advance"/>, the last one square.</summary>
    public static float BlockWidth(string text)
    {
        int widest = 0, run = 0;
        foreach (char ch in text)
        {
            if (ch == '\n') run = 0;
            else widest = Math.Max(widest, ++run);
        }
        return widest == 0 ? 0 : (widest - 1) * Advance + 1;
    }

    /// <summary>True for a text the real font draws: one with a letter in it.</summary>
    public static bool IsWords(string text)
    {
        foreach (char ch in text) if (char.IsLetter(ch)) return true;
        return false;
    }

    /// <summary>The list the last <see cref="Build"/> filled.</summary>
    public DrawList List => _list;

    /// <summary>Rebuilds the draw list from the host's objects as they are now; called once a frame before drawing.</summary>
    public DrawList Build()
    {
        _list.Clear();
        _world.Clear();
        _canvases.Clear();
        _index = 0;
        var roots = _host.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i].transform);

        var world = CollectionsMarshal.AsSpan(_world);
        if (!IsSorted(world, WorldOrder))
        {
            if (world.Length < RadixFrom) world.Sort(WorldOrder);
            else
            {
                var keys = KeysFor(world.Length);
                for (int i = 0; i < world.Length; i++) keys[i] = (ulong)(uint)world[i].Layer << 32 | OrderKey(world[i].Order);
                _sorter.Sort(world, keys, ref _worldSpare);
            }
        }
        for (int i = 0; i < world.Length; i++) DrawRenderer(world[i].Renderer);

        var canvases = CollectionsMarshal.AsSpan(_canvases);
        if (!IsSorted(canvases, CanvasOrder))
        {
            if (canvases.Length < RadixFrom) canvases.Sort(CanvasOrder);
            else
            {
                var keys = KeysFor(canvases.Length);
                for (int i = 0; i < canvases.Length; i++) keys[i] = OrderKey(canvases[i].Order);
                _sorter.Sort(canvases, keys, ref _canvasSpare);
            }
        }
        for (int i = 0; i < canvases.Length; i++)
        {
            var c = canvases[i].Canvas;
            c.Refresh();
            DrawCanvasTree(c.transform);
        }
        // let go of the components, so the lists hold nothing of a scene that is gone
        _world.Clear();
        _canvases.Clear();
        return _list;
    }

    // ---------------------------------------------------------------- walking the scene

    private void Collect(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return;
        ref var comps = ref go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas canvas)
            {
                _canvases.Add(new CanvasEntry(canvas, canvas.sortingOrder, _index++));
                return; // everything under a canvas draws with it
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Renderer r && r.enabled)
                _world.Add(new WorldEntry(r, _host.SortingLayers.IndexOf(r.sortingLayerName), r.sortingOrder, _index++));
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private void DrawCanvasTree(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyed) return;
        ref var comps = ref go._components;
        var savedClip = _clip;
        bool clipped = _hasClip;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask { enabled: true } && t is RectTransform mrt) PushClip(mrt);
        DrawCanvasNode(t, ref comps);
        _clip = savedClip;
        _hasClip = clipped;
    }

    private void PushClip(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var box = new ClipBox(
            MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X)),
            MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)),
            MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X)),
            MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y)));
        _clip = _hasClip ? _clip.Intersect(box) : box;
        _hasClip = true;
    }

    private void DrawCanvasNode(Transform t, ref ComponentArray comps)
    {
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image img when img.enabled: DrawImage(img); break;
                case Text text when text.enabled: DrawText(text); break;
                case Renderer r when r.enabled: DrawRenderer(r); break;
            }
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) DrawCanvasTree(children[i]);
    }

    /// <summary>Cuts the quad just added to the clip box, or drops it when nothing of it shows.</summary>
    private void ClipLast()
    {
        ref var c = ref _list.Last();
        if (!_clip.IsEmpty && IsAxisAligned(c))
        {
            float x0 = MathF.Min(c.BottomLeft.X, c.TopRight.X), x1 = MathF.Max(c.BottomLeft.X, c.TopRight.X);
            float y0 = MathF.Min(c.BottomLeft.Y, c.TopRight.Y), y1 = MathF.Max(c.BottomLeft.Y, c.TopRight.Y);
            float cx0 = MathF.Max(x0, _clip.MinX), cx1 = MathF.Min(x1, _clip.MaxX);
            float cy0 = MathF.Max(y0, _clip.MinY), cy1 = MathF.Min(y1, _clip.MaxY);
            if (cx0 >= cx1 || cy0 >= cy1) { _list.RemoveLast(); return; }
            if (cx0 == x0 && cx1 == x1 && cy0 == y0 && cy1 == y1) return;
            // picture coordinates follow the cut; a quad may be mirrored, so map from its own left and bottom
            bool flipX = c.BottomLeft.X > c.BottomRight.X, flipY = c.BottomLeft.Y > c.TopLeft.Y;
            float uAtX0 = flipX ? c.URight : c.ULeft, uAtX1 = flipX ? c.ULeft : c.URight;
            float vAtY0 = flipY ? c.VTop : c.VBottom, vAtY1 = flipY ? c.VBottom : c.VTop;
            float U(float x) => uAtX0 + (uAtX1 - uAtX0) * ((x - x0) / (x1 - x0));
            float V(float y) => vAtY0 + (vAtY1 - vAtY0) * ((y - y0) / (y1 - y0));
            float nu0 = U(cx0), nu1 = U(cx1), nv0 = V(cy0), nv1 = V(cy1);
            c.BottomLeft = new Vector2(flipX ? cx1 : cx0, flipY ? cy1 : cy0);
            c.TopRight = new Vector2(flipX ? cx0 : cx1, flipY ? cy0 : cy1);
            c.TopLeft = new Vector2(c.BottomLeft.X, c.TopRight.Y);
            c.BottomRight = new Vector2(c.TopRight.X, c.BottomLeft.Y);
            c.ULeft = flipX ? nu1 : nu0; c.URight = flipX ? nu0 : nu1;
            c.VBottom = flipY ? nv1 : nv0; c.VTop = flipY ? nv0 : nv1;
            return;
        }
        // a turned quad is kept whole while its centre shows
        if (_clip.IsEmpty || !_clip.Contains(c.Center)) _list.RemoveLast();
    }

    private static bool IsAxisAligned(in DrawCommand c) =>
        MathF.Abs(c.BottomLeft.X - c.TopLeft.X) < 1e-5f && MathF.Abs(c.BottomLeft.Y - c.BottomRight.Y) < 1e-5f
        && MathF.Abs(c.TopRight.X - c.BottomRight.X) < 1e-5f && MathF.Abs(c.TopRight.Y - c.TopLeft.Y) < 1e-5f;

    private void DrawRenderer(Renderer r)
    {
        try { r.Draw(this); }
        catch (Exception ex)
        {
            // drawn every frame: report a fault once, not sixty times a second
            if (_reported.Add($"{r.GetType().Name} {ex.GetType().Name} {ex.Message}")) _host.ReportError(ex);
        }
    }

    private void DrawImage(Image img)
    {
        if (img.transform is not RectTransform rt) return;
        var (x, y, w, h) = rt.rect;
        float fill = Math.Clamp(img.fillAmount, 0f, 1f);
        if (fill <= 0 || w == 0 || h == 0) return;
        var sprite = img.sprite;
        if (img.preserveAspect && sprite != null && sprite.Width > 0 && sprite.Height > 0)
        {
            // fit the picture inside the rectangle; the spare room is shared out by the pivot
            float spriteAspect = (float)sprite.Width / sprite.Height;
            if (w / h > spriteAspect)
            {
                float nw = h * spriteAspect;
                x += (w - nw) * rt.pivot.X; w = nw;
            }
            else
            {
                float nh = w / spriteAspect;
                y += (h - nh) * rt.pivot.Y; h = nh;
            }
        }
        var tint = img.color.WithAlpha(img.DrawnAlpha);
        var button = img.gameObject.GetComponent<Button>();
        if (button != null) tint *= button.CurrentTint;
        if (tint.a <= 0) return;
        AddQuad(rt.localToWorldMatrix, new LocalQuad(x, y, x + w * fill, y + h, 0, 0, fill, 1), tint, sprite, false, img);
    }

    private void DrawText(Text text)
    {
        if (text.transform is not RectTransform rt) return;
        var (x, y, w, h) = rt.rect;
        AddText(rt.localToWorldMatrix, x, y, w, h, text.alignment, text.text, text.fontSize,
                text.color.WithAlpha(text.DrawnAlpha), text, CanvasPixels);
    }

    // ---------------------------------------------------------------- quads and letters

    /// <summary>Adds a quad given in an object's local space.</summary>
    internal void AddQuad(in Matrix4x4 localToWorld, in LocalQuad q, Color tint, Sprite? sprite, bool repeat, Component source)
    {
        ref var c = ref _list.Add();
        c.Sprite = sprite;
        c.BottomLeft = Vector2.Transform(new Vector2(q.X0, q.Y0), localToWorld);
        c.TopLeft = Vector2.Transform(new Vector2(q.X0, q.Y1), localToWorld);
        c.TopRight = Vector2.Transform(new Vector2(q.X1, q.Y1), localToWorld);
        c.BottomRight = Vector2.Transform(new Vector2(q.X1, q.Y0), localToWorld);
        c.ULeft = q.U0; c.URight = q.U1; c.VBottom = q.V0; c.VTop = q.V1;
        c.Tint = tint;
        c.Repeat = repeat;
        c.Source = source;
        if (_hasClip) ClipLast();
    }

    /// <summary>Adds a quad given by its world corners, showing the whole picture.</summary>
    internal void AddWorldQuad(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
                               float u0, float u1, Color tint, Sprite? sprite, Component source)
    {
        ref var c = ref _list.Add();
        c.Sprite = sprite;
        c.BottomLeft = bottomLeft; c.TopLeft = topLeft; c.TopRight = topRight; c.BottomRight = bottomRight;
        c.ULeft = u0; c.URight = u1; c.VBottom = 0; c.VTop = 1;
        c.Tint = tint;
        c.Repeat = false;
        c.Source = source;
        if (_hasClip) ClipLast();
    }

    /// <summary>
    /// Lays text out as letter quads in a local rectangle (x, y = bottom-left). Letters are squares of the
    /// given size, one every 1.2 sizes; lines split on '\n', one every 1.2 sizes; the block is placed in the
    /// rectangle by the anchor (a rectangle of size zero puts the anchor's point of the block at x, y). A text
    /// wider than a rectangle with a width is drawn smaller to fit it, by <see cref="FitScale"/>.
    /// </summary>
    internal void AddText(in Matrix4x4 localToWorld, float x, float y, float w, float h, TextAnchor anchor,
                          string? text, float size, Color tint, Component source, float pixelsPerUnit = WorldPixels)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || tint.a <= 0) return;
        if (_words != null && IsWords(text))
        {
            AddWords(localToWorld, x, y, w, h, anchor, text, size, tint, source, pixelsPerUnit);
            return;
        }
        // a box with a width takes its text whole, smaller where it is too wide (a text mesh has none)
        if (w > 0) size *= FitScale(null, text, w / size);
        float step = Advance * size;
        int lines = 1;
        foreach (char ch in text) if (ch == '\n') lines++;
        float blockHeight = (lines - 1) * step + size;
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch
        {
            0 => y + h,
            1 => y + h / 2 + blockHeight / 2,
            _ => y + blockHeight,
        };
        int start = 0, line = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int n = end - start;
            float lineWidth = n == 0 ? 0 : (n - 1) * step + size;
            float left = column switch
            {
                0 => x,
                1 => x + (w - lineWidth) / 2,
                _ => x + w - lineWidth,
            };
            float bottom = top - line * step - size;
            for (int k = 0; k < n; k++)
            {
                var glyph = Glyph(text[start + k]);
                if (glyph == null) continue;
                float gx = left + k * step;
                AddQuad(localToWorld, new LocalQuad(gx, bottom, gx + size, bottom + size, 0, 0, 1, 1), tint, glyph, false, source);
            }
            start = end + 1;
            line++;
        }
    }

    // One picture per line, painted once per text and letter size; the lines' widths are kept beside them so a
    // steady frame only looks the pair up.
    private sealed class WordLines(Sprite[] lines, float[] widths, float widest)
    {
        public readonly Sprite[] Lines = lines;
        public readonly float[] Widths = widths;
        public readonly float Widest = widest;
    }

    private WordLines LinesOf(string text, int pixels)
    {
        if (_wordLines.TryGetValue((text, pixels), out var found)) return found;
        var parts = text.Split('\n');
        var sprites = new Sprite[parts.Length];
        var widths = new float[parts.Length];
        float widest = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            sprites[i] = _words!.Line(parts[i], pixels);
            widths[i] = _words.Width(parts[i]);
            widest = Math.Max(widest, widths[i]);
        }
        var made = new WordLines(sprites, widths, widest);
        _wordLines[(text, pixels)] = made;
        return made;
    }

    private void AddWords(in Matrix4x4 localToWorld, float x, float y, float w, float h, TextAnchor anchor,
                          string text, float size, Color tint, Component source, float pixelsPerUnit)
    {
        var words = _words!;
        // the width at the named size decides the shrink, so the picture's size bucket never feeds back into it
        var lines = LinesOf(text, PixelBucket(size * pixelsPerUnit));
        if (w > 0 && lines.Widest * size > w) size = w / lines.Widest;
        lines = LinesOf(text, PixelBucket(size * pixelsPerUnit));
        float step = Advance * size;
        int count = lines.Lines.Length;
        float blockHeight = (count - 1) * step + size;
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch
        {
            0 => y + h,
            1 => y + h / 2 + blockHeight / 2,
            _ => y + blockHeight,
        };
        for (int i = 0; i < count; i++)
        {
            float lineWidth = lines.Widths[i] * size;
            if (lineWidth <= 0) continue;
            float left = column switch
            {
                0 => x,
                1 => x + (w - lineWidth) / 2,
                _ => x + w - lineWidth,
            };
            float baseline = top - i * step - size;
            var sprite = lines.Lines[i];
            // the picture's own width, a little over the advance on both sides where a letter leans out: its
            // pivot goes where the line starts, so the advance lies where it was measured
            float quadWidth = sprite.Width / (float)sprite.Height * (words.Above + words.Below) * size;
            float from = left - sprite.Pivot.X * quadWidth;
            AddQuad(localToWorld, new LocalQuad(from, baseline - words.Below * size, from + quadWidth, baseline + words.Above * size, 0, 0, 1, 1),
                    tint, sprite, false, source);
        }
    }

    // Letter sizes in steps of 4 pixels (at least 8), so a text that grows or shrinks a little keeps its picture.
    private static int PixelBucket(float pixels) => Math.Max(8, (int)MathF.Ceiling(pixels / 4f) * 4);

    private Sprite? Glyph(char c)
    {
        if (char.IsWhiteSpace(c)) return null;
        if (_glyphs.TryGetValue(c, out var s)) return s;
        char upper = char.ToUpperInvariant(c);
        s = _hasGlyph == null || _hasGlyph(upper) ? _host.Sprites.Load($"Font/{(int)upper:X4}") : null;
        _glyphs[c] = s;
        return s;
    }

    // ---------------------------------------------------------------- sorting

    // The hierarchy index breaks every tie, so the order is total and an unstable sort gives the stable result.
    private static readonly Comparison<WorldEntry> WorldOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Index.CompareTo(b.Index);

    private static readonly Comparison<CanvasEntry> CanvasOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    // Below this many entries a comparison sort costs less than the radix passes' counts.
    private const int RadixFrom = 256;

    private readonly RadixSorter _sorter = new();
    private ulong[] _keys = Array.Empty<ulong>();
    private WorldEntry[] _worldSpare = Array.Empty<WorldEntry>();
    private CanvasEntry[] _canvasSpare = Array.Empty<CanvasEntry>();

    private Span<ulong> KeysFor(int n)
    {
        if (_keys.Length < n) _keys = new ulong[Math.Max(n, _keys.Length * 2)];
        return _keys.AsSpan(0, n);
    }

    // a sorting order as an unsigned key in the same order: the sign bit flipped
    private static uint OrderKey(int order) => (uint)order ^ 0x8000_0000u;

    // Most frames the hierarchy is already in drawing order: one look tells.
    private static bool IsSorted<T>(Span<T> items, Comparison<T> compare)
    {
        for (int i = 1; i < items.Length; i++)
            if (compare(items[i - 1], items[i]) > 0) return false;
        return true;
    }
}
