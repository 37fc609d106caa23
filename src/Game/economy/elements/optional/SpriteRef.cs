/*
 * Hands its sprite to OptionalData.TryFindVariable through CastType.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A further picture of an element.</summary>
public sealed class SpriteRef : OptionalData
{
    [Setting]
    internal Sprite _sprite = null!;

    public override bool CastType<T>([NotNullWhen(true)] out T? value)
        where T : class
    {
        // Only an exact request for Sprite is answered; an unset sprite counts as not found.
        value = typeof(T) == typeof(Sprite) ? _sprite as T : null;
        return value is not null;
    }
}
