using EyeClinic.Content.Words;

namespace EyeClinic.Game.Services.AdCards;

/// <summary>One eye-care tip for children: a picture, a short title and one line under it, in the language shown now.</summary>
public sealed record EyeCareTip(string Picture, Say TitleWords, Say LineWords)
{
    /// <summary>The title in the current language.</summary>
    public string Title => Languages.Current[TitleWords];

    /// <summary>The line under the title in the current language.</summary>
    public string Line => Languages.Current[LineWords];
}
