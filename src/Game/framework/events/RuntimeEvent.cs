namespace Core;

/// <summary>An event as a data asset: everything that refers to the asset shares its handlers.</summary>
public sealed class RuntimeEvent : DataAsset
{
    public event Action? OnEventRaised;

    public void RaiseEvent() => OnEventRaised?.Invoke();
}
