namespace Cobbleholm.Engine;

/// <summary>The run's notices that wait for the game to show them, oldest first.</summary>
internal sealed class NoticeBoard : EngineSystem<NoticeBoard>
{
    private readonly Queue<string> _waiting = new();

    public void Raise(string text)
    {
        if (!_waiting.Contains(text))
            _waiting.Enqueue(text);
    }

    public bool TryTake(out string text) => _waiting.TryDequeue(out text!);
}
