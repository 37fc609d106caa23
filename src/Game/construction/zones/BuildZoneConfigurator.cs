namespace Client;

/// <summary>Stands beside a zone as its save hook, and holds the settings that its author chose.</summary>
[CreationOrder(-10)]
public sealed class BuildZoneConfigurator : Component, ISaveable
{
    public int GroupID = -1;
    public ZoneSettings settings;
    public bool useOverridePlayerDetectCollisionDistance;
    public float overridePlayerDetectCollisionDistance;
    public MaterialsCollection? constructionField_MaterialsCollection;

    [Setting]
    internal bool _filledInStartup;

    [Setting]
    internal bool _showUI = true;

    [Setting]
    internal bool _showOutline = true;

    [Setting]
    internal bool _fillingAvailable = true;

    [Setting]
    internal Vector3 _requiredResourcesPanelOffset;

    [Setting]
    internal ConstructionZone _connectedZone = null!;

    public enum ZoneSettings
    {
        None = 0,
        isRoof = 1,
    }

    public bool filledInStartup => _filledInStartup;

    public bool showUI => _showUI;

    public bool showOutline => _showOutline;

    public bool fillingAvailable => _fillingAvailable;

    public Vector3 requiredResourcesPanelOffset => _requiredResourcesPanelOffset;

    public ConstructionZone ConnectedZone => _connectedZone;

    protected override void OnCreate()
    {
        _connectedZone.Saveable = this;

        // The zone stores its record as the scene ends, when the registry is already empty.
        SaveableExtension.CacheServices();
    }

    public object? Save() => _connectedZone.SaveState();

    /// <summary>Hands the settings to the zone. For whoever builds the scene: nothing reads them in play.</summary>
    public void ApplyToZone()
    {
        var zone = _connectedZone;
        zone.GroupID = GroupID;
        zone.filledInStartup = _filledInStartup;
        zone.showUI = _showUI;
        zone.showConstructionField = _showOutline;
        zone.fillingAvailable = _fillingAvailable;
        zone._constructionField_Materials = constructionField_MaterialsCollection;
        zone.optionalData.uiRequiredResourcesPanelOffset = _requiredResourcesPanelOffset;
        zone.optionalData.useOverridePlayerDetectCollisionDistance = useOverridePlayerDetectCollisionDistance;
        zone.optionalData.overridePlayerDetectCollisionDistance = overridePlayerDetectCollisionDistance;
    }
}
