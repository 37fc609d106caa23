namespace Cobbleholm.Desktop;

/// <summary>A reason not to start that the user can put right, told in one line.</summary>
public sealed class StartupException(string message) : Exception(message);
