namespace Client;

/// <summary>Numbers the zones below it as one group, by its place among its siblings.</summary>
public sealed class ZoneConfiguratorGroup : Component
{
    public int GroupID => Transform.SiblingIndex;

    public void UpdateGroup()
    {
        foreach (var configurator in SceneObject.GetAllInChildren<BuildZoneConfigurator>())
            configurator.GroupID = GroupID;
    }
}
