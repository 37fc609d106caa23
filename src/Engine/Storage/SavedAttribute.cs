namespace Cobbleholm.Engine;

/// <summary>Puts a field that is not public into its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;
