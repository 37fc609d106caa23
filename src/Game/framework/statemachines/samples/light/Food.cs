namespace LiteFsm.Example;

/// <summary>What the sample bots gather; it turns up somewhere else each time.</summary>
public sealed class Food : Component
{
    private const float Range = 20f;

    protected override void OnStart() => Respawn();

    public void Respawn() =>
        Transform.Position = new Vector3(Rand.Range(-Range, Range), 0f, Rand.Range(-Range, Range));
}
