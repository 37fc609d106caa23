namespace Client;

/// <summary>Shows and hides the elements below it by counted requests, so that several sources do not undo each other.</summary>
public sealed class IncrementalActivator : Component
{
    private readonly List<IncrementalActivatorElement> _elementsShow = [];
    private readonly List<IncrementalActivatorElement> _elementsHide = [];
    private int _showCounter;
    private int _hideCounter;

    /// <summary>A descendant that wants to know the activator above it.</summary>
    public interface IAddGroupHandler
    {
        void OnAdd(IncrementalActivator group);
    }

    public bool needHide => _showCounter <= 0;

    protected override void OnCreate()
    {
        foreach (var element in GetAllInChildren<IncrementalActivatorElement>(includeInactive: true))
            (element.hide ? _elementsHide : _elementsShow).Add(element);
        foreach (var handler in GetAllInChildren<IAddGroupHandler>())
            handler.OnAdd(this);
    }

    public void ShowIncrement() => Vote(_elementsShow, ++_showCounter > 0);

    public void HideIncrement() => Vote(_elementsShow, --_showCounter > 0);

    public void HideInsideZone() => Vote(_elementsHide, ++_hideCounter == 0);

    public void ShowOutsideZone() => Vote(_elementsHide, --_hideCounter == 0);

    public void ForceApply() => Vote(_elementsShow, _showCounter > 0);

    private void Vote(List<IncrementalActivatorElement> elements, bool wanted)
    {
        foreach (var element in elements)
            if (element != null && element.use)
                element.SetActive(InstanceId, wanted);
    }
}
