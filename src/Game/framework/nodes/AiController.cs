namespace Client.AiUtility;

/// <summary>Ticks one root node, whether or not it has completed.</summary>
public sealed class AiController(AiData aiData)
{
    private AiNode? _rootNode;
    private bool _rootNode_NeedEnable;

    /// <summary>Disables the old root and initialises the new one, which is enabled in the next tick.</summary>
    public void SetRootNode(AiNode node)
    {
        _rootNode?.DisableInternal();
        _rootNode = node;
        node.InitInternal(aiData);
        _rootNode_NeedEnable = true;
    }

    public void Update(float deltaTime)
    {
        if (_rootNode is null)
            return;

        if (_rootNode_NeedEnable)
        {
            _rootNode_NeedEnable = false;
            _rootNode.EnableInternal();
        }
        _rootNode.UpdateInternal(deltaTime);
    }

    /// <summary>Has nothing to do: a disabled root is enabled again by the next tick.</summary>
    public void Enable() { }

    public void Disable()
    {
        _rootNode?.DisableInternal();
        _rootNode_NeedEnable = true;
    }
}
