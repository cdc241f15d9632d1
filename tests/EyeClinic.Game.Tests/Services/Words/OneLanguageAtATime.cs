namespace EyeClinic.Game.Tests.Services.Words;

/// <summary>
/// Tests that change the game's language (a process-wide choice) run apart from the rest, so that a test reading
/// English words elsewhere (the gate's number in words) never meets another language halfway.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneLanguageAtATime
{
    public const string Name = "one language at a time";
}
