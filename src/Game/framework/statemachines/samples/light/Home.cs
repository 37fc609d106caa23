namespace LiteFsm.Example;

/// <summary>Marks where the sample bots take their food.</summary>
public sealed class Home : Component;
