using EyeClinic.Host.Objects;

namespace EyeClinic.Host.Tweening;

/// <summary>The renderers and graphics one fade writes, with the alpha each had when the fade started. Pooled by the runner.</summary>
internal sealed class FadeTargets
{
    public readonly List<Component> Components = new();
    public readonly List<float> From = new();

    /// <summary>Forgets every target and keeps the storage.</summary>
    public void Clear()
    {
        Components.Clear();
        From.Clear();
    }
}
