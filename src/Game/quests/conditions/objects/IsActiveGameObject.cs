/*
 * Polls the object's own switch, not its parents', and completes once it is on; a missing object
 * keeps it waiting.
 */
namespace Client.Conditions;

/// <summary>Waits for an object to be switched on.</summary>
public sealed class IsActiveGameObject : Condition
{
    [Setting]
    internal SceneObject _gameObject = null!;

    public override void UpdateCondition()
    {
        if (_gameObject != null && _gameObject.ActiveSelf)
            CompleteCondition();
    }

    /// <summary>
    /// Completion is left to the next UpdateCondition, which finds the object on.
    /// </summary>
    public override void ForceCompleteCondition()
    {
        if (_gameObject != null)
            _gameObject.SetActive(true);
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_gameObject != null, "gameobject");
}
