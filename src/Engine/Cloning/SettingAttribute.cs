namespace Cobbleholm.Engine;

/// <summary>Marks a field or auto-property that a level sets and that a clone copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
