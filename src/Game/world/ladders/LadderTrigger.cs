namespace Client;

/// <summary>An enter trigger at one end of a ladder; its marker shows only while the player is about its height.</summary>
public sealed class LadderTrigger : Component
{
    private const float FirstCheckSeconds = 1f;
    private const float CheckSeconds = 0.5f;
    private const float ShownWithin = 2f;

    [Setting]
    internal Transform _graphicRoot = null!;

    private Player? _player;

    protected override void OnStart()
    {
        _player = DiNodeExternal.Get<Player>();
        CallRepeating(FirstCheckSeconds, CheckSeconds, Check);
    }

    private void Check()
    {
        if (_player != null)
            _graphicRoot.SceneObject.SetActive(
                MathF.Abs(_player.Transform.Position.Y - Transform.Position.Y) <= ShownWithin
            );
    }
}
