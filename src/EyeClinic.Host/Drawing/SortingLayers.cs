namespace EyeClinic.Host.Drawing;

/// <summary>
/// The order of the world's sorting layers: "Default" first, then names in the order scenes register them.
/// The list only grows, so a layer keeps its place across scene loads.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on, always at the back.</summary>
    public const string Default = "Default";

    private readonly List<string> _names = new() { Default };
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { [Default] = 0 };

    /// <summary>The layers from the back to the front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds layers after the known ones, in the order given; names already known keep their place.</summary>
    public void Register(params string[] names)
    {
        foreach (var n in names) IndexOf(n);
    }

    /// <summary>
    /// The place of a layer from the back (0 is "Default"). A name nobody registered is added at the front,
    /// so a renderer naming its own layer still draws, over the layers a scene knows.
    /// </summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        if (_index.TryGetValue(name, out int i)) return i;
        i = _names.Count;
        _names.Add(name);
        _index[name] = i;
        return i;
    }
}
