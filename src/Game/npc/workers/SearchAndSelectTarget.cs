namespace Client.NPC;

/// <summary>
/// Picks the first candidate of a search. A reserving selector takes only what no other reserving selector of the
/// same target type holds, and holds what it takes until it selects again.
/// </summary>
/// <param name="anyFound">
/// For a selector that reserves nothing: whether the search would find any, answered without searching. It must agree
/// with the search.
/// </param>
/// <param name="firstFree">
/// For a reserving selector: the candidate that the search would give first among those not in the list of held ones,
/// found without building the search. It must agree with the search.
/// </param>
public sealed class SearchAndSelectTarget<T>(
    Func<IEnumerable<T>?> searchFunction,
    bool useSharedTargets,
    Func<bool>? anyFound = null,
    Func<IReadOnlyList<T>, T?>? firstFree = null
) : ISelectTargetGo
    where T : Component
{
    // One list per target type, for the whole run: a holder destroyed without selecting again keeps its target.
    private static readonly List<T> _sharedTargets = [];

    private readonly Func<IEnumerable<T>?> _searchFunction = searchFunction;
    private readonly bool _useSharedTargets = useSharedTargets;

    public T? TargetResource { get; private set; }

    public SceneObject? TargetGO => TargetResource != null ? TargetResource.SceneObject : null;

    /// <summary>What the reserving selectors of this target type hold now.</summary>
    internal static IReadOnlyList<T> SharedTargets => _sharedTargets;

    public bool HasAvailableTarget()
    {
        if (!_useSharedTargets && anyFound is not null)
            return anyFound();

        if (_useSharedTargets && firstFree is not null)
            return firstFree(_sharedTargets) is not null;

        var found = _searchFunction();
        if (!_useSharedTargets)
            return found?.Any() == true;

        return found is not null && found.Any(candidate => !_sharedTargets.Contains(candidate));
    }

    public void Select()
    {
        if (_useSharedTargets && TargetResource is { } held)
        {
            _sharedTargets.Remove(held);
            TargetResource = null;
        }

        if (_useSharedTargets && firstFree is not null)
        {
            TargetResource = firstFree(_sharedTargets);
            if (TargetResource is { } free)
                _sharedTargets.Add(free);
            return;
        }

        var found = _searchFunction();
        if (!_useSharedTargets)
        {
            TargetResource = found?.FirstOrDefault();
            return;
        }

        TargetResource = found?.FirstOrDefault(candidate => !_sharedTargets.Contains(candidate));
        if (TargetResource is { } taken)
            _sharedTargets.Add(taken);
    }

    public T1? GetTarget<T1>()
        where T1 : class => TargetResource as T1;
}
