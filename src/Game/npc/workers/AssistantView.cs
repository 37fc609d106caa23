namespace Client.NPC;

/// <summary>An assistant's looks at work: his tool, his backpack, and the moment his swing lands.</summary>
public sealed class AssistantView : Component, INpcView
{
    private const string OreHitFx = "pick_fx2";

    [Setting]
    internal SceneObject _tool = null!;

    [Setting]
    internal SceneObject _backpack = null!;

    private FxService? _fxService;

    public event Action? onVoxelExtraction;

    public SceneObject Tool => _tool;
    public SceneObject Backpack => _backpack;

    protected override void OnCreate() => _fxService = DiNodeExternal.Get<FxService>();

    public SceneObject? GetTool(INpcView.Tool tool) => tool == INpcView.Tool.defaultTool ? _tool : null;

    public void PlayHitFx(MineResource resource)
    {
        if (resource.resourceType == MineResource.ResourceType.Ore)
            _fxService?.Play(_tool.Transform.Position, OreHitFx);
    }

    /// <summary>The clip's event at the moment the swing lands.</summary>
    public void OnExtracionEvent() => onVoxelExtraction?.Invoke();

    /// <summary>The clip's event at its end; nothing waits for it.</summary>
    public void OnAnimEnds() { }
}
