using static Cobbleholm.Content.Emitters;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The named particle effects: those of the effects service, and the templates of the root database.</summary>
public static class Effects
{
    /// <summary>What a piece of a tree, a rock or a bank sheds when it is struck.</summary>
    public const string WoodChips = "wood_blow",
        BlossomChips = "blossom_blow",
        LeafChips = "leaves_blow",
        AutumnLeafChips = "autumn_leaves_blow",
        StoneChips = "stone_blow",
        IronChips = "iron_blow",
        GoldChips = "gold_blow",
        EarthChips = "earth_blow",
        CrystalChips = "crystal_blow",
        CoralChips = "coral_blow";

    public static Material Shine =>
        Assets.Once("Materials/Shine", () => new Material(Shader.Shine) { Name = "shiny-effect" });

    public static void AddTo(GameScene scene)
    {
        var service = scene.Service(new FxService());
        void Add(string name, params ParticleEmitter[] layers) =>
            Combine(new SceneObject(name, service.Transform), layers);

        Add(WoodChips, Chips(10, Trunk, Timber, Sapwood));
        Add(LeafChips, Foliage(Leaves.Shade(0.85f), Grass.Shade(1.2f), Sapwood));
        Add(AutumnLeafChips, Foliage(Flame, Gold, Rust));
        Add(BlossomChips, Foliage(Blossom, Linen, Sapwood));
        Add(StoneChips, Chips(10, Stone, Slate, Iron), Cloud(4, width: 1.2f, Iron));
        Add(IronChips, Chips(10, Stone, Rust, Rust), Cloud(4, width: 1.2f, Iron));
        Add(GoldChips, Chips(10, Stone, Gold, Gold), Sparks(4, reach: 1f, Lamplight));
        Add(EarthChips, Chips(10, Earth, Trunk), Cloud(4, width: 1.2f, Palette.Path));
        Add(CrystalChips, Chips(10, Crystal, Blossom), Sparks(4, reach: 1f, Linen));
        Add(CoralChips, Chips(10, ReefModels.Coral, ReefModels.CoralTips), Cloud(4, width: 1.2f, Shallows));
        Add("tree_gold_blow", Foliage(Gold, Lamplight, Timber), Sparks(8, reach: 1.4f, Lamplight, Linen));
        Add("stone_gold_blow", Chips(12, Gold, Lamplight, Stone), Sparks(8, reach: 1.4f, Lamplight, Linen));
        Add("pick_fx2", Sparks(5, reach: 0.7f, Linen, Lamplight));
        Add("golden_axe", Sparks(12, reach: 1.4f, Gold, Lamplight));
        Add("dig_gold_chest", Chips(12, Earth, Trunk, Sand), Cloud(5, width: 1.3f, Palette.Path));
        Add("kick_enemy", Sparks(7, reach: 1f, Linen, Danger));
        Add("kill_enemy", Cloud(12, width: 2f, Linen), Sparks(8, reach: 1.6f, Gold, Lamplight));
        Add(Shark.BiteKey, Sharks.BiteSplash);
        Add("enemy_spawn", Cloud(12, width: 2f, Crystal), Sparks(6, reach: 1.4f, Blossom));
    }

    /// <summary>
    /// Puts several emitters on one object, so that playing the first plays them all: with an object for each layer
    /// after the first, a copy of a stone's chips made at every hit took 136 bytes more.
    /// </summary>
    public static ParticleEmitter Combine(SceneObject holder, params ParticleEmitter[] layers)
    {
        var first = holder.Add(layers[0]);
        foreach (var layer in layers.Skip(1))
            holder.Add(layer);
        return first;
    }

    internal static void AddTemplatesTo(ParticleSystemDictionarySO templates)
    {
        Add("fx_smoke", Cloud(16, width: 2.6f, Linen));
        Add("fx_goose_smoke", Cloud(10, width: 1.6f, Linen), Chips(6, Linen));
        Add("Character_show", Cloud(12, width: 2.4f, Linen), Sparks(8, reach: 1.8f, Lamplight, Gold));

        // A copy plays as it appears, at whatever scale it is then given, and tidies itself away.
        void Add(string name, params ParticleEmitter[] layers)
        {
            foreach (var layer in layers)
                (layer.PlayOnEnable, layer.WorldSpace) = (true, false);
            layers[0].DestroyWhenDone = true;
            templates[name] = Combine(new SceneObject(name), layers);
        }
    }

    /// <summary>Thrown up across the view from just in front of a camera, and carried along with it.</summary>
    internal static ParticleEmitter Confetti(SceneObject camera) =>
        camera
            .Child("Confetti", at: new Vector3(0f, -1.8f, 8f))
            .Add(
                new ParticleEmitter
                {
                    Shape = ParticleShape.Chip,
                    WorldSpace = false,
                    ReceiveShadows = false,
                    Material = new Material(Shader.Unlit),
                    Burst = 70,
                    Rate = 220f,
                    Duration = 0.35f,
                    Colors = [Gold, Blossom, Level, Danger, Linen, Crystal],
                    Area = new Vector3(2.5f, 0.2f, 0.5f),
                    Spread = 42f,
                    Speed = (6f, 14f),
                    Drag = 2.6f,
                    Gravity = 4f,
                    Size = (0.045f, 0.085f),
                    Lifetime = (1.6f, 2.4f),
                    Spin = 600f,
                }
            );
}
