namespace Cobbleholm.Content;

/// <summary>A vector that a model can write as a bare tuple, such as <c>(0, 1.5, 0)</c>, or one number for all three.</summary>
public readonly record struct Xyz(Vector3 Vector)
{
    public static implicit operator Xyz((double X, double Y, double Z) value) =>
        new(new Vector3((float)value.X, (float)value.Y, (float)value.Z));

    public static implicit operator Xyz(double value) => new(new Vector3((float)value));

    public static implicit operator Xyz(Vector3 value) => new(value);

    public static implicit operator Vector3(Xyz value) => value.Vector;

    /// <summary>The rotation that these numbers give when read as Euler angles in degrees.</summary>
    public Quaternion AsRotation => Quaternion.Euler(Vector.X, Vector.Y, Vector.Z);
}
