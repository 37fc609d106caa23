using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A template of an element, asked for by the type of one of its components.</summary>
public sealed class TemplateRef : OptionalData
{
    [Setting]
    internal SceneObject _template = null!;

    public override bool CastType<T>([NotNullWhen(true)] out T? value)
        where T : class
    {
        value = typeof(T).IsAssignableTo(typeof(Component)) ? _template.Get<T>() : null;
        return value is not null;
    }
}
