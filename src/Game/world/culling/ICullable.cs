namespace Core;

/// <summary>Something that rests while the camera cannot see its box.</summary>
public interface ICullable
{
    bool IsCulled { get; set; }

    /// <summary>In world space.</summary>
    Bounds Bounds { get; }

    void Cull(bool state);
}
