using EyeClinic.Content.Words;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Kit;

/// <summary>
/// Keeps its object's label in the words of the language shown now: set when the object is switched on, and again
/// in the frame after the grown-ups' corner changes the language, so a card already on screen follows at once.
/// </summary>
public sealed class SaidText : Behaviour
{
    /// <summary>What the label says.</summary>
    public Say words;

    private Text? _text;
    private Language? _shown;

    public override void OnEnable() => Show();

    public override void Update()
    {
        if (_shown != Languages.Current) Show();
    }

    private void Show()
    {
        _text ??= gameObject.GetComponent<Text>();
        _shown = Languages.Current;
        if (_text != null) _text.text = _shown[words];
    }
}
