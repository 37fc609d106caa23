namespace Cobbleholm.Engine;

/// <summary>Where each further loop of a tween begins.</summary>
public enum LoopMode : byte
{
    /// <summary>At the start value again.</summary>
    Restart,

    /// <summary>Where the last one ended, running the other way.</summary>
    BackAndForth,

    /// <summary>Where the last one ended, adding the same change again. A sequence restarts instead.</summary>
    Incremental,
}
