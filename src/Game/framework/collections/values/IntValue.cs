namespace Core.Collections;

/// <summary>A named integer.</summary>
public sealed class IntValue : KeyValue<int>;
