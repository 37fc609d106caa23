using Client.NPC;

namespace Client;

/// <summary>Offers a talk button over a villager in reach who has something to say.</summary>
public sealed class PlayerDialogueTrigger : Component
{
    private static readonly Collider[] _cacheColliders = new Collider[32];

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    internal float radius = 4f;

    /// <summary>Over the villager's feet; the button floats above whatever marks him.</summary>
    [Setting]
    internal float _buttonHeight = 3.5f;

    [Setting]
    internal LayerMask _layerMask;

    private Villager? _targetVillager;
    private Player_Interactable_Behaviour_Button _button = null!;

    protected override void OnStart()
    {
        _button = _buttonPrefab.CloneHidden(OnClick);
    }

    protected override void OnFrame()
    {
        _targetVillager = FindVillager();
        bool shown = _targetVillager != null && !_targetVillager.IsTalking();
        if (shown)
            _button.SetPosition(_targetVillager!.Transform.Position + Vector3.Up * _buttonHeight);
        _button.SetShow(shown);
    }

    private void OnClick()
    {
        if (_targetVillager != null && _targetVillager.IsReadyToTalk)
            _targetVillager.StartDialogue();
    }

    /// <summary>The first ready villager in the order the colliders are found.</summary>
    private Villager? FindVillager() =>
        _cacheColliders.FirstNear<Villager>(
            Transform.Position,
            radius,
            _layerMask,
            static villager => villager.IsReadyToTalk
        );
}
