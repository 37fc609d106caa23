namespace Cobbleholm.Engine;

/// <summary>Hears when a transform's world placement or its object's layer changes.</summary>
public interface ITransformWatcher
{
    /// <summary>Called in the middle of the change, so only take note.</summary>
    /// <remarks>Further moves stay silent until someone has read the transform's world placement again.</remarks>
    void OnTransformChanged();
}
