/*
 * Follows the injector through its steps: LoadData gathers the fields at and below its object,
 * SetInjectSetting and SetValue say what to write for a type, and ApplyData writes it. The fields
 * are read back from the components afterwards. One test uses Meadow's quest line, another the
 * components Knobs and Dials, whose fields differ in type, visibility and attributes. The last
 * checks the value holder by itself.
 */
using Client.Conditions;
using Cobbleholm.Content;
using Core.Environment;

namespace Cobbleholm.Game.Tests;

/// <summary>The field injector gathers configured fields by type and writes one value into all of them.</summary>
public sealed class FieldsInjectorTests
{
    [Fact]
    [Runs(typeof(QuestsFieldsInjector))]
    public void OnMeadowsQuestLineOneCountWrittenByNameReachesEveryOpenGatheringStep()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        // The injector is put on the Quests object so that LoadData reaches the steps of the quest
        // line.
        var injector = Scenes.Find("Quests")!.Add(new QuestsFieldsInjector());
        injector.LoadData();

        var counts = injector
            .CollectedFields[typeof(int)]
            .Fields.Where(field => field.fieldInfo.Name == "_count")
            .ToList();
        // Without this check the Assert.All at the end would pass on an empty list.
        Assert.NotEmpty(counts);
        Assert.Contains(counts, field => field.Source is OnPlayerHasItem);

        injector.SetInjectSetting(typeof(int), FieldsInjector.InjectType.InjectByFieldName);
        injector.SetValue(3, typeof(int), "_count");
        injector.ApplyData();
        Assert.All(counts, field => Assert.Equal(3, field.fieldInfo.GetValue(field.Source)));
    }

    [Fact]
    [Runs(typeof(FieldsInjector))]
    public void OnlyConfiguredFieldsAreGatheredAndAValueGoesOnlyWhereItsTypeFits()
    {
        using var game = new TestGame(_ =>
        {
            var root = new SceneObject("Root");
            // The injector sits on the parent of both components, and leaves out a field named
            // Skipped although it is public.
            root.Add(new FieldsInjector { _ignoreFieldsNames = ["Skipped"] });
            root.Child("A").Add(new Knobs());
            root.Child("B").Add(new Dials());
        });
        var injector = Scenes.FindFirst<FieldsInjector>()!;
        // The float group comes first with both Speed fields, then the int group with the _label
        // of Knobs, then the string group with that of Dials.
        injector.LoadData();

        // Grouped by type in the order met; private, ignored and kept-out fields are left alone.
        Assert.Equal(
            ["Speed", "Speed", "_label", "_label"],
            injector
                .CollectedFields.Values.SelectMany(group => group.Fields)
                .Where(field => field.Source is Knobs or Dials)
                .Select(field => field.fieldInfo.Name)
        );

        // No inject setting is made for float, and 2.5 is expected in both Speed fields.
        injector.SetValue(2.5f, typeof(float), "");
        // Stored under a name, whatever the type: the integer field of that name takes it, the text field keeps its own.
        injector.SetInjectSetting(typeof(string), FieldsInjector.InjectType.InjectByFieldName);
        injector.SetInjectSetting(typeof(int), FieldsInjector.InjectType.InjectByFieldName);
        // Both components have a _label, one an int and one a string, so the 7 fits only the
        // first.
        injector.SetValue(7, typeof(int), "_label");
        injector.ApplyData();

        var (knobs, dials) = (Scenes.FindFirst<Knobs>()!, Scenes.FindFirst<Dials>()!);
        Assert.Equal((2.5f, 2.5f), (knobs.Speed, dials.Speed));
        Assert.Equal(7, knobs._label);
        Assert.Equal("dial", dials._label);
    }

    [Fact]
    public void AValueOfAnUnknownKindIsNotStored()
    {
        var value = new FieldsInjector.InjectFieldValue();
        // A vector is not a kind the holder can store, so it reads back as null under the kind
        // Reference. A bool given afterwards is kept, so a refused value does not block the next.
        value.SetValue(Vector3.One);
        Assert.Equal((FieldsInjector.ValueType.Reference, null), (value.valueTypeEnum, value.GetValue()));
        value.SetValue(true);
        Assert.Equal(true, value.GetValue());
    }

    /// <summary>
    /// Speed is gathered for being public and _label for its Setting attribute. The private
    /// _hidden, the ignored Skipped and the Transient Kept must be passed over.
    /// </summary>
    private sealed class Knobs : Component
    {
        public float Speed = 1f;

        [Setting]
        internal int _label = 1;

#pragma warning disable IDE0052, CS0414
        /// <summary>
        /// Nothing reads this field; it is here only to be passed over, hence the silenced
        /// warnings.
        /// </summary>
        private int _hidden = 4;
#pragma warning restore IDE0052, CS0414

        public int Skipped = 5;

        [Transient]
        public int Kept = 6;
    }

    private sealed class Dials : Component
    {
        public float Speed = 1f;

        [Setting]
        internal string _label = "dial";
    }
}
