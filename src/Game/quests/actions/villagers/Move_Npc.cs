using Client.NPC;

namespace Client;

/// <summary>Walks a villager to a point, or puts him there at once, and turns him to face the way it faces.</summary>
public sealed class Move_Npc : GameAction
{
    [Setting]
    internal Transform _point = null!;

    [Setting]
    internal Villager _villager = null!;

    /// <summary>Puts him there at once. A step that started in an earlier sitting always does.</summary>
    [Setting]
    internal bool _canTp;

    public override void OnStartAction(SceneObject owner)
    {
        if (!isFirstRun)
            _canTp = true;
        if (_canTp)
        {
            Arrive();
            return;
        }

        _villager.onNpcArrived += OnArrived;
        _villager.SetMovePoint(_point.Position);
    }

    /// <summary>Only the arrival it asked for: his later walks are none of its business.</summary>
    private void OnArrived()
    {
        _villager.onNpcArrived -= OnArrived;
        Arrive();
    }

    private void Arrive()
    {
        if (_canTp)
            _villager.Teleport(_point.Position);
        _villager.RotateToDirection(_point.Forward);
    }
}
