using System.Reflection;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host;

namespace EyeClinic.Game.Tests.Boot;

public class GameStaticsTests
{
    /// <summary>Every static field of the game that a run can change: not constant, not read-only.</summary>
    private static IEnumerable<FieldInfo> MutableStatics() => typeof(GameBoot).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)));

    [Fact]
    public void ANewHost_ResetsEveryStaticFieldOfTheGame()
    {
        // the settings access is not emptied but pointed at the new host's store (the next test)
        var fields = MutableStatics().Where(f => f.DeclaringType != typeof(MyUtils)).ToArray();
        Assert.NotEmpty(fields);
        GameStatics.Reset(new GameHost());
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));
        foreach (var f in fields) f.SetValue(null, Other(f.FieldType, start[f]));

        GameStatics.Reset(new GameHost());

        var left = fields.Where(f => !Equals(f.GetValue(null), start[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToArray();
        Assert.True(left.Length == 0, "not reset for a new host (add them to GameStatics): " + string.Join(", ", left));
        // the values a run starts from: nothing found yet, and the back key blocked until the first scene frees it
        Assert.All(fields.Where(f => f != typeof(Exit).GetField(nameof(Exit.stopAtLoading))),
            f => Assert.Equal(f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null, start[f]));
        Assert.True(Exit.stopAtLoading);
    }

    [Fact]
    public void ANewHost_PointsTheSettingsAtItsOwnStore()
    {
        var host = GameBoot.CreateHost();
        MyUtils.SetInt("probe", 7);
        Assert.Equal(7, host.Settings.GetInt("probe"));
    }

    // a value of type other than now
    private static object? Other(Type type, object? now)
    {
        if (type == typeof(bool)) return !(bool)now!;
        if (type == typeof(int)) return (int)now! + 1;
        if (type == typeof(string)) return now + "x";
        if (typeof(Host.Objects.Component).IsAssignableFrom(type)) return now == null ? Activator.CreateInstance(type)! : null;
        throw new InvalidOperationException($"the test cannot fill a static of type {type.Name}: extend Other");
    }
}
