namespace Core.Collections;

/// <summary>A named text.</summary>
public sealed class StringValue : KeyValue<string>;
