namespace Client;

/// <summary>A label of a connectable item that is built invisible, and shows once the game runs.</summary>
public sealed class ConnectableConnector : Component
{
    public UiGroup ui = null!;

    protected override void OnCreate() => ui.Alpha = 1f;
}
