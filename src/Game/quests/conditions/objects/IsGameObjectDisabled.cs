/*
 * Polls the object's own switch, so a parent being off does not count; a missing object keeps it
 * waiting.
 */
namespace Client.Conditions;

/// <summary>Waits for an object to be switched off.</summary>
public sealed class IsGameObjectDisabled : Condition
{
    [Setting]
    internal SceneObject _gameObject = null!;

    public override void UpdateCondition()
    {
        if (_gameObject != null && !_gameObject.ActiveSelf)
            CompleteCondition();
    }

    /// <summary>
    /// Completion is left to the next UpdateCondition, which finds the object off.
    /// </summary>
    public override void ForceCompleteCondition()
    {
        if (_gameObject != null)
            _gameObject.SetActive(false);
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_gameObject != null, "gameobject");
}
