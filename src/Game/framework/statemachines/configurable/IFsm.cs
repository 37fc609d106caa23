namespace Core.ConfigurableFsm;

/// <summary>A machine as its states see it, whatever its key type.</summary>
public interface IFsm
{
    IDiNode Node { get; }

    void SetState(object key);
}
