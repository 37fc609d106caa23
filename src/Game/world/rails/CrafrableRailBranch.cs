/*
 * Carries a branch forward piece by piece, each paid for through a container cloned for it. Init
 * must come first; BeginCraft then sets out the container and an outline. The container's
 * completion event calls OnCraftComplete, which shows the real piece, clears both away and calls
 * BeginCraft again for the next. At its end the branch takes itself off the railway's list.
 */
namespace Client;

/// <summary>A branch of rail being built, one piece at a time: a container stands at the piece on offer.</summary>
public sealed class CrafrableRailBranch
{
    private const string BuildSound = "rail_build";

    private ResorceContainer? _resourceConrainerInstance;
    private GameplayRailway _gameplayRailway = null!;
    private ResorceContainer _resourceContainerPrefab = null!;
    private RailwayElement _currentElement = null!;
    private RailwayElement _firstElement = null!;
    private SceneObject? _outlineElement;

    public ResorceContainer? resorceContainer => _resourceConrainerInstance;

    public RailwayElement currentElement => _currentElement;

    public RailwayElement firstElement => _firstElement;

    /// <summary>
    /// The current element is the piece still to be built: a saved branch with 3 pieces standing
    /// gets the element at index 3, its fourth.
    /// </summary>
    public void Init(
        RailwayElement firstElement,
        RailwayElement currentElement,
        GameplayRailway railway,
        ResorceContainer containerPrefab
    )
    {
        _firstElement = firstElement;
        _currentElement = currentElement;
        _gameplayRailway = railway;
        _resourceContainerPrefab = containerPrefab;
    }

    public void BeginCraft(ResorceContainer.SaveStruct? saves = null)
    {
        var root = _currentElement.GetElementRootTransform();
        var container = _resourceContainerPrefab.Clone(_gameplayRailway.Transform);
        container.SceneObject.SetActive(true);
        _resourceConrainerInstance = container;

        var shown = root
            .SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .FirstOrDefault(renderer => renderer.SceneObject.ActiveInHierarchy);
        container.Transform.Position = shown != null ? shown.Bounds.Center : root.Position;
        container.onCraftCompleted += OnCraftComplete;

        var outline = root.SceneObject.Clone(
            _currentElement.Transform.Position,
            _currentElement.Transform.Rotation,
            _gameplayRailway.Transform
        );
        outline.SetActive(true);
        foreach (var renderer in outline.GetAllInChildren<MeshRenderer>())
            renderer.Materials = _gameplayRailway.outlineMaterials;
        // The copy is only to be looked at: it must not be driven on, nor counted as a rail.
        foreach (var element in outline.GetAllInChildren<RailwayElement>())
            element.Enabled = false;
        // Held before any payment is restored, since one that completes the piece runs
        // OnCraftComplete within this call, and that destroys the outline held here.
        _outlineElement = outline;

        // Paid in after it is set up, so that a payment restored in full still completes the piece.
        if (saves != null)
            container.ApplySaves(saves);
    }

    public void OnCraftComplete()
    {
        var root = _currentElement.GetElementRootTransform();
        root.SceneObject.SetActive(true);
        AudioHandler.PlayClip(BuildSound, 1f, root.Position);
        if (_resourceConrainerInstance != null)
        {
            _resourceConrainerInstance.onCraftCompleted -= OnCraftComplete;
            _resourceConrainerInstance.Destroy();
        }
        // While this is null, a save records no container for the branch.
        _resourceConrainerInstance = null;

        // A fork becomes a branch of its own once the piece before it stands. Its first and
        // current pieces are the same, which the railway counts as 0 built.
        if (_currentElement.GetBranchNextElementInOtherRoot() is { } branch)
            _gameplayRailway.CreateBranch(branch, branch).BeginCraft();

        _outlineElement?.Destroy();
        _outlineElement = null;

        var next = _currentElement.GetNextElementInOtherRoot();
        // A next piece that is already shown ends the branch too, as where rails loop back to
        // built ones; otherwise it would have to be paid for again.
        if (next == null || next.GetElementRootTransform().SceneObject.ActiveSelf)
        {
            _gameplayRailway.DestroyBranch(this);
            return;
        }
        _currentElement = next;
        BeginCraft();
    }
}
