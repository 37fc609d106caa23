namespace Client;

/// <summary>Something whose progress a <see cref="ProgressBarObserver"/> can show.</summary>
public interface IProgressBarValue
{
    /// <summary>Raised with the progress, from 0 to 1.</summary>
    Action<float>? onValueChanged { get; set; }
}
