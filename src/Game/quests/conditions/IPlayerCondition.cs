namespace Client;

/// <summary>A condition that can tell the player what a locked thing requires of him.</summary>
public interface IPlayerCondition
{
    RequireData data { get; }
}
