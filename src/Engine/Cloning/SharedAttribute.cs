namespace Cobbleholm.Engine;

/// <summary>
/// Marks a plain class whose instances a clone shares with its original instead of copying; on a setting, a value that
/// is never changed in place, only replaced, which clones share too.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;
