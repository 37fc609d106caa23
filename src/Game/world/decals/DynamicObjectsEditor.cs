namespace Core;

/// <summary>Templates placed at authored points: some once the player comes near, the others on request.</summary>
public sealed class DynamicObjectsEditor : Component
{
    /// <summary>A point where a template is placed, and whether it has been.</summary>
    public sealed class DynamicPoint
    {
        public Vector3 point;
        public bool done;
    }

    /// <summary>Points of one template; a load distance of 0 places them only on request.</summary>
    public sealed class DynamicObjectGroup
    {
        public List<DynamicPoint> dynamicPoints = [];
        public SceneObject prefab = null!;
        public Color pointColor = Color.White;
        public float dynamicLoadDistance;
    }

    [Setting]
    public int EditGroup;

    [Setting]
    public List<DynamicObjectGroup> groups = [];

    protected override void OnFrame() => DynamicSpawn();

    /// <summary>Places each group's template at its points that the player has come within its distance of.</summary>
    public void DynamicSpawn()
    {
        // Between one player and the next there is none to measure from.
        if (Characters.Player.instance is not { } player)
            return;
        var at = player.Transform.Position;
        foreach (var group in groups)
        {
            if (group.dynamicLoadDistance <= 0f)
                continue;
            foreach (var point in group.dynamicPoints)
            {
                if (point.done || Vector3.Distance(point.point, at) >= group.dynamicLoadDistance)
                    continue;
                group.prefab.Clone(point.point, Quaternion.Identity);
                point.done = true;
            }
        }
    }

    /// <summary>Places the template at every point of the groups that load on request.</summary>
    public void Respawn()
    {
        foreach (var group in groups)
            if (group.dynamicLoadDistance == 0f)
                foreach (var point in group.dynamicPoints)
                    group.prefab.Clone(point.point, Quaternion.Identity);
    }
}
