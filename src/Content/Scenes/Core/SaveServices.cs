namespace Cobbleholm.Content;

/// <summary>The save document, the version record, and a key for everything that saves.</summary>
internal static class SaveServices
{
    public static void AddTo(GameScene scene)
    {
        var saves = scene.Core.Child("Saves");
        scene.Register(saves.Add(new SaveService()));

        // Inactive objects stay unsaved: one that was never created has not read its record, and would erase it.
        scene.Register(saves.Add(new SaveKeysContainer { _saveDisabledObjects = false }));
        saves.Add(new AppVersion());
        saves.Add(new ProgressResetter { resetCurrentWorldProgress = false });
    }

    /// <summary>A key is the scene, the path and the class, so renaming any of them drops the stored record.</summary>
    public static void BindKeys(GameScene scene)
    {
        var binding = scene.Get<SaveKeysContainer>().KeyComponentBinding;
        var taken = new HashSet<string>();
        foreach (var component in scene.Scene.FindAll<ISaveable>(includeInactive: true).Cast<Component>())
        {
            var key = $"{scene.Scene.Name}/{component.SceneObject.Path}:{component.GetType().Name}";
            if (taken.Add(key))
                binding[component] = key;
            else
                Log.Error(
                    $"Two components would be saved as '{key}': give their objects different names.",
                    component
                );
        }
    }
}
