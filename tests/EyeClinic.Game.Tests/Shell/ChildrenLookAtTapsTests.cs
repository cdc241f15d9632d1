using EyeClinic.Game.Common;
using EyeClinic.Game.Services;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Shell;

/// <summary>The children of the main menu and of the selection screen look where the child taps, for a moment.</summary>
public class ChildrenLookAtTapsTests
{
    [Theory]
    [InlineData("MainScreen", "Patient", "Machine")]
    [InlineData("SelectionScreen", "Patient1", "Portrait1")]
    [InlineData("SelectionScreen", "Patient2", "Portrait1")]
    public void AChild_LooksAtATap_ThenBackAhead(string scene, string child, string tapped)
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.SELECTED_CHARACTER, 1);
        var g = new GameFixture(scene, store);
        g.Run(2.5);
        var life = g.Any(child).GetComponent<PatientLife>()!;
        Assert.Equal(-1, life.Look);
        var target = g.Any(tapped).transform.position;
        var eyes = life.looks[0].transform.position;
        g.Tap(g.Any(tapped));
        // the way to the tapped thing, in three columns by three rows
        int col = target.X < eyes.X - 1 ? 0 : target.X > eyes.X + 1 ? 2 : 1;
        Assert.Equal(col, life.Look % 3);
        Assert.Contains(life.looks, l => l.enabled && l.gameObject.activeInHierarchy && l.sprite == life.lookSprites[life.Look]);
        // the finger is up: the eyes stay a moment, then look ahead again
        g.Run(0.8);
        Assert.NotEqual(-1, life.Look);
        g.Run(1.2);
        Assert.Equal(-1, life.Look);
        Assert.DoesNotContain(life.looks, l => l.enabled);
    }
}
