/*
 * Reads the table as a list of from-to routes and searches it by the active scene, backwards for
 * start portals and forwards for the others.
 */
namespace Client.RemoteConfigs;

/// <summary>Points the world's portals at the scenes before and after this one.</summary>
public sealed class PortalsRemoteLoader : LocalTableRemote
{
    protected override void OnCreate()
    {
        var table = LoadTable(Corvane.gameConfig.portalsJson, "Portals ");
        var routes = table["Main"]
            .Members.Select(row => (from: row.Key, to: row.Value["SceneNext"].AsText))
            .ToList();
        string here = Scenes.Active.Name;

        foreach (var portal in DiNodeExternal.Get<World>()!.GetAllInChildren<Portal>(includeInactive: true))
        {
            // With rows A to B and B to C, scene B sends its start portal to A and others to C. No
            // match gives null, and the portal stays as it is.
            string? destination =
                portal.Type == Portal.PortalType.StartPortal
                    ? routes.Find(route => route.to == here).from
                    : routes.Find(route => route.from == here).to;
            if (!string.IsNullOrEmpty(destination))
                portal.LevelTransitionTrigger?.SetSceneNext(destination);
        }
    }
}
