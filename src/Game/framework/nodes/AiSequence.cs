/*
 * Moves an index through the list, enabling the current node in its first tick and disabling it in
 * the tick that completes it. Past the last node, updates do nothing.
 */
namespace Client.AiUtility;

/// <summary>Runs its nodes once, one after another and at least a tick each. It never completes itself.</summary>
public sealed class AiSequence : AiNode
{
    private readonly List<AiNode> _nodes = [];
    private int _current;
    private bool _needEnableNode = true;

    public bool printLogs { get; set; }

    public AiNode? currentNode => _current < _nodes.Count ? _nodes[_current] : null;

    public string currentNodeName => currentNode?.GetType().Name ?? "null";

    public AiSequence Add(AiNode node)
    {
        _nodes.Add(node);
        return this;
    }

    protected override void Init()
    {
        // Hands on the shared data, so nodes have to be added before the sequence is initialised.
        foreach (var node in _nodes)
            node.InitInternal(aiData);
    }

    protected override void Update(float deltaTime)
    {
        if (currentNode is not { } node)
            return;

        if (_needEnableNode)
        {
            _needEnableNode = false;
            node.EnableInternal();
            if (printLogs)
                Log.Info($"enable node n:{currentNodeName} runTime:{node.runTime}");
        }

        // Runs even if the node completed while being enabled, as Callback does; the next node
        // waits for the next tick.
        node.UpdateInternal(deltaTime);
        if (!node.isComplete)
            return;

        node.DisableInternal();
        _needEnableNode = true;
        _current++;
    }
}
