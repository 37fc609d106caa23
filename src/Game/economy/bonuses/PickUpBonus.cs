namespace Client;

/// <summary>Lies in the world like a loose item and is taken the same way, but gives a bonus in place of an item.</summary>
public sealed class PickUpBonus : LyingPickUp
{
    /// <summary>A component that is an <see cref="IBonusPickUp"/>.</summary>
    [Setting]
    internal Component _bonus = null!;

    public event Action<PickUpBonus>? onPickup;
    public event Action<PickUpBonus>? onStartMove;

    private IBonusPickUp _bonusInterface => (IBonusPickUp)_bonus;

    protected override void OnCreate()
    {
        RememberStart();
        if (_isDestructable)
            SceneObject.Destroy(afterSeconds: _destructTime);
        StartIdling();
    }

    public void TweenToPlayer(Player player) => Take(player);

    public void Take(Player player)
    {
        if (isTaked)
            return;

        outline?.Enabled = true;
        Hop(() => MoveToPlayer(graphic, player));
        DropAdditional(player);
    }

    /// <summary>Thrown out of something: it lands, then flies to the player without asking his backpack.</summary>
    public void JumpTweenToPlayer(
        Vector3 position,
        Vector3 targetPosition,
        Player player,
        Quaternion rotation
    ) => Throw(position, targetPosition, () => MoveToPlayer(Transform, player));

    /// <summary>Ends it at once, without its bonus.</summary>
    public void InstantToPlayer(Player player)
    {
        onStartMove?.Invoke(this);
        onPickup?.Invoke(this);
        SceneObject.Destroy();
    }

    private void MoveToPlayer(Transform moved, Player player)
    {
        onStartMove?.Invoke(this);
        StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(player, moved, StartScale, Arrive));

        void Arrive()
        {
            moved.SceneObject.SetActive(false);
            _bonusInterface.UseBonus();
            onPickup?.Invoke(this);
            if (_dontRestore)
                SceneObject.Destroy(afterSeconds: 1f);
        }
    }
}
