namespace Cobbleholm.Publisher;

/// <summary>What the game tells the publisher when it starts.</summary>
public sealed record CorvaneStartConfig(string AppKey);
