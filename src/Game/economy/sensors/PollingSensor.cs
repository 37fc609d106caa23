namespace Client;

/// <summary>A sensor of the player's that looks around him a few times a second for something to deal with.</summary>
public abstract class PollingSensor : Component
{
    /// <summary>Shared by every polling sensor; each search overwrites its front.</summary>
    private static readonly Collider[] Found = new Collider[64];

    [Setting]
    internal float _findRadius = 3f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>Seconds between searches.</summary>
    [Setting]
    internal float _refrashRate = 0.2f;

    private float _timer;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < _refrashRate)
            return;

        _timer = 0f;
        Search();
    }

    /// <summary>One look around, every <see cref="_refrashRate"/> seconds.</summary>
    protected abstract void Search();

    /// <summary>The colliders within reach, in the shared buffer: good until the next search.</summary>
    protected ReadOnlySpan<Collider> Near() =>
        Found.AsSpan(0, Physics.FindInSphere(Transform.Position, _findRadius, Found, _layerMask));

    /// <summary>The first component of a kind within reach.</summary>
    protected T? Nearest<T>()
        where T : class => Found.FirstNear<T>(Transform.Position, _findRadius, _layerMask);
}
