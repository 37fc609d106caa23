namespace Client;

/// <summary>Tells authoring tools that an enumeration field is a set of combinable flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
