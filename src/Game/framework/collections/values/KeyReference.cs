namespace Core.Collections;

/// <summary>An entry that refers to an object.</summary>
public class KeyReference<T> : KeyedEntry<T>
    where T : class;
