namespace Cobbleholm.Engine;

/// <summary>A component of an object whose transform is a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect =>
        Transform as UiRect
        ?? throw new InvalidOperationException(
            $"'{SceneObject.Name}' needs a UiRect for its {GetType().Name}."
        );

    /// <summary>Sets a value that layout depends on, and asks for layout if that changed it.</summary>
    private protected void SetAndLayOut<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        if (IsActiveAndEnabled)
            UiLayout.Request(Rect);
    }
}
