/*
 * Works in two passes over fields found by reflection. LoadData walks what CollectObjects returns,
 * which a subclass may replace, and groups the configured fields by their declared type. ApplyData
 * then writes the records in Values into those groups, so it does nothing until LoadData has run.
 * InjectSettings decides for each type whether a record is looked up by the type or by the field's
 * name.
 */
using System.Reflection;

namespace Core.Environment;

/// <summary>
/// An authoring aid: gathers the configured fields of the components below it, grouped by type, and writes one
/// value per type, or per field name, into all of them at once.
/// </summary>
public class FieldsInjector : Component
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields: a setting declared in a base class of the
    /// component is not gathered.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public enum ValueType
    {
        Reference = 0,
        Bool = 1,
        Float = 2,
        Int = 3,
        String = 4,
    }

    public enum InjectType
    {
        InjectByType = 0,
        InjectByFieldName = 1,
    }

    /// <summary>
    /// The FieldInfo only describes the declaration; Source is the object whose field gets written.
    /// </summary>
    public sealed record Field(FieldInfo fieldInfo, object Source);

    public sealed class InjectFields
    {
        public List<Field> Fields { get; } = [];
    }

    /// <summary>
    /// One record, keyed by type name and field name. Only the slot that valueTypeEnum points to
    /// counts; the others may still hold older values.
    /// </summary>
    public sealed class InjectFieldValue
    {
        public string typeName = "";
        public string fieldName = "";
        public ValueType valueTypeEnum;
        public EngineObject? objectReference;
        public bool boolValue;
        public float floatValue;
        public int intValue;
        public string stringValue = "";

        public object? GetValue() =>
            valueTypeEnum switch
            {
                ValueType.Reference => objectReference,
                ValueType.Bool => boolValue,
                ValueType.Float => floatValue,
                ValueType.Int => intValue,
                ValueType.String => stringValue,
                _ => null,
            };

        /// <summary>Keeps an engine object, a flag, a float, an integer or a text; anything else changes nothing.</summary>
        public void SetValue(object? value)
        {
            // The tag and its slot change together, so GetValue reads what was stored last. Null
            // matches no case, so it does not clear a record.
            switch (value)
            {
                case EngineObject reference:
                    (valueTypeEnum, objectReference) = (ValueType.Reference, reference);
                    break;
                case bool flag:
                    (valueTypeEnum, boolValue) = (ValueType.Bool, flag);
                    break;
                case float number:
                    (valueTypeEnum, floatValue) = (ValueType.Float, number);
                    break;
                case int number:
                    (valueTypeEnum, intValue) = (ValueType.Int, number);
                    break;
                case string text:
                    (valueTypeEnum, stringValue) = (ValueType.String, text);
                    break;
            }
        }
    }

    public record struct TypeInjectSettings(string typeName, InjectType injectType);

    [Setting]
    internal bool _debug;

    [Setting]
    internal ReferencesSet? _set;

    [Setting]
    internal List<string> _ignoreFieldsNames = [];

    /// <summary>
    /// Replaced by each LoadData, while Values and InjectSettings are kept from one load to the
    /// next.
    /// </summary>
    public Dictionary<System.Type, InjectFields> CollectedFields { get; private set; } = [];

    public List<InjectFieldValue> Values { get; } = [];

    public List<TypeInjectSettings> InjectSettings { get; } = [];

    /// <summary>The components on this object and its active descendants, but itself.</summary>
    protected virtual List<object> CollectObjects() =>
        [.. GetAllInChildren<Component>().Where(component => component != this)];

    public void LoadData()
    {
        // A list keeps the types in the order found, and the stable sort below preserves that
        // order within each part.
        var groups = new List<(System.Type Type, InjectFields Fields)>();
        foreach (var source in CollectObjects())
        {
            foreach (var field in source.GetType().GetFields(Declared))
            {
                if (!IsConfigured(field) || _ignoreFieldsNames.Contains(field.Name))
                    continue;
                if (_debug)
                    Log.Info($"Поле:{field.Name} | Значение:{field.GetValue(source)} | Source Type:{source}");

                int index = groups.FindIndex(group => group.Type == field.FieldType);
                if (index < 0)
                    groups.Add((field.FieldType, new InjectFields()));
                // A type seen for the first time was just added at the end, so ^1 reaches its
                // group.
                groups[index < 0 ? ^1 : index].Fields.Fields.Add(new Field(field, source));
            }
        }

        // Engine objects first; in each part, sprites after the rest. The sort is stable.
        CollectedFields = groups
            .OrderBy(group => typeof(EngineObject).IsAssignableFrom(group.Type) ? 0 : 1)
            .ThenBy(group => group.Type == typeof(Sprite) ? 1 : 0)
            .ToDictionary(group => group.Type, group => group.Fields);

        if (_set != null)
        {
            // Each reference is stored under its exact runtime type with an empty field name, so
            // it serves that type's fields when they are injected by type. Of two sprites in the
            // set the later one wins, and each load overwrites an earlier value for the same type.
            foreach (var reference in _set.References)
                SetValue(reference, reference.GetType(), "");
        }
    }

    /// <summary>Writes the values found into the collected fields; a field without one keeps its own.</summary>
    public void ApplyData()
    {
        foreach (var (type, group) in CollectedFields)
        {
            bool byName = GetInjectSetting(type) == InjectType.InjectByFieldName;
            // In by-type mode the whole group shares one value, so it is looked up once, ahead of
            // the loop.
            var byType = byName ? null : GetValue(type, "");
            foreach (var field in group.Fields)
            {
                var value = byName ? GetValue(type, field.fieldInfo.Name) : byType;
                // A value stored under a name may be of another type than a field of that name.
                if (value is not null && field.fieldInfo.FieldType.IsInstanceOfType(value))
                    field.fieldInfo.SetValue(field.Source, value);
            }
        }
    }

    public object? GetValue(System.Type type, string fieldName) => Find(type, fieldName)?.GetValue();

    public void SetValue(object? value, System.Type type, string fieldName)
    {
        var record = Find(type, fieldName);
        if (record is null)
        {
            record = new InjectFieldValue { typeName = type.Name, fieldName = fieldName };
            Values.Add(record);
        }
        // If the value is of a kind the record does not keep, a new record stays a Reference
        // holding null, which ApplyData skips.
        record.SetValue(value);
    }

    /// <summary>
    /// A type without a setting is injected by type.
    /// </summary>
    public InjectType GetInjectSetting(System.Type type) =>
        InjectSettings.FindIndex(setting => setting.typeName == type.Name) is >= 0 and var index
            ? InjectSettings[index].injectType
            : InjectType.InjectByType;

    public void SetInjectSetting(System.Type type, InjectType injectType)
    {
        int index = InjectSettings.FindIndex(setting => setting.typeName == type.Name);
        if (index >= 0)
            InjectSettings[index] = new TypeInjectSettings(type.Name, injectType);
        else
            InjectSettings.Add(new TypeInjectSettings(type.Name, injectType));
    }

    /// <summary>
    /// An empty field name finds the type's shared record. With a name the type is ignored, so
    /// fields of one name share a record across types: if "speed" is stored as an int, a float
    /// field "speed" keeps its own value when applied. Types are compared by short name, without
    /// the namespace.
    /// </summary>
    private InjectFieldValue? Find(System.Type type, string fieldName) =>
        fieldName.Length == 0
            ? Values.Find(value => value.typeName == type.Name && value.fieldName.Length == 0)
            : Values.Find(value => value.fieldName == fieldName);

    /// <summary>What a scene sets: public fields that are not kept out, and others marked as settings.</summary>
    private static bool IsConfigured(FieldInfo field) =>
        !field.IsDefined(typeof(TransientAttribute))
        && (field.IsPublic || field.IsDefined(typeof(SettingAttribute)))
        && !field.Name.Contains('<');
}
