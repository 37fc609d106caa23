/*
 * Tests that a tree between the camera and the hero turns see-through and becomes solid again. The
 * constructor builds a Yard with one oak; tests move the hero behind or beside it, let a second
 * pass, and read the flag and the materials of the leaves. One test drives a single part directly
 * to check which material it remembers.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class SeeThroughTests : IDisposable
{
    private readonly MineResource _oak;
    private readonly Yard _yard;

    /// <summary>An oak two cells north of him, which the camera, from the south, sees in front of him.</summary>
    public SeeThroughTests()
    {
        // Assigned inside the callback that the Yard runs while it is being built, hence the local
        // and the later "oak!".
        MineResource? oak = null;
        _yard = new Yard(island =>
            oak = island.Plant(
                Mineables.Oak,
                new Site(new Vector3(0f, Yard.Ground, 2f) - MineableModel.Centre)
            )
        );
        _oak = oak!;
    }

    private MeshRenderer[] Leaves => _oak.VoxelsParent.GetAllInChildren<MeshRenderer>();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void ATreeFadesWhileItHidesHimAndComesBackWhenHeStepsAside()
    {
        // Copied at once, because a lazy query would read the materials only after they had
        // changed.
        var solid = Leaves.Select(leaf => leaf.Material).ToArray();
        // North is +Z, so at 4.3 he stands behind the oak at 2 as seen from the south.
        _yard.Hero.Transform.Position = new(0f, Yard.Ground, 4.3f);
        _yard.Game.Seconds(1f);
        Assert.True(_oak.IsSeeThrough);
        Assert.All(Leaves, leaf => Assert.Equal(Shader.Fade, leaf.Material!.Shader));
        Assert.All(Leaves, leaf => Assert.True(leaf.Overrides.GetFloat(ShaderProperty.Alpha) < 0.5f));

        _yard.Hero.Transform.Position = new(4f, Yard.Ground, 4.3f);
        _yard.Game.Seconds(1f);
        Assert.False(_oak.IsSeeThrough);
        Assert.Equal(solid, Leaves.Select(leaf => leaf.Material));
    }

    [Fact]
    public void ATreeThatHidesOnlyHisSideFadesToo()
    {
        // The crown spreads about 1.35 either side of the trunk: his middle shows, his left shoulder does not.
        _yard.Hero.Transform.Position = new(1.55f, Yard.Ground, 4.3f);
        _yard.Game.Seconds(1f);
        Assert.True(_oak.IsSeeThrough);
    }

    [Fact]
    public void APartKeepsTheMaterialItWasGivenWhileSeeThrough()
    {
        var part = _oak.VoxelsParent.Children[^1].Get<MineResource_Voxel>()!;
        var leaf = part.GetInChildren<MeshRenderer>()!;
        var (solid, gold) = (leaf.Material, ArtMaterials.Gilded);

        part.SetSeeThrough(0.3f);
        // A material given while the part is faded must not show yet: the fade shader stays until
        // the part is solid, and then the gold itself appears.
        part.SetMaterial(gold);
        Assert.Equal(Shader.Fade, leaf.Material!.Shader);
        part.SetSeeThrough(1f);
        Assert.Same(gold, leaf.Material);
        part.SetMaterialDefault();
        Assert.Same(solid, leaf.Material);
    }
}
