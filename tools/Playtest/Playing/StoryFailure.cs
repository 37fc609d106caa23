namespace Cobbleholm.Playtest;

/// <summary>The game did not do what the story expected.</summary>
public sealed class StoryFailure(string message) : Exception(message);
