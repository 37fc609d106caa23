/*
 * Checks the content's models in three ways: names and geometry gathered by reflection, the part
 * paths used by animation clips, and where the hero's tool tip is when a blow lands. The models
 * are read from public static fields, so a new field on a matching type is covered without a
 * change here. The last test plays an animation in game time and lets BlowRecorder collect the
 * tip's positions for a check at the end. _game is made anew for each test and disposed after it.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ModelTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryModelHasANameOfItsOwnAndSoundGeometry()
    {
        // GetValue(null) works only on static fields, so a public instance field on one of these
        // types would make the test throw. Fields of other kinds yield nothing. Distinct matters
        // because a model held both in its own field and in a tier list would otherwise fail the
        // name check against itself.
        var models = typeof(Model)
            .Assembly.GetExportedTypes()
            .Where(type =>
                type.Name.EndsWith("Models")
                || type == typeof(People)
                || type == typeof(GooseRig)
                || type == typeof(EnemyRig)
            )
            .SelectMany(type => type.GetFields())
            .SelectMany(field =>
                field.GetValue(null) switch
                {
                    Model model => [model],
                    MineableModel mineable => [mineable.Model],
                    IEnumerable<Model> tiers => tiers,
                    _ => [],
                }
            )
            .Distinct()
            .ToList();

        // Meshes are kept by name, so a second model of one name would show the first.
        Assert.Distinct(models.Select(model => model.Name));
        // The sum adds the signed tetrahedron between the origin and each triangle, so a closed
        // unit cube gives 1, the same cube inside out gives -1, and a flat or empty mesh gives 0.
        // The lower bound thus rejects both bad cases at once.
        Assert.All(models, model => Assert.InRange(VolumeOf(model.Mesh), 0.001f, 100));
    }

    [Fact]
    public void EveryClipMovesPartsThatItsModelHas()
    {
        (Model Model, AnimationGraph Graph)[] animated =
        [
            (People.Hero, HeroAnimation.Graph),
            (People.Villager, VillagerAnimation.Graph),
            (GooseRig.Goose, GooseAnimation.Graph),
            (EnemyRig.Brute, EnemyAnimation.BruteGraph),
            (EnemyRig.Crab, EnemyAnimation.CrabGraph),
            (FixtureModels.LevelGate, PropAnimation.LevelGate),
            (StationModels.Smelter, PropAnimation.Smelter),
            (ItemModels.TutorialArrow, PropAnimation.TutorialArrow),
            (BuffModels.Pig, PropAnimation.PigGait),
        ];

        foreach (var (model, graph) in animated)
        {
            // Clip paths are looked up from the transform that AddTo returns, so renaming a part
            // or moving it under another parent breaks its clip even if the mesh is unchanged.
            var shown = model.AddTo(new SceneObject(model.Name)).Transform;
            Assert.All(graph.Clips.SelectMany(clip => clip.Paths), path => Assert.NotNull(shown.Find(path)));
        }
    }

    [Theory]
    [InlineData("cutting")]
    [InlineData("extraction")]
    [InlineData("multiply extraction")]
    public void TheToolIsInFrontOfTheHeroAtEveryImpact(string state)
    {
        var hero = new SceneObject("Hero");
        var animator = People.AddHero(hero);
        var tool = ToolModels.Pickaxes[0].Place(hero.Transform.Find(PersonRig.RightHand)!.SceneObject);
        var blows = hero.Add(new BlowRecorder { Tip = tool.Transform.Find($"Tool/{ToolModels.FxPoint}")! });

        animator.CrossFade(state, 0.25f, offsetSeconds: -0.25f);
        _game.Seconds(2.2f);

        Assert.Equal(3, blows.Points.Count);
        // The recorded points are world positions. The box stands for "in front" only while the
        // hero keeps the pose he was created with, which is why the test neither moves nor turns
        // him.
        var reach = Bounds.FromMinMax(new Vector3(-0.9f, 0, 0.8f), new Vector3(0.9f, 1.4f, 2));
        Assert.All(blows.Points, point => Assert.True(reach.Contains(point), $"Struck at {point}."));
    }

    /// <summary>Positive only when the faces point outwards.</summary>
    private static float VolumeOf(Mesh mesh) =>
        mesh
            .Triangles.ToArray()
            .Chunk(3)
            .Sum(face =>
                Vector3.Dot(
                    mesh.Vertices[face[0]],
                    Vector3.Cross(mesh.Vertices[face[1]], mesh.Vertices[face[2]])
                ) / 6
            );

    private sealed class BlowRecorder : Component
    {
        public Transform Tip = null!;

        public List<Vector3> Points { get; } = [];

        /// <summary>
        /// The test makes no call to this itself: points arrive only while the state plays, and the
        /// count of three shows that every blow was heard.
        /// </summary>
        public void OnExtracionEvent() => Points.Add(Tip.Position);
    }
}
