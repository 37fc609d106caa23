using System.Reflection;

namespace Core;

public static partial class Extensions
{
    private const BindingFlags OwnPublicMembers =
        BindingFlags.Instance | BindingFlags.DeclaredOnly | BindingFlags.Public;

    /// <summary>Adds a component of the same type as another, with that one's values.</summary>
    public static T AddComponent<T>(this SceneObject go, T toAdd)
        where T : Component => go.Add(((T)Activator.CreateInstance(toAdd.GetType())!).GetCopyOf(toAdd)!);

    /// <summary>Copies the properties and fields that a component's own class declares; null if the classes differ.</summary>
    public static T? GetCopyOf<T>(this T comp, T other, bool exludePrivate = false)
        where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(OwnPublicMembers | BindingFlags.NonPublic))
            TryCopy(property, other, comp);
        foreach (
            var field in type.GetFields(
                exludePrivate ? OwnPublicMembers : OwnPublicMembers | BindingFlags.NonPublic
            )
        )
            field.SetValue(comp, field.GetValue(other));
        return comp;
    }

    /// <summary>Fades the particles' colours to transparent over some seconds.</summary>
    public static Tween Fade(this ParticleEmitter ps, float time)
    {
        var visible = ps.ColorOverLifetime ?? new Gradient(Color.White, Color.White);
        var transparent = new Gradient([
            .. visible.Stops.Select(stop => (stop.Time, stop.Color.WithAlpha(0f))),
        ]);
        return Tween.Value(
            0f,
            1f,
            time,
            t => ps.ColorOverLifetime = Utilities.LerpGradient(visible, transparent, t)
        );
    }

    private static void TryCopy(PropertyInfo property, object from, object to)
    {
        if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0)
            return;

        try
        {
            property.SetValue(to, property.GetValue(from));
        }
        catch (TargetInvocationException)
        {
            // Some properties only work in a certain state of their component; the others are still worth copying.
        }
    }
}
