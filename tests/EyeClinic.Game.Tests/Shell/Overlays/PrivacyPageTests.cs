/*
 * Holds the privacy page against the settings keys: the string fields of MyConstants are collected
 * by reflection, so a newly added key fails here until the page names it in a code element or it
 * is listed in NeverWritten.
 */
using System.Reflection;
using EyeClinic.Game.Services;

namespace EyeClinic.Game.Tests.Shell.Overlays;

public class PrivacyPageTests
{
    // declared with the others, but nothing in the game reads or writes them
    private static readonly string[] NeverWritten = { MyConstants.LEVEL, MyConstants.CHAR_1_DONE };

    [Fact]
    public void ThePrivacyPage_NamesEverySettingTheGameKeeps_AsItIsCalledInTheFile()
    {
        string page = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "config", "pages", "privacy.html"));
        var keys = typeof(MyConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .Select(f => (string)f.GetValue(null)!)
            .Except(NeverWritten)
            .ToList();
        // Guards the search itself, since an empty key list would leave nothing missing and pass.
        Assert.Contains(MyConstants.STICKER_PREFIX, keys);
        var missing = keys.Where(k => !page.Contains($"<code>{k}</code>", StringComparison.Ordinal)).ToList();
        Assert.True(missing.Count == 0, "the privacy page does not name: " + string.Join(", ", missing));
        Assert.Contains("settings.json.lock", page);
    }
}
