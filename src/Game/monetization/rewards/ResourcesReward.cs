using System.Globalization;
using Core.Advertisement;

namespace Client;

/// <summary>A pile of one resource in the world: for an advertisement it bursts into pick-ups that hold its amount, and is gone.</summary>
public sealed class ResourcesReward : Component, ISaveable
{
    private const int Pieces = 30;
    private const float PieceDelay = 0.02f;
    private const float BurstRadius = 6f;

    [Setting]
    public VoxelType voxelType = null!;

    [Setting]
    public int countResourcesReward = 100;

    [Setting]
    public UiImage? icon;

    [Setting]
    public UiLabel? textCount;

    /// <summary>The pick-up that flies out, one per share.</summary>
    [Setting]
    internal PickUpResource _pickUpTemplate = null!;

    private bool _isClaimed;
    private bool _isAsked;

    protected override void OnCreate()
    {
        if (icon != null)
            icon.Sprite = voxelType.icon;
        if (textCount != null)
            textCount.Text = countResourcesReward.ToString(CultureInfo.InvariantCulture);
        LoadRecord();
    }

    public void OnReward(Player player)
    {
        // Once paid out it is inactive, though the button stays until the next scan; one request at a time.
        if (!SceneObject.ActiveSelf || _isClaimed || _isAsked)
            return;

        _isAsked = true;
        AdvertisingAdapter.ShowRewardedAd(
            earned =>
            {
                _isAsked = false;
                if (earned && !_isClaimed)
                    Burst();
            },
            ""
        );
    }

    public object? Save() => new ResourcesRewardSaveData { isClaimed = _isClaimed };

    private void Burst()
    {
        _isClaimed = true;
        this.ForceSave();
        int share = countResourcesReward / Pieces;
        var host = DiNodeExternal.Get<RerewardResourcesSpawnService>()!;
        var from = Transform.Position;
        for (int i = 0; i < Pieces; i++)
        {
            float delay = i * PieceDelay;
            if (delay == 0f)
                Throw(from, share);
            else
                host.CallAfter(delay, () => Throw(from, share));
        }
        Throw(from, countResourcesReward % Pieces);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A share of nothing is not thrown: it would fly to him and give nothing. Once landed a share flies on to him,
    /// as a burst of six units reaches into rocks, walls and water where he could never pick it up.
    /// </summary>
    private void Throw(Vector3 from, int amount)
    {
        if (amount <= 0)
            return;
        var pickUp = _pickUpTemplate.Clone(from, Quaternion.Identity);
        pickUp.SetResourceType(voxelType);
        pickUp.SetResourceAmount(amount);
        pickUp.BeginTween();
        pickUp.JumpToPointAndFlyToPlayer(from + Rand.OnUnitCircle.OnGround() * BurstRadius);
    }

    private void LoadRecord()
    {
        if (!this.LoadData<ResourcesRewardSaveData>(out var record))
            return;
        _isClaimed = record.isClaimed;
        if (_isClaimed)
            SceneObject.SetActive(false);
    }

    /// <summary>Whether the pile has been paid out.</summary>
    public sealed class ResourcesRewardSaveData
    {
        public bool isClaimed;
    }
}
