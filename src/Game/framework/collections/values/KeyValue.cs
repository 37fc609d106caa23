namespace Core.Collections;

/// <summary>An entry that holds its value itself.</summary>
public class KeyValue<T> : KeyedEntry<T>;
