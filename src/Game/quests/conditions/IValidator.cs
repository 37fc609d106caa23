namespace Client;

/// <summary>The owner of an array of conditions.</summary>
public interface IValidator
{
    SceneObject validatorObject { get; }

    void OnValidationProgressChanged(float progress);

    /// <summary>Every condition is complete.</summary>
    void PassValidation();
}
