namespace Client;

/// <summary>A trigger volume of a telegraph: it knows whether the hero stands in it right now.</summary>
public sealed class EnemyAttackArea : Component
{
    [Setting]
    internal LayerMask _playerMask;

    private readonly HashSet<Collider> _inside = [];
    private bool _isFindPlayer;

    /// <summary>True exactly while a collider of the hero's layers is inside, so that stepping out is safe.</summary>
    public bool IsFindPlayer => _isFindPlayer;

    protected override void OnFrame()
    {
        _inside.RemoveWhere(collider => collider.IsDestroyed || !collider.IsActiveAndEnabled);
        _isFindPlayer = _inside.Count > 0;
    }

    protected override void OnTriggerEnter(Collider other) => Note(other);

    protected override void OnTriggerStay(Collider other) => Note(other);

    protected override void OnTriggerExit(Collider other)
    {
        _inside.Remove(other);
        _isFindPlayer = _inside.Count > 0;
    }

    protected override void OnDisable()
    {
        _inside.Clear();
        _isFindPlayer = false;
    }

    /// <summary>His body counts; the sensors about him, triggers on his layer, reach too far to.</summary>
    private void Note(Collider other)
    {
        if (other.IsTrigger || !_playerMask.Contains(other.SceneObject.Layer))
            return;
        _inside.Add(other);
        _isFindPlayer = true;
    }
}
