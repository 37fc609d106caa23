namespace Client;

/// <summary>Objects that are active only while the player walks, or only while he steers the boat.</summary>
public sealed class AdditionalBehaviours
{
    [Setting]
    internal List<SceneObject> _movementBehaviours = [];

    [Setting]
    internal List<SceneObject> _boatControll = [];

    public void ApplyState(Player.State newState, Player.State oldState)
    {
        if (newState == oldState)
            return;
        SetActive(oldState, false);
        SetActive(newState, true);
    }

    private void SetActive(Player.State state, bool active)
    {
        if (state is not (Player.State.Movement or Player.State.BoatControll))
            return;
        foreach (var target in state == Player.State.Movement ? _movementBehaviours : _boatControll)
            if (target != null)
                target.SetActive(active);
    }
}
