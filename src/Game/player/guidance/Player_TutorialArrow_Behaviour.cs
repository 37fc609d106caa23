/*
 * Clones an arrow when a collider with a TutorialArrowTarget enters the trigger, and destroys it
 * when that collider leaves, its target is gone or this component is disabled. The trigger
 * callbacks only edit _list; OnLateFrame then prunes it, picks one index to show and has that
 * arrow redrawn from this object's position.
 */
namespace Client;

/// <summary>
/// Keeps a flat arrow for each marked object inside its trigger. Only one trail shows at a time: the nearest
/// object's arrow, and none while the guide line leads him to his task.
/// </summary>
public sealed class Player_TutorialArrow_Behaviour : Component
{
    [Setting]
    internal TutorialArrow _tutorialArrowPrefab = null!;

    private readonly List<TutorialArrow> _list = [];
    private Player_Compass? _guideLine;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out TutorialArrowTarget? target))
            return;

        var arrow = _tutorialArrowPrefab.Clone();
        arrow.SetTarget(target);
        _list.Add(arrow);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out TutorialArrowTarget? target))
            RemoveArrowTo(target);
    }

    protected override void OnLateFrame()
    {
        _guideLine ??= GetInParents<Player>()?.PlayerTutorialArrow;
        // Runs backwards so that a removal shifts only entries already checked. It must come
        // before Nearest and ManualUpdate, which use the target without a null check.
        for (int i = _list.Count - 1; i >= 0; i--)
            if (_list[i].GetTarget() == null)
                RemoveAt(i);

        // No index equals -1, so the loop below then hides the arrows and redraws none.
        int shown = _guideLine is { IsShown: true } ? -1 : Nearest();
        for (int i = 0; i < _list.Count; i++)
        {
            var arrow = _list[i];
            if (arrow.SceneObject.ActiveSelf != (i == shown))
                arrow.SceneObject.SetActive(i == shown);
            if (i == shown)
                arrow.ManualUpdate(Transform.Position);
        }
    }

    /// <summary>
    /// Of two equally near targets the one earlier in the list wins, since only a strictly smaller
    /// distance replaces it. An empty list gives -1.
    /// </summary>
    private int Nearest()
    {
        int nearest = -1;
        float least = float.MaxValue;
        for (int i = 0; i < _list.Count; i++)
        {
            float distance = Vector3.Distance(_list[i].GetTarget()!.Transform.Position, Transform.Position);
            if (distance < least)
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    protected override void OnDisable()
    {
        while (_list.Count > 0)
            RemoveAt(0);
    }

    private void RemoveArrowTo(TutorialArrowTarget target)
    {
        if (_list.FindIndex(arrow => arrow.GetTarget() == target) is >= 0 and var index)
            RemoveAt(index);
    }

    private void RemoveAt(int index)
    {
        if (_list[index] != null)
            _list[index].Destroy();
        _list.RemoveAt(index);
    }
}
