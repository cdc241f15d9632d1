using System.Reflection;
using EyeClinic.Game.Boot;
using EyeClinic.Game.Services;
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
        foreach (var f in fields) f.SetValue(null, NotDefault(f.FieldType));

        GameStatics.Reset(new GameHost());

        var left = fields.Where(f => !Equals(f.GetValue(null), f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToArray();
        Assert.True(left.Length == 0, "not reset for a new host (add them to GameStatics): " + string.Join(", ", left));
    }

    [Fact]
    public void ANewHost_PointsTheSettingsAtItsOwnStore()
    {
        var host = GameBoot.CreateHost();
        MyUtils.SetInt("probe", 7);
        Assert.Equal(7, host.Settings.GetInt("probe"));
    }

    private static object NotDefault(Type type)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(int)) return 1;
        if (type == typeof(string)) return "x";
        if (typeof(Host.Objects.Component).IsAssignableFrom(type)) return Activator.CreateInstance(type)!;
        throw new InvalidOperationException($"the test cannot fill a static of type {type.Name}: extend NotDefault");
    }
}
