/*
 * Checks that a scene's name and its build index must both be unique, and that a refused
 * registration leaves the earlier scene in place.
 */
namespace EyeClinic.Host.Tests.Scenes;

public class SceneRegistrationTests
{
    /// <summary>
    /// When name and index both clash, the message about the name is the one expected.
    /// </summary>
    [Theory]
    [InlineData("First", 5, "registered already")]   // same name, other index
    [InlineData("Other", 0, "taken by scene 'First'")] // same index, other name
    [InlineData("First", 0, "registered already")]   // both
    public void Register_RejectsATakenNameOrIndex_AndKeepsTheFirstScene(string name, int index, string message)
    {
        var host = new GameHost();
        bool firstBuilt = false;
        host.Scenes.Register("First", 0, _ => firstBuilt = true);

        var e = Assert.Throws<ArgumentException>(() => host.Scenes.Register(name, index, _ => { }));

        Assert.Contains(message, e.Message);
        Assert.Equal(new[] { "First" }, host.Scenes.Names);
        // Builds whatever is registered at index 0, which proves that the first builder was kept
        // and not only its name.
        host.Scenes.LoadImmediately(host.Scenes.NameOf(0)!);
        Assert.True(firstBuilt);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Register_RejectsAnEmptyName(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => new GameHost().Scenes.Register(name, 0, _ => { }));
}
