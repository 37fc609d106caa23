namespace Client;

/// <summary>A pick-up that can be thrown: it jumps to the ground, then flies to the player.</summary>
public interface IPickUpResourceJumpTween
{
    void JumpTweenToPlayer(Vector3 position, Vector3 targetPosition, Player player, Quaternion rotation);
}
