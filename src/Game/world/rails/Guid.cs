namespace Client;

/// <summary>A text that names the object it stands on, the same in every game.</summary>
public sealed class Guid : Component
{
    [Setting]
    internal string _value = "";

    public string GetValue() => _value;

    public bool IsEmpty() => string.IsNullOrEmpty(_value);

    /// <summary>Takes a new random name, 32 lower-case hexadecimal digits in groups of 8-4-4-4-12.</summary>
    public void Generate() => _value = System.Guid.NewGuid().ToString("D");
}
