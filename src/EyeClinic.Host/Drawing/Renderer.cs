using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// Something drawn in the world at its object's transform. Outside canvases renderers are sorted by sorting
/// layer (see <see cref="SortingLayers"/>), then <see cref="sortingOrder"/>, then hierarchy order; under a canvas
/// they draw at their place in the canvas's hierarchy, like its images.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>A disabled renderer draws nothing (its object keeps running).</summary>
    public bool enabled = true;
    /// <summary>The sorting layer by name; a name no scene registered is added after the known ones.</summary>
    public string sortingLayerName = "Default";
    /// <summary>Order inside the layer; higher draws on top.</summary>
    public int sortingOrder;

    /// <summary>Adds this renderer's quads to the frame's draw list; called only when it is enabled and active.</summary>
    internal abstract void Draw(DrawListBuilder into);
}
