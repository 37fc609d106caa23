namespace Core.Collections;

/// <summary>A named 2D vector.</summary>
public sealed class Vector2Value : KeyValue<Vector2>;
