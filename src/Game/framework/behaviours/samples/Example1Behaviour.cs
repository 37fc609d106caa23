namespace Tarsel;

/// <summary>An empty behaviour to try a <see cref="StateBehaviourController"/> with.</summary>
public sealed class Example1Behaviour : Behaviour
{
    public string name = "example 1";
}
