namespace EyeClinic.Art.Tests;

/// <summary>
/// The classes that read what a refused picture or sound said run one after another: a test that says it in
/// another language changes the process's language, which the others read as English.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneLanguageAtATime
{
    public const string Name = "one language at a time";
}
