namespace Client.UI.RewardOffers;

/// <summary>Drops a buff's pick-up where a tree has fallen or ore has run out, when that buff may be offered.</summary>
public sealed class PickupBuffFactory : Component
{
    /// <summary>Seconds that a new pick-up waits to be taken.</summary>
    private const float Lifetime = 10f;

    [Setting]
    internal List<PickupRewardBuffData> _pickupRewardBuffDatas = [];

    private Player _player = null!;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    public PickupRewardBuff? InstantiateBuffPrefab(BuffBase buff, Vector3 position)
    {
        if (_pickupRewardBuffDatas.Find(data => data.buff.nameKey == buff.nameKey) is not { } data)
        {
            Log.Warning("Not find pickup reward!");
            return null;
        }

        var offered = data.buff;
        if (
            !offered.enableBuff
            || !offered.IsReadyToUse()
            || !offered.IsReadyCooldown()
            || _player.BuffCollection.HasBuff(offered)
        )
            return null;

        offered.ResetTime();
        var pickUp = data.prefab.Clone(position, Quaternion.Identity);
        pickUp.SetTimerActiveReward(Lifetime);
        return pickUp;
    }

    /// <summary>Makes the buff ready and drops its pick-up at the player.</summary>
    public void InstantSpawn(BuffBase buff)
    {
        buff.SetTime(buff.cooldown);
        buff.SetFirstGameStartTimePassed(buff.firstGameStartDelay);
        InstantiateBuffPrefab(buff, _player.Transform.Position);
    }

    /// <summary>A buff and the template of its pick-up.</summary>
    public sealed class PickupRewardBuffData
    {
        public BuffBase buff = null!;
        public PickupRewardBuff prefab = null!;
    }
}
