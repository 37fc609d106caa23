namespace Client;

/// <summary>A belt that carries objects from its start to its end, and reports their way.</summary>
public sealed class LinearСonveyorQueue : Component
{
    [Setting]
    internal Transform _startPoint = null!;

    [Setting]
    internal Transform _endPoint = null!;

    [Setting]
    internal ConveyourAnimation _animation = null!;

    /// <summary>Seconds from start to end.</summary>
    [Setting]
    internal float _moveToFinishTime = 3f;

    /// <summary>The shares of the way at which <see cref="OnProgressPassed"/> is raised.</summary>
    [Setting]
    internal List<float> _notificationPointers = [];

    private readonly Queue<QueueObject> _queue = new();
    private bool _isPaused;

    public event Action<float, QueueObject>? OnProgressPassed;
    public event Action<SceneObject>? OnFinish;

    public Vector3 StartPos => _startPoint.Position;

    protected override void OnFrame()
    {
        foreach (var element in _queue)
            Carry(element);
        while (OnFinish is not null && _queue.TryPeek(out var head) && head.progress >= 1f)
            OnFinish(_queue.Dequeue().go);
    }

    public void AddObject(SceneObject go) =>
        _queue.Enqueue(new QueueObject { go = go, IsPaused = _isPaused });

    public void NotificateAtProgress(float progress) => _notificationPointers.Add(progress);

    public void SetPauseStateForElement(SceneObject go, bool state) =>
        _queue.FirstOrDefault(element => element.go == go)?.IsPaused = state;

    /// <summary>Stops or starts the belt with all that is on it; the excluded objects stay as they are.</summary>
    public void SetPause(bool state, params SceneObject[] exclude)
    {
        _isPaused = state;
        _animation.Enabled = !state;
        foreach (var element in _queue)
            if (!exclude.Contains(element.go))
                element.IsPaused = state;
    }

    private void Carry(QueueObject element)
    {
        if (!element.IsPaused)
            element.progress += Time.Delta / _moveToFinishTime;
        element.go.Transform.Position = Vector3.LerpClamped(StartPos, _endPoint.Position, element.progress);

        foreach (float point in _notificationPointers)
            if (point <= element.progress && element._passedNotifications.Add(point))
                OnProgressPassed?.Invoke(point, element);
    }

    /// <summary>An object on the belt.</summary>
    public sealed class QueueObject
    {
        public required SceneObject go;

        /// <summary>The share of the way that is behind it.</summary>
        public float progress;
        public bool IsPaused;

        internal readonly HashSet<float> _passedNotifications = [];
    }
}
