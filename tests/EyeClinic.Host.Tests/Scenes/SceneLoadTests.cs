/*
 * Checks how the host changes from one scene to another. MakeHost registers two scenes whose
 * probes write "id:Message" entries into one shared list, so the order of messages can be compared
 * across the old and the new scene. LoadImmediately sets up the starting scene, while LoadScene
 * only takes effect within the next Step.
 */
using EyeClinic.Host.Tests.Objects;

namespace EyeClinic.Host.Tests.Scenes;

public class SceneLoadTests
{
    private static GameHost MakeHost(List<string> log)
    {
        var host = new GameHost();
        host.Trace.Keep = true;
        host.Scenes.Register("First", 0, b =>
        {
            var p = b.Create<Probe>("FirstProbe");
            p.log = log; p.id = "first";
            var keeper = b.Create<Probe>("Keeper");
            keeper.log = log; keeper.id = "keeper";
            // The keeper is marked as a survivor while its scene is built, so the change to
            // "Second" must leave it enabled.
            b.Host.DontDestroyOnLoad(keeper.gameObject);
        });
        host.Scenes.Register("Second", 1, b =>
        {
            var p = b.Create<Probe>("SecondProbe");
            p.log = log; p.id = "second";
        });
        return host;
    }

    [Fact]
    public void Load_DiscardsAllButSurvivors_AtTheEndOfTheFrame()
    {
        var log = new List<string>();
        var host = MakeHost(log);
        host.Scenes.LoadImmediately(host.Scenes.NameOf(0)!);
        host.Step(1 / 60f);
        // Drops the messages of the first load, so the positions compared below belong to the
        // scene change alone.
        log.Clear();

        host.Scenes.LoadScene("Second");
        Assert.NotNull(host.Find("FirstProbe")); // not before the end of the frame
        host.Step(1 / 60f);

        Assert.Null(host.Find("FirstProbe"));
        Assert.NotNull(host.Find("Keeper"));
        Assert.NotNull(host.Find("SecondProbe"));
        Assert.Equal("Second", host.Scenes.CurrentName);
        Assert.Equal(1, host.Scenes.CurrentBuildIndex);
        // IndexOf gives -1 for a missing entry, so the chain disable >= 0, disable < destroy,
        // destroy < awake also proves that all three messages were logged.
        int disable = log.IndexOf("first:OnDisable"), destroy = log.IndexOf("first:OnDestroy"), awake = log.IndexOf("second:Awake");
        Assert.True(disable >= 0 && disable < destroy && destroy < awake, string.Join(",", log));
        Assert.DoesNotContain("keeper:OnDisable", log);

        // Awake comes in the step that swaps the scenes, but Start is looked for only after one
        // more step.
        host.Step(1 / 60f);
        Assert.Contains("second:Start", log);
        Assert.Equal(new[] { "First", "Second" }, host.Trace.Of("scene").Select(e => (string)e["name"]!));
    }

    [Fact]
    public void UnknownScene_IsLoggedAndChangesNothing()
    {
        var log = new List<string>();
        var host = MakeHost(log);
        host.Scenes.LoadImmediately("First");
        host.Scenes.LoadScene("Nowhere");
        host.Step(1 / 60f);
        Assert.Equal("First", host.Scenes.CurrentName);
        Assert.NotNull(host.Find("FirstProbe"));
        Assert.Contains(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("Nowhere"));
    }

    [Fact]
    public void BuildIndex_LoadsTheSceneRegisteredAtIt()
    {
        var host = MakeHost(new List<string>());
        host.Scenes.LoadScene(1);
        host.Step(1 / 60f);
        Assert.Equal("Second", host.Scenes.CurrentName);
    }
}
