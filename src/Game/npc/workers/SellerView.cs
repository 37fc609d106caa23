/*
 * Passes the calls named after clip events on to whoever subscribed, and does nothing when nobody
 * has. Tools are looked up by kind, with null for a kind it does not know, and hit effects go
 * through a service fetched once at creation.
 */
namespace Client.NPC;

/// <summary>A seller's model: its clip events become his, and it shows his tools and the chips of a hit.</summary>
public sealed class SellerView : Component, INpcView
{
    [Setting]
    internal SceneObject? _defaultTool;

    [Setting]
    internal SceneObject? _fishRod;

    private FxService? _fxService;

    public event System.Action? onResourceTake;
    public event System.Action? onAnimEnds;
    public event System.Action? onVoxelExtraction;

    protected override void OnCreate() => _fxService = DiNodeExternal.Get<FxService>();

    public SceneObject? GetTool(INpcView.Tool tool) =>
        tool switch
        {
            INpcView.Tool.defaultTool => _defaultTool,
            INpcView.Tool.FishRod => _fishRod,
            _ => null,
        };

    public void PlayHitFx(MineResource resource)
    {
        // Ore alone gives an effect, placed at the default tool; without that tool nothing is
        // played.
        if (resource.resourceType == MineResource.ResourceType.Ore && _defaultTool != null)
            _fxService?.Play(_defaultTool.Transform.Position, "pick_fx2");
    }

    public void OnResourceTake() => onResourceTake?.Invoke();

    public void OnAnimEnds() => onAnimEnds?.Invoke();

    public void OnExtracionEvent() => onVoxelExtraction?.Invoke();
}
