/*
 * Walks by reflection over the types in the game's assembly that derive from the engine's base
 * object and lists the members that hide an engine member. Each declared member is reduced to a
 * signature text and compared with the visible members of every engine base type. Overrides are
 * let through, since they run the same way whatever the reference's type. A failure prints each
 * offender as type and signature.
 */
using System.Reflection;

namespace Cobbleholm.Game.Tests;

/// <summary>A game's type never hides an engine member, so which one runs never depends on how a reference is declared.</summary>
public sealed class EngineMemberTests
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out; without it an inherited engine member would be
    /// found on the game type too and match itself. Non-public ones are included because a private
    /// member can hide as well.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    [Fact]
    public void NoGameObjectHidesAnEngineMember()
    {
        var engine = typeof(EngineObject).Assembly;
        // Names with '<', such as the backing fields of auto-properties, are skipped. Constructors
        // and special-name methods have a null signature, so a hiding property is listed once and
        // not again for its accessors. Base types from other assemblies, such as System.Object,
        // are not compared.
        var hiding =
            from type in typeof(User).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(EngineObject))
            from member in type.GetMembers(Declared)
            where !member.Name.Contains('<') && !IsOverride(member)
            let signature = Signature(member)
            where signature is not null
            from engineType in Bases(type).Where(baseType => baseType.Assembly == engine)
            where
                engineType
                    .GetMembers(Declared)
                    .Any(theirs => IsVisibleToHeirs(theirs) && Signature(theirs) == signature)
            select $"{type.Name}.{signature}";

        Assert.Empty(hiding);
    }

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
            yield return baseType;
    }

    /// <summary>What a member is told apart by: its name, and for a method its generic arity and parameters.</summary>
    private static string? Signature(MemberInfo member) =>
        member switch
        {
            ConstructorInfo => null,
            MethodInfo { IsSpecialName: true } => null,
            MethodInfo method =>
                $"{method.Name}{(method.IsGenericMethod ? $"`{method.GetGenericArguments().Length}" : "")}"
                    + $"({string.Join(",", method.GetParameters().Select(parameter => TypeName(parameter.ParameterType)))})",
            _ => member.Name,
        };

    /// <summary>
    /// A method's own type parameter is written by position, so Get&lt;T&gt;(T) and Get&lt;U&gt;(U)
    /// both become "Get`1(!!0)" and match despite their different letters.
    /// </summary>
    private static string TypeName(Type type) =>
        type.IsGenericMethodParameter ? $"!!{type.GenericParameterPosition}" : type.ToString();

    /// <summary>
    /// GetBaseDefinition leads to the method that first declared the virtual slot. An override gets
    /// another declaring type, while a method marked new gets itself and so counts as hiding.
    /// Properties and events are judged by an accessor.
    /// </summary>
    private static bool IsOverride(MemberInfo member) =>
        member switch
        {
            MethodInfo method => method.GetBaseDefinition().DeclaringType != method.DeclaringType,
            PropertyInfo property => (property.GetMethod ?? property.SetMethod) is { } accessor
                && IsOverride(accessor),
            EventInfo @event => @event.AddMethod is { } adder && IsOverride(adder),
            _ => false,
        };

    /// <summary>
    /// Private, internal and private protected members are left out, since only public, protected
    /// and protected internal ones count as visible to an heir. A property is visible as soon as
    /// one of its accessors is.
    /// </summary>
    private static bool IsVisibleToHeirs(MemberInfo member) =>
        member switch
        {
            MethodBase method => method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly,
            FieldInfo field => field.IsPublic || field.IsFamily || field.IsFamilyOrAssembly,
            PropertyInfo property => property.GetAccessors(nonPublic: true).Any(IsVisibleToHeirs),
            EventInfo @event => @event.AddMethod is { } adder && IsVisibleToHeirs(adder),
            Type nested => nested.IsNestedPublic || nested.IsNestedFamily || nested.IsNestedFamORAssem,
            _ => false,
        };
}
