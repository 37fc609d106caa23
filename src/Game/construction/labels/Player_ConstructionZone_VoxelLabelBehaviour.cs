namespace Client;

/// <summary>Labels the nearest free cell of each range of the zones around the player.</summary>
public sealed class Player_ConstructionZone_VoxelLabelBehaviour : Component
{
    private const float RefreshPeriod = 0.1f;

    /// <summary>How far away a labelled cell may be.</summary>
    [Setting]
    internal float _radius = 5f;

    [Setting]
    internal Player_ConstructionZone_VoxelLabel _labelPrefab = null!;

    private readonly List<ConstructionZone> _list = [];
    private readonly List<Player_ConstructionZone_VoxelLabel> _activeVoxelLabelList = [];
    private readonly List<ConstructionZone.MeleeVoxelInfo> _cacheMeleeVoxelInfoList = [];
    private RuntimeUiPool<Player_ConstructionZone_VoxelLabel> _pool = null!;
    private Player? _player;
    private float _cooldown;

    protected override void OnCreate()
    {
        _pool = new(_labelPrefab);
        _player = GetInParents<Player>();
    }

    // A payment changes the labels in the same frame as the price bubble, so that the two never tell different figures.
    protected override void OnEnable() => _player?.inventory.onChanged += RefreshNow;

    protected override void OnDisable() => _player?.inventory.onChanged -= RefreshNow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<ConstructionZone>() is { } zone)
            _list.Add(zone);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Get<ConstructionZone>() is { } zone)
            _list.Remove(zone);
    }

    protected override void OnFrame()
    {
        if ((_cooldown += Time.Delta) < RefreshPeriod)
            return;

        _cooldown = 0f;
        int used = 0;
        foreach (var zone in _list)
        {
            // The ranges of a zone that rises by itself, or is paid by a recipe, count nothing that he owes.
            if (zone.IsStateFilled || !zone.fillingAvailable || zone.useOverridedRequiredResources)
                continue;

            zone.GetMeleeVoxelsNonAlloc(_cacheMeleeVoxelInfoList, Transform.Position, new(0f, _radius));
            foreach (var cell in _cacheMeleeVoxelInfoList)
                Show(used++, cell);
        }

        for (int i = _activeVoxelLabelList.Count - 1; i >= used; i--)
        {
            _pool.Return(_activeVoxelLabelList[i]);
            _activeVoxelLabelList.RemoveAt(i);
        }
    }

    private void RefreshNow() => _cooldown = float.MaxValue;

    private void Show(int index, ConstructionZone.MeleeVoxelInfo cell)
    {
        if (index == _activeVoxelLabelList.Count)
            _activeVoxelLabelList.Add(_pool.Take());

        var label = _activeVoxelLabelList[index];
        label.SetData(new(cell.voxelType, cell.distance));
        label.ApplyContent();
        label.SetCountLabelValue(cell.remainedFillCount);
        label.SetPosition(cell.worldPosition);
        label.LookAtCamera();
    }
}
