namespace Client;

/// <summary>Copies of one world label, which are switched off and kept when they are not needed.</summary>
internal sealed class RuntimeUiPool<T>(T template)
    where T : Component
{
    private readonly Stack<T> _stack = new(8);

    public T Take()
    {
        var label = _stack.TryPop(out var kept) ? kept : template.Clone(RuntimeUI.GetParent());
        label.SceneObject.SetActive(true);
        return label;
    }

    public void Return(T label)
    {
        label.SceneObject.SetActive(false);
        _stack.Push(label);
    }
}
