namespace Cobbleholm.Engine;

/// <summary>Rebuilds derived state once cloning has filled in the settings.</summary>
public interface IAfterCopy
{
    void OnCopied();
}
