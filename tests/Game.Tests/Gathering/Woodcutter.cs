/*
 * Stands in for a mining worker in tests: it strikes a resource through Blow and, as the blow's
 * source, counts the items handed back.
 */
using Client.NPC;

namespace Cobbleholm.Game.Tests;

/// <summary>A worker who counts what he is handed.</summary>
internal sealed class Woodcutter : Component, IMineHostGetResource
{
    public int Received { get; private set; }

    public static Woodcutter Hire() => new SceneObject("Woodcutter").Add(new Woodcutter());

    public void AddResource(IInventoryElement element) => Received++;

    /// <summary>
    /// A multiplier of 0 also switches the multiplier off, so the default hit carries no bonus.
    /// </summary>
    public void Hit(MineResource resource, float damage, float extra = 0f, float multiplier = 0f) =>
        resource.Blow(damage, Transform.Position, SceneObject, extra, multiplier > 0f, multiplier);
}
