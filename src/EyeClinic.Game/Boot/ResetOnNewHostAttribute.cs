namespace EyeClinic.Game.Boot;

/// <summary>A static field (or every static field of a class) that goes back to its default when a new host is made.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ResetOnNewHostAttribute : Attribute { }
