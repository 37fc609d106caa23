namespace Cobbleholm.Engine;

/// <summary>What a build makes of the colliders on and under one object.</summary>
public readonly record struct NavMarkup(Transform Root, int? Area, bool IsIgnored);
