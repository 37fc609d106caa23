namespace Core.Collections;

/// <summary>A named rotation.</summary>
public sealed class QuaternionValue : KeyValue<Quaternion>;
