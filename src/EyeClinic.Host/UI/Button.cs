using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// A clickable image: its click bindings run when a press is released over it while it is interactable.
/// Its image is tinted while pressed and while not interactable.
/// </summary>
public sealed class Button : Component
{
    private List<Binding> _onClick = new();

    public bool interactable = true;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a press that began on it is held and the pointer is over it, and it is interactable.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The click bindings, in order.</summary>
    public IReadOnlyList<Binding> onClick => _onClick;

    /// <summary>Binds a click to operation, a behaviour's method (<c>OnClick(menu.Play_button)</c>).</summary>
    public Button OnClick(Action operation)
    {
        _onClick.Add(Binding.Of(operation));
        return this;
    }

    /// <summary>Binds a click to operation called with argument.</summary>
    public Button OnClick<T>(Action<T> operation, T argument)
    {
        _onClick.Add(Binding.Of(operation, argument));
        return this;
    }

    /// <summary>Removes every click binding.</summary>
    public void ClearClicks() => _onClick.Clear();

    /// <summary>The tint the button's image is drawn with now.</summary>
    public Color CurrentTint => !interactable ? disabledColor : IsPressed ? pressedColor : normalColor;

    /// <summary>Runs the click bindings, as a release over the pressed button does.</summary>
    public void Click()
    {
        if (!interactable) return;
        foreach (var b in _onClick.ToArray()) b.Invoke();
    }

    protected internal override void OnCloned()
    {
        _onClick = new List<Binding>(_onClick);
        IsPressed = false;
    }

    protected internal override void RemapClonedReferences(Func<object, object> remap)
    {
        for (int i = 0; i < _onClick.Count; i++) _onClick[i] = _onClick[i].Remapped(remap);
    }
}
