/*
 * Finds the nearest active requirement holder on each frame and hangs one shared popup over it, or
 * hides the popup when there is none. The search first raises each holder's refresh event and only
 * then picks one, so the popup shows the data as it stands after the refresh. The holder found is
 * kept in _infoHolder, which OnClick reads when the popup is pressed.
 */
namespace Client;

/// <summary>Shows what the player lacks over a locked thing near him.</summary>
[CreationOrder(-1)]
public sealed class PlayerRequirePopupTrigger : Component
{
    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal float _checkDistance = 6f;

    [Setting]
    internal UIRequirePopup _requirePopupPrefab = null!;

    private readonly Collider[] _cacheColliders = new Collider[32];
    private UIRequirePopup _resourcePopup = null!;
    private PlayerRequireInfoHolder? _infoHolder;

    protected override void OnStart()
    {
        _resourcePopup = _requirePopupPrefab.Clone(RuntimeUI.GetParent());
        _resourcePopup.onClick += OnClick;
    }

    protected override void OnFrame()
    {
        _infoHolder = FindResource();
        if (_infoHolder == null)
        {
            _resourcePopup.Hide();
            return;
        }
        _resourcePopup.SetPosition(_infoHolder.Transform.Position);
        _resourcePopup.Show(_infoHolder.RequireData);
    }

    public void OnClick()
    {
        // The pattern also fails on null, so a press while no holder is kept does nothing.
        if (_infoHolder is { tutorialClickType: PlayerRequireInfoHolder.TutorialClickType.Worckbench })
            CameraShowWorkbench.Play(Transform.Position, _infoHolder.RequireData.requiredObject);
    }

    /// <summary>Asks every holder in range to refresh, then gives the nearest that is active.</summary>
    public PlayerRequireInfoHolder? FindResource()
    {
        var position = Transform.Position;
        var inRange = _cacheColliders.AsSpan(
            0,
            Physics.FindInSphere(position, _checkDistance, _cacheColliders, _layer)
        );
        // Inactive holders are asked too, since a handler may switch its holder on or off. The
        // second loop takes only active ones, so it has to run after this one has finished.
        foreach (var collider in inRange)
            collider.GetInChildren<PlayerRequireInfoHolder>(includeInactive: true)?.RequestChangeInfo();

        PlayerRequireInfoHolder? nearest = null;
        float least = float.MaxValue;
        foreach (var collider in inRange)
        {
            if (collider.GetInChildren<PlayerRequireInfoHolder>() is not { } holder)
                continue;
            float distance = Vector3.DistanceSquared(position, holder.Transform.Position);
            if (distance < least)
                (nearest, least) = (holder, distance);
        }
        return nearest;
    }
}
