using EyeClinic.Content.Words;
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// Lays the loading word of the language shown now into the overlay's letter boxes whenever the overlay is switched
/// on: one letter a box, centred, a letter every <see cref="Step"/> units (closer for a word too long for the row),
/// the boxes it does not need switched off; the hopping letters are the ones it shows.
/// </summary>
public sealed class LoadingWord : Behaviour
{
    /// <summary>How far apart the letters stand, and each letter's box.</summary>
    public const float Step = 96;

    /// <summary>The letter boxes, in reading order, as many as the longest word needs.</summary>
    public List<Text> slots = new();

    /// <summary>The hop that runs along the letters shown.</summary>
    public LettersAnimation? hop;

    public override void OnEnable()
    {
        string word = Languages.Current[Say.Loading];
        int n = Math.Min(word.Length, slots.Count);
        float step = Math.Min(Step, LoadingOverlay.RowWidth / Math.Max(1, n));
        hop?.letters.Clear();
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            bool shown = i < n;
            slot.gameObject.SetActive(shown);
            if (!shown) continue;
            slot.text = word[i].ToString();
            slot.transform.localPosition = new Vector3((i - (n - 1) / 2f) * step, 0, 0);
            hop?.letters.Add(slot.gameObject);
        }
    }
}
