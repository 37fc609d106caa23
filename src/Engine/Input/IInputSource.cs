namespace Cobbleholm.Engine;

/// <summary>Where a host's input comes from: a mouse and keyboard, or a script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame.</summary>
    InputReading Read();
}
