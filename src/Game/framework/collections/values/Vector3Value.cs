namespace Core.Collections;

/// <summary>A named 3D vector.</summary>
public sealed class Vector3Value : KeyValue<Vector3>;
