/*
 * Places, shows and hides the ground mark of an attack, and tells whether the hero stands in its
 * current shape. OnCreate records the local pose, picks the shape and hides the mark.
 * EnemyAttackBehaviour then calls SetEanble to show it as an attack starts, asks IsFindPlayer on
 * the hit frame, and hides it at the end. The sprite and volumes in use are reached through
 * _currentAreaData, which MakeCurrent sets.
 */
using Client.NPC;

namespace Client;

/// <summary>
/// The ground telegraph of an enemy's attacks: one area of each shape, with its volumes and its sprite. Shown, it
/// stays in the world where it was aimed while the enemy moves.
/// </summary>
public sealed class EnemyAttackAreaHandler : Component
{
    [Setting]
    internal Transform _host = null!;

    [Setting]
    internal TypeArea _typeArea;

    [Setting]
    internal float _maxAlphaValue = 1f;

    [Setting]
    internal List<AreaData> _areaDatas = [];

    /// <summary>Never shown; the volumes still judge hits.</summary>
    [Setting]
    internal bool _disableGraphic;

    private Vector3 _startLocalPosition,
        _startLocalScale,
        _startLocalEuler;
    private AreaData? _currentAreaData;

    public bool IsShown { get; private set; }

    public TypeArea GetTypeArea() => _typeArea;

    public void DisableGraphic() => _disableGraphic = true;

    /// <summary>
    /// Asks the volumes alone, not IsShown or the sprite, and answers false while no shape has been
    /// chosen.
    /// </summary>
    public bool IsFindPlayer() => _currentAreaData?.attackArea.Any(area => area.IsFindPlayer) ?? false;

    protected override void OnCreate()
    {
        // Must be read before SetEanble, which detaches this transform and overwrites its scale.
        _startLocalPosition = Transform.LocalPosition;
        _startLocalScale = Transform.LocalScale;
        _startLocalEuler = Transform.LocalEulerAngles;
        MakeCurrent(_typeArea);
        SetEanble(false, fadeTime: 0f);
    }

    protected override void OnEnable()
    {
        if (_currentAreaData?.sprite is { } sprite)
            sprite.Color = sprite.Color.WithAlpha(0f);
    }

    public void SetEanble(
        bool enable,
        TypeArea? overrideType = null,
        Vector3? globalPosition = null,
        float fadeTime = 0.1f
    )
    {
        if (overrideType is { } type)
        {
            if (_currentAreaData?.sprite is { } previous)
                previous.Color = previous.Color.WithAlpha(0f);
            MakeCurrent(type);
        }

        IsShown = enable;
        if (_currentAreaData?.sprite is { } sprite)
        {
            sprite.KillTweens();
            if (_disableGraphic)
                sprite.Color = sprite.Color.WithAlpha(0f);
            else
            {
                // Each fade restarts from its opposite end, whatever alpha the killed tween left:
                // with a maximum of 1, showing runs 0 to 1 and hiding 1 to 0.
                sprite.Color = sprite.Color.WithAlpha(enable ? 0f : _maxAlphaValue);
                sprite.TweenAlpha(enable ? _maxAlphaValue : 0f, fadeTime);
            }
        }

        // The host is parent only while the pose is set, so that the recorded position and angles
        // count from where the enemy is now; detaching then leaves the mark behind in the world. A
        // given globalPosition replaces the position but not the angles.
        Transform.SetParent(enable ? _host : null);
        Transform.LocalScale = Vector3.One;
        if (enable)
        {
            if (globalPosition is { } at)
                Transform.Position = at;
            else
                Transform.LocalPosition = _startLocalPosition;
            Transform.LocalEulerAngles = _startLocalEuler;
        }
        Transform.SetParent(null);
        Transform.LocalScale = _startLocalScale;
    }

    private void MakeCurrent(TypeArea type)
    {
        // Switching a parent off also empties its volumes, through EnemyAttackArea.OnDisable. A
        // type without an entry leaves _currentAreaData unchanged.
        foreach (var data in _areaDatas)
        {
            bool current = data.typeArea == type;
            data.parent.SetActive(current);
            if (current)
                _currentAreaData = data;
        }
    }

    /// <summary>One shape of telegraph.</summary>
    public sealed class AreaData
    {
        public TypeArea typeArea;
        public SceneObject parent = null!;
        public List<EnemyAttackArea> attackArea = [];
        public SpriteRenderer? sprite;
    }
}
