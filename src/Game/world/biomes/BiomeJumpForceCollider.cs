namespace Client;

/// <summary>A trigger inside the ground that lifts the player out when land has formed around him.</summary>
public sealed class BiomeJumpForceCollider : Component
{
    private const float Lift = 5f;

    /// <summary>Seconds before it lifts again.</summary>
    [Setting]
    internal float _delayCollision = 1f;

    private float _readyAt;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Now < _readyAt || other.Get<Player_JumpForceCollider_Interact>() == null)
            return;

        _readyAt = Time.Now + _delayCollision;
        Log.Info("jump");
        var above = Transform.Position + Vector3.Up * 10f;
        Physics.CastRay(above, Vector3.Down, out var ground, 100f, LayerMask.Of(GameLayers.Static));
        DiNodeExternal.Get<Player>()!.MovementModule.SetPositionY(ground.Point.Y + Lift);
    }
}
