namespace Core;

/// <summary>A speed in units per second, under a limit and times a factor.</summary>
public interface ISpeed
{
    event Action<float>? onSpeedChanged;

    float CurrentSpeed { get; }
    float MaxSpeed { get; }
    float SpeedFactor { get; set; }

    void SetSpeed(float speed);
}
