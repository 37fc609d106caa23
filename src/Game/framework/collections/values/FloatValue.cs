namespace Core.Collections;

/// <summary>A named number.</summary>
public sealed class FloatValue : KeyValue<float>;
