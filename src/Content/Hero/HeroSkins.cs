namespace Cobbleholm.Content;

/// <summary>The characters that the hero can be, one body each on his rig; his hands, with what they hold, go with the one worn.</summary>
internal static class HeroSkins
{
    /// <summary>His own body first, then one more for each other character, hidden.</summary>
    public static List<SceneObject> Bodies(SceneObject model)
    {
        List<SceneObject> bodies = [model.Transform.Find(PersonRig.Body)!.SceneObject];
        foreach (var character in SkinModels.Characters.Skip(1))
        {
            character.AddTo(model);
            var body = model.Transform.Children[^1].SceneObject;
            body.SetActive(false);
            bodies.Add(body);
        }
        return bodies;
    }

    public static List<Transform> Hands(SceneObject model) =>
        [model.Transform.Find(PersonRig.RightHand)!, model.Transform.Find(PersonRig.LeftHand)!];
}
