namespace Core.ConfigurableFsm.Example;

/// <summary>Marks a sample character whose states are <see cref="MonoState"/> objects.</summary>
public sealed class NpcMonoStates : Component;
