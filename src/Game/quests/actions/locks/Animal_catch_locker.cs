using Client.NPC;

namespace Client;

/// <summary>Keeps the player from catching an animal of a flock, by its name, until the step is complete.</summary>
public sealed class Animal_catch_locker : LockerAction
{
    /// <summary>The animal, or the template its flock clones it from.</summary>
    [Setting]
    internal SceneObject? _animalToLock;

    [Setting]
    internal AnimalService _animalService = null!;

    private AnimalsCatchingStateFilter? _filter;

    public override void OnStartAction(SceneObject owner)
    {
        if (_animalToLock == null)
            return;

        _filter = _animalService.SceneObject.Add(new AnimalsCatchingStateFilter());
        _filter.SetRequireData(FindRequirement(owner)!.data);
        _filter.AddAnimalToLock(_animalToLock.Name);
    }

    public override void FireAction()
    {
        if (_animalToLock != null && _filter != null)
            _filter.DestroyComponent();
    }
}
