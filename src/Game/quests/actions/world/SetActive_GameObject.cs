namespace Client;

/// <summary>Hides an object from the step's activation until its completion. One that was already hidden stays so.</summary>
public sealed class SetActive_GameObject : GameAction
{
    [Setting]
    internal SceneObject _go = null!;

    [Setting]
    internal float _enableDelay;

    private bool _disabled;

    public override void OnAwakeAction(SceneObject owner)
    {
        _disabled = !_go.ActiveSelf;
        _go.SetActive(false);
    }

    public override void FireAction()
    {
        if (!_disabled)
            After(_enableDelay, () => _go.SetActive(true));
    }
}
