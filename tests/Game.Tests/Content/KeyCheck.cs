/*
 * Compares the names that compiled code asks for with what the loaded content offers, and lists
 * the misses through Faults.None. CodeTexts yields the text arguments of calls together with the
 * class that makes them, while _content holds the authored objects. One test covers sounds,
 * effects and assets, one the states of animators, and one the localized texts. The last two first
 * assert that known entries were found, since a scan that came back empty would otherwise report
 * no faults and pass.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Whatever the code asks for by name, the content has.</summary>
public sealed class KeyCheck : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the game is up before the content is gathered.
    /// xUnit makes a new instance of the class for each test, so each has its own game.
    /// </summary>
    private readonly TestGame _game = new(() => GameContent.Define());
    private readonly HashSet<object> _content = UnsetSettings.InAllContent().Seen;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EverySoundEffectTemplateAndAssetExists()
    {
        var audio = Assets.Load<AudioDatabase>(AudioDatabase.AssetPath)!;
        // The names of objects under an FxService count as its effects, so renaming such an object
        // can break a call that plays it.
        var effects = _content
            .OfType<FxService>()
            .SelectMany(service => service.GetAllInChildren<Transform>(true));

        Faults.None([
            .. Missing(typeof(AudioHandler), "Play", audio.clips.Keys),
            .. Missing(typeof(AudioHandler), nameof(AudioHandler.LoadMusic), audio.music.Keys),
            .. Missing(typeof(FxService), "Play", effects.Select(effect => effect.Name)),
            .. MissingFrom(RootDatabase.Get<SceneObjectDictionarySO>()!),
            .. MissingFrom(RootDatabase.Get<MaterialDictionarySO>()!),
            .. MissingFrom(RootDatabase.Get<ParticleSystemDictionarySO>()!),
            .. Missing(typeof(Assets), nameof(Assets.Load), _game.Host.Game.Assets.Keys),
            .. Missing(typeof(Layers), nameof(Layers.Named), _game.Host.Game.LayerNames.Keys),
        ]);
    }

    [Fact]
    public void EveryAnimatorHasTheStatesThatItsDriverAndItsOwnGraphAskFor()
    {
        // A text given to Player.GoToPoint is held to be a state name too, just like those given
        // to the animator itself.
        var asked = CodeTexts
            .KeysFor(typeof(Animator), nameof(Animator.CrossFade))
            .Concat(CodeTexts.KeysFor(typeof(Animator), nameof(Animator.Play)))
            .Concat(CodeTexts.KeysFor(typeof(Player), nameof(Player.GoToPoint)))
            .ToList();

        // Named in a choice, and in the result of another method.
        Assert.Contains(("action", typeof(FactoryFX)), asked);
        Assert.Contains(("extraction_hands", typeof(CuttingTree_Behaviour)), asked);
        // One animator of an array with the state is enough, but each authored driver yields its
        // own array. A wrongly wired driver is therefore reported even when another of the same
        // class is right.
        Faults.None([
            .. from ask in asked
            from animators in AnimatorsOf(ask.User)
            where !animators.Any(animator => animator.Graph.StateNames.Contains(ask.Key))
            select $"{ask.User.Name} asks {Describe(animators)} for '{ask.Key}'",
            .. from animator in _content.OfType<Animator>()
            from state in animator.Graph.MissingStates
            select $"The graph of {animator.SceneObject.Path} leads to '{state}', which it lacks",
        ]);
    }

    [Fact]
    public void EveryTextKeyStandsForOneText()
    {
        var shipped = CorvaneStandIn.Current.Translations;
        // A shipped text replaces the authored one under its key. Two uses with different
        // fallbacks therefore agree once the key is translated, and a use with an empty fallback
        // passes only if its key is.
        var uses = TextKeys()
            .Select(use => use with { Text = shipped.GetValueOrDefault(use.Key, use.Text) })
            .ToList();

        Assert.Contains(new TextKey("level_up", "Level up!", nameof(Player)), uses);
        // Uses with an empty key stay out of the grouping, or unrelated texts would seem to clash.
        // A key with the texts 'Go', 'Go' and 'Run' has two distinct ones and is reported. A
        // shipped key counts as used when it occurs as a text anywhere in the settings or the
        // code, whether or not it is looked up there.
        Faults.None([
            .. from use in uses
            where string.IsNullOrWhiteSpace(use.Text)
            select $"{use.Where}: the key '{use.Key}' has no text",
            .. from use in uses
            where use.Key != ""
            group use.Text by use.Key into texts
            where texts.Distinct().Count() > 1
            select $"The key '{texts.Key}' stands for '{string.Join("' and '", texts.Distinct())}'",
            .. from module in _content.OfType<LocalizationModule>()
            where module is { _updateString: true, _key: "" }
            select $"{module.SceneObject.Path} is localized without a key",
            .. from key in shipped.Keys.Except(_content.SelectMany(SettingTexts).Concat(CodeTexts.All))
            select $"Nothing has the key '{key}' of a shipped text",
        ]);
    }

    /// <summary>
    /// An indexer compiles to a method named get_Item. Asking for it on the closed generic type
    /// keeps the lookups of one dictionary apart from those of another.
    /// </summary>
    private static IEnumerable<string> MissingFrom<T>(DictionaryAsset<T> asset) =>
        Missing(typeof(DictionaryAsset<T>), "get_Item", asset.dictionary.Keys);

    /// <summary>
    /// The empty text counts as known, so a call that may pass a blank key is not reported for it.
    /// Other keys must match exactly, including case.
    /// </summary>
    private static IEnumerable<string> Missing(Type service, string method, IEnumerable<string> known)
    {
        var keys = known.Append("").ToHashSet();
        return from ask in CodeTexts.KeysFor(service, method)
            where !keys.Contains(ask.Key)
            select $"{ask.User.Name} asks {service.Name} for '{ask.Key}'";
    }

    private static IEnumerable<string> SettingTexts(object owner) => UnsetSettings.ValuesOf<string>(owner);

    private static string Describe(Animator[] animators) =>
        animators is [var only] ? only.SceneObject.Path : "its animator";

    /// <summary>
    /// Null means that the thing has no text to check, as with a module whose _updateString is
    /// false, and TextKeys drops it.
    /// </summary>
    private static TextKey? TextKeyOf(object thing) =>
        thing switch
        {
            LocalizationModule { _updateString: true } module => new(
                module._key,
                module.Get<UiLabel>()?.Text ?? "",
                module.SceneObject.Path
            ),
            ItemAsset item => new(
                item._localizationKeyDisplayName,
                item.displayNameWithoutLocalization,
                item.Name
            ),
            VoxelType block => new(
                block._localizationKeyDisplayName,
                block.displayNameWithoutLocalization,
                block.Name
            ),
            DialoguePart line => new(line._localizationKeyDialoge, line._dialogue, "A dialogue"),
            DialogueManager speaker => new(
                speaker._localizationKeyName,
                speaker.Get<Client.NPC.Villager>()?._name ?? "",
                speaker.SceneObject.Path
            ),
            Set_Quest_Text_While_Not_Validated task => new(
                task._localizationKeyQuest,
                task._text,
                "A quest step"
            ),

            // Its fallback is only the number of a grade, which tells the player nothing.
            MineResource { _requiredTool: { } tool } => new(tool.LocalizationKeyLockResource, "", tool.Name),
            _ => null,
        };

    /// <summary>For each authored driver of this class, the animators among its settings.</summary>
    /// <remarks>A driver that finds its animator at run time may be driving any of them.</remarks>
    private IEnumerable<Animator[]> AnimatorsOf(Type driver) =>
        _content
            .Where(driver.IsInstanceOfType)
            .Select(one => UnsetSettings.ValuesOf<Animator>(one).ToArray())
            .Where(animators => animators.Length > 0)
            .DefaultIfEmpty([.. _content.OfType<Animator>()]);

    /// <summary>
    /// A call is taken only when it has two text arguments with a single possible value each. With
    /// two possible keys and one fallback the pattern fails, and the call is left out because its
    /// pairs are unknown.
    /// </summary>
    private IEnumerable<TextKey> TextKeys() =>
        [
            .. _content.Select(TextKeyOf).OfType<TextKey>(),
            .. from call in CodeTexts.CallsOf(
                typeof(LocalizationUtilities),
                nameof(LocalizationUtilities.GetString)
            )
            where call.Texts is [[_], [_]]
            select new TextKey(call.Texts[0][0], call.Texts[1][0], call.User.Name),
        ];

    /// <summary>A key that is looked up, and what is shown when it has no translation.</summary>
    private sealed record TextKey(string Key, string Text, string Where);
}
