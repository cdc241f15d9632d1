using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host.Core;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Shell.Selection;

/// <summary>The stickers: one per finished stage and patient, kept across runs, shown in the book; the medal after both routes.</summary>
public class StickerBookTests
{
    private static IEnumerable<string> StickerKeys(SettingsStore store) =>
        store.All().Select(kv => kv.Key).Where(k => k.StartsWith("sticker", StringComparison.Ordinal));

    private static void EndVitals(VitalsStage s)
    {
        for (int i = 0; i < 3; i++) s.Director.ToolCountCounter();
        s.G.Run(0.1);
    }

    [Fact]
    public void FinishedStage_StoresItsStickerOnce_ForThePatientPlayed()
    {
        var s = new VitalsStage(2);
        Assert.Empty(StickerKeys(MyUtils.Store));
        EndVitals(s);
        var party = s.Host.FindObjectOfType<Celebration>()!;
        Assert.True(party.newSticker);
        Assert.Equal(new[] { "sticker_2_vitals" }, StickerKeys(MyUtils.Store));
        Assert.Equal(1, MyUtils.GetInt("sticker_2_vitals"));

        // the same stage again: the sticker flies, but nothing new is stored
        var again = new VitalsStage(2, st => st.SetInt("sticker_2_vitals", 1));
        EndVitals(again);
        var party2 = again.Host.FindObjectOfType<Celebration>()!;
        Assert.True(party2.IsPlaying);
        Assert.False(party2.newSticker);
        Assert.Equal(new[] { "sticker_2_vitals" }, StickerKeys(MyUtils.Store));
    }

    [Fact]
    public void StickersWon_AreInTheBookAfterARestart_AndAFreshOrDamagedFileHasNone()
    {
        var dir = Directory.CreateTempSubdirectory("eyeclinic-stickers");
        try
        {
            var path = Path.Combine(dir.FullName, "settings.json");
            var run = SettingsStore.Open(path);
            run.SetInt(MyConstants.SELECTED_CHARACTER, 1);
            var s = new GameFixture("GamePlayCommon", run);
            s.Run(2.1);
            var director = s.Host.FindObjectOfType<EyeClinic.Game.Checkup.Vitals.GamePlayCommonManager>()!;
            for (int i = 0; i < 3; i++) director.ToolCountCounter();
            s.Run(0.1);

            // a new run on the same file: the book shows the vitals sticker, every other place empty
            var g = new GameFixture("SelectionScreen", SettingsStore.Open(path));
            g.Run(2.2);
            var board = g.Host.FindObjectOfType<StickerBoard>()!;
            g.Tap("StickerBookButton");
            Assert.True(board.IsOpen);
            var shown = board.places.Select(p => p.sprite!.Path).ToArray();
            Assert.Equal(StickerBook.Picture("vitals"), shown[0]);
            Assert.All(shown.Skip(1), p => Assert.Equal("Stickers/empty", p));

            // a damaged file is set aside by the store: the book opens with every place empty
            File.WriteAllText(path, "{ \"sticker_1_vitals\": 1, ");
            File.Delete(path + ".bak");
            foreach (var f in Directory.GetFiles(dir.FullName).Where(f => f != path)) File.Delete(f);
            var damaged = new GameFixture("SelectionScreen", SettingsStore.Open(path));
            damaged.Run(2.2);
            damaged.Tap("StickerBookButton");
            Assert.All(damaged.Host.FindObjectOfType<StickerBoard>()!.places, p => Assert.Equal("Stickers/empty", p.sprite!.Path));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Board_ClosesWithATapOrTheBackKey_AndTheBackKeyThenAsksNothingElse()
    {
        var g = new GameFixture("SelectionScreen");
        // past the screen's own start, when the back key begins to answer
        g.Run(3.1);
        var board = g.Host.FindObjectOfType<StickerBoard>()!;
        g.Tap("StickerBookButton");
        Assert.True(board.IsOpen);
        g.Tap("StickerBoardPanel");
        Assert.False(board.IsOpen);

        g.Tap("StickerBookButton");
        g.Key(KeyCode.Escape);
        g.Run(0.2);
        Assert.False(board.IsOpen);
        Assert.False(g.Host.FindObjectOfType<Exit>()!.exitPopupParent!.activeSelf, "the back key closed the book only");
        // the next back key is the screen's own again
        g.Key(KeyCode.Escape);
        g.Run(0.2);
        Assert.True(g.Host.FindObjectOfType<Exit>()!.exitPopupParent!.activeSelf);
    }

    public static TheoryData<string[], bool> Routes() => new()
    {
        { new[] { "glasses", "transplant" }, true },
        { new[] { "glasses" }, false },
        { new[] { "transplant" }, false },
        { new[] { "glasses", "transplant", "finale" }, false },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Finale_PlaysOnceAfterBothRoutesOfAPatient(string[] won, bool finale)
    {
        var store = SettingsStore.InMemory();
        foreach (var stage in won) store.SetInt(StickerBook.Key(1, stage), 1);
        var g = new GameFixture("SelectionScreen", store);
        g.Run(1.5);
        bool played = g.Host.Trace.Of("log").Any(e => (string)e["text"]! == "Finale");
        Assert.Equal(finale, played);
        Assert.True(StickerBook.Has(1, StickerBook.Finale) == (finale || won.Contains("finale")));
        if (!finale) return;
        // every child on the screen cheers, and the medal goes into the book
        Assert.All(g.Host.FindObjectsOfType<PatientLife>(), l => Assert.Equal(ArmPose.Cheer, l.pose));
        var party = g.Host.FindObjectOfType<Celebration>()!;
        Assert.Equal(StickerBook.Picture(StickerBook.Finale), party.sticker!.sprite!.Path);
        g.RunUntil(() => !party.IsPlaying, 5, "the finale's end");

        // shown once: the next visit has nothing more to celebrate
        var next = new GameFixture("SelectionScreen", store);
        next.Run(1.5);
        Assert.DoesNotContain(next.Host.Trace.Of("log"), e => (string)e["text"]! == "Finale");
    }
}
