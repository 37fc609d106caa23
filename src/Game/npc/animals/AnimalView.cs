namespace Client.NPC;

/// <summary>An animal's looks with and without its wool: a wool object to show, or two whole models to swap.</summary>
public sealed class AnimalView : Component
{
    [Setting]
    internal Animal _animalParent = null!;

    /// <summary>Swaps the models rather than showing the wool object.</summary>
    [Setting]
    internal bool _switchModels;

    [Setting]
    internal SceneObject? _woolView;

    [Setting]
    internal SceneObject? _defaultModel;

    [Setting]
    internal SceneObject? _newModel;

    /// <summary>With swapped models, the one shown drives the animal's animations from now on.</summary>
    public void SetWoolActive(bool active)
    {
        if (_switchModels)
        {
            _defaultModel?.SetActive(active);
            _newModel?.SetActive(!active);
            if ((active ? _defaultModel : _newModel)?.Get<Animator>() is { } animator)
                _animalParent.ChangeAnimator(animator);
        }
        else if (_woolView != null && _woolView.ActiveSelf != active)
            _woolView.SetActive(active);
    }
}
