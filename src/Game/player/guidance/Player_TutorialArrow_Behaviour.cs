namespace Client;

/// <summary>Keeps a flat arrow pointing at each marked object inside its trigger.</summary>
public sealed class Player_TutorialArrow_Behaviour : Component
{
    [Setting]
    internal TutorialArrow _tutorialArrowPrefab = null!;

    private readonly List<TutorialArrow> _list = [];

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
        for (int i = _list.Count - 1; i >= 0; i--)
            if (_list[i].GetTarget() == null)
                RemoveAt(i);
            else
                _list[i].ManualUpdate(Transform.Position);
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
