namespace Core.Collections;

/// <summary>A named flag.</summary>
public sealed class BoolValue : KeyValue<bool>;
