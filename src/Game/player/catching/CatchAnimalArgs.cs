namespace Client;

/// <summary>Raised when his catch state starts, and again when it ends.</summary>
public readonly record struct CatchAnimalArgs(bool isEnter);
