namespace Cobbleholm.Engine;

/// <summary>Marks a plain class whose instances a clone shares with its original instead of copying.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
