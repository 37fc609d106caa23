namespace Client;

/// <summary>A small label on a ghost block: what goes there, and how many units its range still takes.</summary>
public sealed class Player_ConstructionZone_VoxelLabel : Component
{
    private const float FadeSeconds = 0.15f;

    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal UiImage _voxelIcon = null!;

    [Setting]
    internal UiLabel _countLabel = null!;

    /// <summary>What a price bubble must not lie over, and the fade of the whole label.</summary>
    [Setting]
    internal UiRect? _pill;

    [Setting]
    internal UiGroup? _group;

    private Data _data;
    private int _countLabelValue = -1;

    protected override void OnCreate() => _canvas.Camera = DiNodeExternal.Get<Camera>("main-camera");

    /// <summary>
    /// A label that a price bubble covers gives way wholly: the bubble tells its figure, summed by resource. So does one
    /// that a region of the HUD would lie over, as a bubble does, rather than peep out from behind the level bar.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_group is null || _pill?.ScreenArea is not { Width: > 0f, Height: > 0f } area)
            return;

        var hud = UIManager.GetModule<UIGame>();
        bool isCovered = hud is not null && (hud.IsUnderBubble(area) || hud.Covers(area));
        _group.Alpha = Maths.MoveTowards(_group.Alpha, isCovered ? 0f : 1f, Time.UnscaledDelta / FadeSeconds);
    }

    public Data GetData() => _data;

    public void SetData(Data data) => _data = data;

    public void ApplyContent() => SetIcon(_data.voxelType.iconSprite);

    public void SetIcon(Sprite icon) => _voxelIcon.Sprite = icon;

    public void SetCountLabelValue(int value)
    {
        if (value != _countLabelValue)
            (_countLabelValue, _countLabel.Text) = (value, $"{value}");
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void LookAtCamera() =>
        _canvas.Transform.Rotation = Quaternion.LookRotation(
            _canvas.Transform.Position - _canvas.Camera!.Transform.Position
        );

    public readonly record struct Data(VoxelType voxelType, float distance);
}
