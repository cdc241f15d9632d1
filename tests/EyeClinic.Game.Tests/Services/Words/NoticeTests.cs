using System.Globalization;
using EyeClinic.Content.Words;

namespace EyeClinic.Game.Tests.Services.Words;

/// <summary>A terminal message fills its slots once each, with the parts as given, in the language asked for.</summary>
public class NoticeTests
{
    [Fact]
    public void Parts_ArePutInOnce_SoBracesInAPathStayAsTheyAre()
    {
        // a path or a system's message may hold "{1}" itself; it must not take the next part's place
        var n = new Notice(Say.SettingsNotSaved, "/home/{1}/settings.json", "disk {0} full");
        Assert.Equal("settings could not be saved to /home/{1}/settings.json: disk {0} full", n.ToString());
        Assert.Equal("die Einstellungen konnten nicht in /home/{1}/settings.json gespeichert werden: disk {0} full", n.In(German.Table));
    }

    [Fact]
    public void ASlotUsedTwice_TakesTheSamePart_AndNumbersAreWrittenTheSameEverywhere()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("--size wants WIDTHxHEIGHT in pixels, from 160x90 to 8192x8192, e.g. 1024x768, not '2x2'",
                new Notice(Say.SizeWanted, 8192, "2x2").ToString());
            // a German machine writes 0,001; the option takes 0.001, and the message must show what it takes
            Assert.Equal("--seconds wants a number of seconds from 0.001 to 31536000, not 'x'",
                new Notice(Say.SecondsWanted, 0.001, 31_536_000.0, "'x'").ToString());
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void NoticesInside_AreSaidInTheSameLanguage()
    {
        var n = new Notice(Say.PathNotAFile, new Notice(Say.TheSettingsFile), "/tmp/s.json", new Notice(Say.KindPipe));
        Assert.Equal("the settings file /tmp/s.json is a named pipe, not a file; give the path of a file (it need not exist yet)", n.ToString());
        Assert.Equal("файл настроек /tmp/s.json — это именованный канал, а не файл; укажите путь к файлу (его может ещё не быть)", n.In(Russian.Table));
    }
}
