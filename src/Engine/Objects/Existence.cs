using System.Diagnostics.CodeAnalysis;

namespace Cobbleholm.Engine;

/// <summary>The test for destruction where <c>==</c> cannot see it: through interfaces and generics.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed engine object.</summary>
    public static bool Exists([NotNullWhen(true)] this object? value) =>
        value is not (null or EngineObject { IsDestroyed: true });

    /// <summary>The value, or a true null if it is destroyed, so that <c>?.</c> and <c>??</c> work.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class => value.Exists() ? value : null;
}
