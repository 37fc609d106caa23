namespace Core.Collections;

/// <summary>An entry of a <see cref="ValueCollection"/>.</summary>
public interface IValueGetter
{
    string Key { get; }

    object? Value { get; }
}
