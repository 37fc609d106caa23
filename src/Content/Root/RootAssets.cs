/*
 * Database gathers the coin and three dictionaries, of templates, particles and materials, into
 * one root database. The dictionaries are made anew on each call.
 */
namespace Cobbleholm.Content;

/// <summary>What the game finds through the root database.</summary>
internal static class RootAssets
{
    public static Database Database()
    {
        // An asset must be in this list to get a reference in the database.
        List<DataAsset> assets = [Items.Coin, Templates(), Particles(), Materials()];
        return new() { _data = assets.ConvertAll(asset => new Database.DataReference(asset)) };
    }

    private static SceneObjectDictionarySO Templates()
    {
        var templates = new SceneObjectDictionarySO { Name = "Templates" };
        // These entries are keyed by plain strings, so the compiler will not notice a lookup that
        // no longer matches.
        templates["crystal"] = LevelBar.Crystal();
        templates["tutorial_arrow_3D"] = HeroLooks.TutorialArrow();
        templates["Dummy_RoomImpact"] = Guidance.RoomVisitor();
        return templates;
    }

    private static ParticleSystemDictionarySO Particles()
    {
        var particles = new ParticleSystemDictionarySO { Name = "Particles" };
        Effects.AddTemplatesTo(particles);
        return particles;
    }

    private static MaterialDictionarySO Materials()
    {
        var materials = new MaterialDictionarySO { Name = "Materials" };
        // Keyed by the material's own name, so renaming the material also changes its key.
        materials[Effects.Shine.Name] = Effects.Shine;
        return materials;
    }
}
