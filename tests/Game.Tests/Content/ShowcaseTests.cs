using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The showcase is there for a developer only: a player's game has no such scene and no way to it.</summary>
public sealed class ShowcaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAGameForADeveloperHasTheShowcase(bool developer) =>
        Assert.Equal(
            developer,
            GameContent.Define(developer: developer).Scenes.Any(scene => scene.Name == ShowcaseScene.Name)
        );

    [Fact]
    public void InAPlayersGameNoShortcutWaitsAndAToggleStaysPut()
    {
        using var game = TestGame.InScene(MeadowScene.Name);

        Assert.Empty(Scenes.FindAll<ShowcaseShortcut>(includeInactive: true));
        ShowcaseShortcut.Toggle();
        game.Seconds(2);
        Assert.Equal(MeadowScene.Name, Scenes.Active.Name);
    }

    /// <summary>
    /// The figures of the ragdoll stand show past the developer who stands at it: none stands behind him, hidden from
    /// the camera that looks north over him.
    /// </summary>
    [Fact]
    public void TheHeroAtTheRagdollStandHidesNoneOfItsFigures()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        var site = ShowcaseSites.Stands[RagdollStand.Index];
        var towardsMiddle = Vector3.Normalize(ShowcaseSites.Arrival.Position - site.Position);
        var hero = Scenes.FindFirst<Client.Player>()!;
        game.Seconds(1);
        var standing = site.Position + towardsMiddle * ShowcaseStand.Approach;
        hero.Transform.Position = standing with { Y = hero.Transform.Position.Y };
        game.Seconds(2);

        var heroArea = ScreenArea(hero.SceneObject);
        SceneObject[] figures =
        [
            Scenes.FindFirst<AnimatedRagdoll>()!.animator.SceneObject,
            Scenes.FindFirst<IKHandler>()!.SceneObject,
        ];
        Assert.All(
            figures,
            figure => Assert.False(ScreenArea(figure).Overlaps(heroArea), $"{figure.Name} behind him")
        );
    }

    /// <summary>
    /// The skin stall's sign holds the button that opens the shop, and gives way under the HUD as every bubble does;
    /// it must still show, and take a touch, while he stands at the stall below it.
    /// </summary>
    [Fact]
    public void TheSkinStallsSignShowsItsButtonWhileHeStandsAtTheStall()
    {
        using var game = TestGame.InScene(ShowcaseScene.Name, developer: true);
        var site = ShowcaseSites.Stands[SkinShopStands.SkinShopStand];
        var towardsMiddle = Vector3.Normalize(ShowcaseSites.Arrival.Position - site.Position);
        var hero = Scenes.FindFirst<Client.Player>()!;
        game.Seconds(1);
        hero.Transform.Position = (site.Position + towardsMiddle * 2.5f) with
        {
            Y = hero.Transform.Position.Y,
        };
        game.Seconds(2);

        var sign = Scenes
            .FindAll<BubbleInView>(includeInactive: true)
            .Single(bubble => bubble.Transform.Find(SkinShopStands.OpenButton) is not null);
        Assert.True(sign._group.Alpha > 0f, $"alpha {sign._group.Alpha}");
        Assert.True(sign._group.CatchesPointer);
    }

    /// <summary>The pixels that the meshes under an object cover, as the main camera sees them.</summary>
    private static Rect ScreenArea(SceneObject root)
    {
        var camera = Camera.Main!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var bounds = mesh.Bounds.Transformed(renderer.Transform.WorldMatrix);
            for (var corner = 0; corner < 8; corner++)
            {
                var world = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                );
                var point = camera.WorldToScreenPoint(world);
                (min, max) = (
                    Vector2.Min(min, new(point.X, point.Y)),
                    Vector2.Max(max, new(point.X, point.Y))
                );
            }
        }
        return Rect.FromMinMax(min, max);
    }
}
