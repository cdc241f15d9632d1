namespace EyeClinic.Game.Services.AdCards;

/// <summary>One eye-care tip for children: a picture, a short title and one line under it.</summary>
public sealed record EyeCareTip(string Picture, string Title, string Line);
