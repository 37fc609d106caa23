namespace Cobbleholm.Engine;

/// <summary>A mesh or material: shared by reference, and redrawn wherever it is shown when it changes.</summary>
[Shared]
public abstract class RenderAsset
{
    // Thousands of voxels each own a material, so the first user is kept without a set.
    private Renderer? _firstUser;
    private HashSet<Renderer>? _otherUsers;

    public string Name { get; set; } = "";

    public override string ToString() => Name;

    internal void AddUser(Renderer user)
    {
        if (_firstUser is null)
            _firstUser = user;
        else if (!ReferenceEquals(_firstUser, user))
            (_otherUsers ??= new(ReferenceEqualityComparer.Instance)).Add(user);
    }

    internal void RemoveUser(Renderer user)
    {
        if (ReferenceEquals(_firstUser, user))
            _firstUser = null;
        _otherUsers?.Remove(user);
    }

    private protected void NotifyUsers()
    {
        _firstUser?.Invalidate();
        if (_otherUsers is null)
            return;
        foreach (var user in _otherUsers)
            user.Invalidate();
    }
}
