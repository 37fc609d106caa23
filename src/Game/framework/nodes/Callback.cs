namespace Client.AiUtility;

/// <summary>A node that runs a callback and completes.</summary>
public sealed class Callback(Action callback) : AiNode
{
    protected override void OnEnable()
    {
        callback();
        Complete();
    }
}
