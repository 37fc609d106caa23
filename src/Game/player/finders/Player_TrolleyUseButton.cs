using Client.PlayerTasks.Trolley;

namespace Client;

/// <summary>Offers a button over a trolley in reach; pressing it puts him in to drive, or, while he drives, gets him off.</summary>
public sealed class Player_TrolleyUseButton : Component
{
    private static readonly Vector3 ButtonOffset = Vector3.Up * 1.5f;

    /// <summary>Shared by every finder of trolleys.</summary>
    private static readonly Collider[] Hits = new Collider[64];

    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    internal float radius = 1f;

    private Player_Interactable_Behaviour_Button _button = null!;
    private Trolley? _foundTrolley;

    protected override void OnCreate()
    {
        _button = _buttonPrefab.CloneHidden(OnClick);
    }

    protected override void OnDisable() => _button.SetShow(false);

    protected override void OnPhysicsStep() => _foundTrolley = FindTrolley();

    protected override void OnFrame()
    {
        _button.ShowOver(_foundTrolley, ButtonOffset);
    }

    public void OnClick()
    {
        if (_foundTrolley == null)
            return;
        // A touch has no Escape key: the same button that put him in lets him out.
        if (_player.GetState() == Player.State.TrolleyControll)
            _player.EndTrolleyControll();
        else
            _player.BeginTrolleyControll(_foundTrolley);
    }

    private Trolley? FindTrolley() => Hits.FirstInParentsNear<Trolley>(Transform.Position, radius, _layer);
}
