using System.Globalization;
using System.Numerics;
using System.Text.Json;
using EyeClinic.Desktop.Driver;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Tests;
using EyeClinic.Host;
using EyeClinic.Host.Core;
using EyeClinic.Host.UI;

namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>The random player in every scene: any error, or a stretch where no press can reach anything, fails.</summary>
public sealed class MonkeyTests : IDisposable
{
    /// <summary>
    /// The stage scenes the random player plays from, 10,000 events each, with a line of the trace that shows it got
    /// past the stage's first steps by itself (empty where none is asked yet). A new stage adds its scene here, one line.
    /// </summary>
    public static readonly TheoryData<string, int, string> StageScenes = new()
    {
        { "GamePlayCommon", 11, "\"ev\":\"scene\",\"name\":\"GamePlay1\"" }, // all three vitals taken
        { "GamePlay1", 12, "" },
        { "GamePlay2", 13, "GamePlayCompleted" }, // catcher, bugs, laser, shower and tissue
        { "GamePlay3", 14, "Count: 25" }, // the five numbers read, on to the letters
        { "GamePlay4", 15, "LensFinished" }, // both lenses right, on to the glasses
        { "EyeTransplant_1", 16, "CuffSlot" }, // oxygen and thermometer done
        { "EyeTransplant_2", 17, "CuffSlot" },
    };

    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    private JsonElement Report()
    {
        var trace = _run.Trace();
        return trace.Single(e => e.GetProperty("ev").GetString() == "monkey");
    }

    private void AssertCleanRun(int code, string err, long events, string firstScene)
    {
        Assert.True(code == 0, err);
        var r = Report();
        Assert.Equal(events, r.GetProperty("events").GetInt64());
        Assert.Equal(0, r.GetProperty("errors").GetInt32());
        Assert.True(r.GetProperty("stuck").GetDouble() <= Monkey.StuckLimit, err);
        Assert.StartsWith(firstScene + ":", r.GetProperty("perScene").GetString());
        Assert.Contains("monkey: " + events + " events", err);
        Assert.False(r.GetProperty("quit").GetBoolean());
    }

    [Fact]
    public void FromTheSplash_20000Events_NoErrorAndNeverStuck()
    {
        var (code, err) = _run.Headless("--monkey", "20000", "--monkey-keep", "--seed", "10");
        AssertCleanRun(code, err, 20000, "Splash");
        Assert.Contains("SelectionScreen", Report().GetProperty("reached").GetString());
    }

    [Theory]
    [MemberData(nameof(StageScenes))]
    public void FromEachStage_10000Events_NoErrorNeverStuckAndDeep(string scene, int seed, string deep)
    {
        // a patient chosen, as the selection screen does before any stage
        File.WriteAllText(_run.SettingsFile, $$"""{ "SelectedCharacter": {{seed % 4 + 1}} }""");
        var (code, err) = _run.Headless("--scene", scene, "--monkey", "10000", "--monkey-keep", "--monkey-stay",
            "--seed", seed.ToString(CultureInfo.InvariantCulture));
        AssertCleanRun(code, err, 10000, scene);
        // --monkey-stay brings the player back from the menus, so the stage (and the stages it leads to) take the events
        var menus = new[] { "Splash", "MainScreen", "SelectionScreen" };
        var inStages = Report().GetProperty("perScene").GetString()!.Split(',').Select(kv => kv.Split(':'))
            .Where(kv => !menus.Contains(kv[0])).Sum(kv => long.Parse(kv[1], CultureInfo.InvariantCulture));
        Assert.True(inStages > 9000, $"only {inStages} of the events were sent in {scene} and the stages after it");
        if (deep != "") Assert.Contains(deep, File.ReadAllText(_run.TraceFile));
    }

    /// <summary>
    /// Keys mixed with the pointer (half the gestures), and in scan mode keys alone, from the menus and every stage:
    /// no error, never stuck, never quitting, and the focus carried the keys to what can be pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyScenes))]
    public void WithKeys_FromEveryScene_10000Events_NoErrorNeverStuck(string scene, int seed, bool scan)
    {
        File.WriteAllText(_run.SettingsFile, $$"""{ "SelectedCharacter": {{seed % 4 + 1}} }""");
        var args = new List<string> { "--scene", scene, "--monkey", "10000", "--monkey-keep", "--monkey-stay",
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--monkey-keys", scan ? "1" : "0.5" };
        if (scan) args.AddRange(new[] { "--scan", "1" });
        var (code, err) = _run.Headless(args.ToArray());
        AssertCleanRun(code, err, 10000, scene);
        Assert.True(Report().GetProperty("keys").GetInt64() > (scan ? 4000 : 1500), err);
        Assert.Contains(_run.Trace(), e => e.GetProperty("ev").GetString() == "focus");
    }

    /// <summary>The menus and every stage, with keys and the pointer, and by one switch.</summary>
    public static readonly TheoryData<string, int, bool> KeyScenes = KeysIn();

    private static TheoryData<string, int, bool> KeysIn()
    {
        var d = new TheoryData<string, int, bool>();
        var scenes = new[] { "MainScreen", "SelectionScreen" }.Concat(StageScenes.Select(row => (string)row[0]));
        int seed = 40;
        foreach (var scene in scenes)
            foreach (var scan in new[] { false, true })
                d.Add(scene, seed++, scan);
        return d;
    }

    [Fact]
    public void InTheGrownUpsCorner_WithTheGateOff_10000Events_NoErrorAndNeverStuck()
    {
        // with the gate the player never gets in (its presses are shorter than the hold); without it, every
        // switch, start again and leave are pressed among the menus and stages
        // (a seed whose run presses them all; a tap that picks a tool up changed the runs the seeds make)
        var (code, err) = _run.Headless("--scene", "MainScreen", "--no-gate", "--monkey", "10000", "--monkey-keep",
            "--monkey-stay", "--seed", "24");
        AssertCleanRun(code, err, 10000, "MainScreen");
        var trace = File.ReadAllText(_run.TraceFile);
        Assert.Contains("GrownUpsCorner opened", trace);
        Assert.Contains("GrownUpsCorner: started again", trace);
    }

    [Fact]
    public void TheSameSeed_PlaysTheSameGame()
    {
        _run.Headless("--monkey", "3000", "--monkey-keep", "--seed", "5");
        var first = File.ReadAllText(_run.TraceFile);
        File.Delete(_run.SettingsFile);
        _run.Headless("--monkey", "3000", "--monkey-keep", "--seed", "5");
        Assert.Equal(first, File.ReadAllText(_run.TraceFile));
        Assert.Contains("\"ev\":\"scene\",\"name\":\"SelectionScreen\"", first);
    }

    [Fact]
    public void Keep_AnswersTheExitDialogsYesWithNo_SoTheGameNeverQuits()
    {
        var host = NewHost("MainScreen");
        Step(host, 200);
        var monkey = new Monkey(host, 4000, 3, keep: true);
        for (int round = 0; round < 4 && !monkey.Finished; round++)
        {
            Exit.exit!.ExitClicked(); // the dialog up again and again, with yes the biggest thing on it
            Play(host, monkey, 1000);
        }
        Assert.True(monkey.QuitsRefused > 0, "the player never went for yes");
        Assert.False(host.App.QuitRequested);
        Assert.DoesNotContain(host.Trace.Of("quit"), _ => true);
    }

    /// <summary>Keys alone, and in scan mode (where every key presses), never answer the exit dialog's yes either.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Keep_WithKeys_NeverQuits(float scan)
    {
        var host = NewHost("MainScreen");
        host.Focus.ScanSeconds = scan;
        Step(host, 200);
        var monkey = new Monkey(host, 4000, 3, keep: true) { KeyShare = 1 };
        for (int round = 0; round < 8 && !monkey.Finished; round++)
        {
            Exit.exit!.ExitClicked();
            Play(host, monkey, 500);
        }
        Assert.True(monkey.QuitsRefused > 0, "the player never went for yes");
        Assert.True(monkey.KeysSent > 100, $"{monkey.KeysSent} keys");
        Assert.False(host.App.QuitRequested);
    }

    [Fact]
    public void Stay_AnswersThePauseDialogsHomeMostlyWithResume()
    {
        var host = NewHost("GamePlay2");
        Step(host, 200);
        var pause = host.FindObjectOfType<Pause>()!;
        var monkey = new Monkey(host, 6000, 3, keep: true) { Stay = true };
        for (int round = 0; round < 30 && !monkey.Finished; round++)
        {
            if (host.Scenes.CurrentName == "GamePlay2" && !host.Scenes.IsLoadPending) pause.PauseClicked(); // resume and home the only things to press
            Play(host, monkey, 200);
            pause = host.FindObjectOfType<Pause>() ?? pause;
        }
        Assert.True(monkey.HomesRefused > 10, $"{monkey.HomesRefused} presses on home turned to resume");
        Assert.True(monkey.Returns * 5 < monkey.HomesRefused, $"{monkey.Returns} returns from the menu against {monkey.HomesRefused} homes refused");
        Assert.Equal("GamePlay2", host.Scenes.CurrentName);
    }

    [Fact]
    public void AScreenThatStaysCovered_IsAnError_NamingTheSceneAndTheCover()
    {
        var host = NewHost(null);
        host.Scenes.Register("CoveredScene", 98, b =>
        {
            var canvas = SceneKit.Canvas(b, "Canvas").transform;
            var button = SceneKit.Image(b, "UnderButton", canvas, null, Vector2.Zero, new Vector2(400, 200), raycastTarget: true);
            button.gameObject.AddComponent<Button>();
            SceneKit.FullScreen(b, "StuckCover", canvas, null, new Color(0, 0, 0, 0.5f), raycastTarget: true);
        });
        host.Scenes.LoadImmediately("CoveredScene");
        var monkey = new Monkey(host, 100_000, 1, keep: true);
        Play(host, monkey, int.MaxValue);

        Assert.NotNull(monkey.Stuck);
        Assert.Contains("CoveredScene", monkey.Stuck);
        Assert.Contains("StuckCover", monkey.Stuck);
        Assert.InRange(host.Time.sinceLaunchD, Monkey.StuckLimit, Monkey.StuckLimit + 0.1);
        Assert.Equal(1, host.Trace.ErrorCount);
        Assert.Contains("longest stuck: 20.0 s in \"CoveredScene\" under 'StuckCover'", monkey.Report());
    }

    [Fact]
    public void ThePlayerReachesPressesDragsAndTheBackKey()
    {
        var host = NewHost("GamePlayCommon");
        var keys = 0;
        // the walk is seeded: which scenes it wanders into (a press on pause's home leads to the menus) follows from
        // everything the scenes offer, so a seed is one walk among many, chosen as one that stays long on stages
        var monkey = new Monkey(host, 3000, 3, keep: true);
        bool down = false; int presses = 0, drags = 0; float moved = 0;
        var last = host.Input.pointerPosition;
        while (!monkey.Finished)
        {
            monkey.BeforeFrame();
            if (host.Input.pointerDown && !down) presses++;
            if (host.Input.pointerDown && down) moved += Vector2.Distance(last, host.Input.pointerPosition);
            if (host.Pointer.Dragged != null) drags++;
            down = host.Input.pointerDown; last = host.Input.pointerPosition;
            host.Step(1f / 60f);
            if (host.Input.GetKeyDown(KeyCode.Escape)) keys++;
            monkey.AfterFrame();
        }
        Assert.InRange(presses, 300, 2000);
        Assert.True(drags > 50, $"{drags} drag frames");
        Assert.True(moved > 10_000, $"{moved} pixels moved while down");
        Assert.True(keys > 0, "no back key");
    }

    private static GameHost NewHost(string? scene)
    {
        var host = GameBoot.CreateHost(new HostOptions
        {
            Seed = 1, SpriteSource = GameFixture.Assets.Sprites, ClipSource = GameFixture.Assets.Clips, NoAds = true,
        });
        host.Trace.Keep = true;
        if (scene != null) GameBoot.Start(host, scene);
        else GameBoot.MakeSurvivors(host);
        return host;
    }

    private static void Step(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++) host.Step(1f / 60f);
    }

    private static void Play(GameHost host, Monkey monkey, int frames)
    {
        for (int i = 0; i < frames && !monkey.Finished; i++)
        {
            monkey.BeforeFrame();
            host.Step(1f / 60f);
            monkey.AfterFrame();
            if (host.App.QuitRequested) break;
        }
    }
}
