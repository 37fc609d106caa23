/*
 * Configures each resource offer button as it announces its initialisation. OnCreate reads the
 * common values from the "default" row of "Main" and the settings of single resources from
 * "Resources Settings", and keeps both in fields. While the component is enabled, Apply copies
 * them to the button through the static onPreInit event, or deactivates the button's object when
 * the offer is off. The fields must therefore be filled before the first button initialises, which
 * the early creation order serves.
 */
using Client.Ui;

namespace Client.RemoteConfigs;

/// <summary>Sets the resource offer button's timings and amounts before it starts, or switches it off.</summary>
[CreationOrder(-500)]
public sealed class ResourcesOfferRemote : Component
{
    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    /// <summary>
    /// Taken from the table in OnCreate; when false, Apply hides the button and sets nothing else.
    /// </summary>
    private bool _isActive = true;
    private float _reloadDuration;
    private float _reloadDirationWithTickedAds;
    private float _rewardMultiplier;
    private float _startWaitDuration;
    private float _activeTimerDuration;
    private int _minResourceCount;
    private int _maxResourceCount;
    /// <summary>
    /// Filled once in OnCreate and handed out as the same list, so changing it later may affect
    /// buttons already set up.
    /// </summary>
    private readonly List<UiResourceOfferButton.ResourceCustomSettings> _resourcesSettings = [];

    /// <summary>Shared with every button that it sets up.</summary>
    public List<UiResourceOfferButton.ResourceCustomSettings> resourcesSettings => _resourcesSettings;

    protected override void OnCreate()
    {
        // The remote text is used unless _forceUseLocal asks for the local asset.
        var table = RemoteExtension.LoadNode(
            _localConfigs,
            Corvane.gameConfig.resourcesOfferJson,
            _forceUseLocal
        );
        var main = table["Main"]["default"];
        _isActive = main["IsActive"].AsBool;
        _reloadDuration = main["ReloadDuration"].AsFloat;
        _reloadDirationWithTickedAds = main["ReloadDurationWithTickedAds"].AsFloat;
        _minResourceCount = main["MinResourceCount"].AsInt;
        _maxResourceCount = main["MaxResourceCount"].AsInt;
        _rewardMultiplier = main["RewardMultiplier"].AsFloat;
        _startWaitDuration = main["StartWaitDuration"].AsFloat;
        _activeTimerDuration = main["ActiveTimerDuration"].AsFloat;

        var elements = DiNodeExternal.Get<InventoryRoot>()!;
        foreach (var (key, row) in table["Resources Settings"].Members)
        {
            // A key that names no inventory element is passed over without a log entry, and the
            // remaining rows are still read.
            if (!elements.FindElement(key, out var element))
                continue;
            _resourcesSettings.Add(
                new(
                    element,
                    row["IsActive"].AsBool,
                    row["MinResourceCount"].AsInt,
                    row["MaxResourceCount"].AsInt,
                    row["RewardMultiplier"].AsFloat
                )
            );
        }
    }

    /// <summary>
    /// The event is static and outlives this component, so OnDisable has to take the handler off
    /// again; otherwise it would go on being called and keep this instance in memory.
    /// </summary>
    protected override void OnEnable() => UiResourceOfferButton.onPreInit += Apply;

    protected override void OnDisable() => UiResourceOfferButton.onPreInit -= Apply;

    private void Apply(UiResourceOfferButton button)
    {
        if (!_isActive)
        {
            button.SceneObject.SetActive(false);
            return;
        }

        // These overwrite the button's own values without a check: a number cell that is absent or
        // holds a word arrives as 0 rather than leaving the button's setting.
        button.reloadDuration = _reloadDuration;
        button.reloadDirationWithTickedAds = _reloadDirationWithTickedAds;
        button.minResourceCount = _minResourceCount;
        button.maxResourceCount = _maxResourceCount;
        button.rewardMultiplier = _rewardMultiplier;
        button.startWaitDuration = _startWaitDuration;
        button.activeTimerDuration = _activeTimerDuration;
        // Passes the list even when it is empty, so the button then receives no settings for
        // single resources.
        button.SetResourcesSettings(_resourcesSettings);
    }
}
