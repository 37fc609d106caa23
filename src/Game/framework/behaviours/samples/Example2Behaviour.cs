namespace Tarsel;

/// <summary>A second empty behaviour to try a <see cref="StateBehaviourController"/> with.</summary>
public sealed class Example2Behaviour : Behaviour
{
    public string name = "example 2";
}
