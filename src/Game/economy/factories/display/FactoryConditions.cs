using Client.RemoteConfigs;

namespace Client;

/// <summary>
/// A scene's lists for switching a factory on or off from the factories' table: what goes when it is on, what goes
/// and what comes when it is off. Nothing carries the switch out; the lists are kept for the scene.
/// </summary>
[CreationOrder(-10)]
public sealed class FactoryConditions : Component
{
    [Setting]
    internal FactoryRemoteLoader? _factoryRemoteLoader;

    [Setting]
    internal SceneObject[] _destroyIfEnabled = [];

    [Setting]
    internal SceneObject[] _destroyIfDisabled = [];

    [Setting]
    internal SceneObject[] _activateIfDisabled = [];
}
