using Client.RemoteConfigs;

namespace Client;

/// <summary>
/// A scene's lists for switching a factory on or off from the factories' table. Nothing carries the switch out; the
/// lists are kept for the scene.
/// </summary>
[CreationOrder(-10)]
public sealed class FactoryConditions : TableSwitchLists
{
    [Setting]
    internal FactoryRemoteLoader? _factoryRemoteLoader;
}
