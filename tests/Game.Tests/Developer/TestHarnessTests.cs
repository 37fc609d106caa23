/*
 * Drives the developer's hand-run tools inside a started game and judges them by the scene, the
 * popup and the log. Most tests start at the meadow, add the tool as a component of a new object,
 * call it or let frames pass, and then compare the result with a list worked out from the same
 * game data. The last one needs no scene and makes the dependencies directly.
 */
using Client.DebugNs;
using Client.EditorTests;
using Client.RuntimeTests;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The checks that a developer runs by hand: the resource checks, the resource showcase and the timing log.</summary>
public sealed class TestHarnessTests
{
    [Fact]
    public void TheRewardIconsAreShownOneAfterAnotherAndCounted()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(0.5f);
        var crafter = DiNodeExternal.Get<CrafterVoxelsCollection>()!;
        var root = DiNodeExternal.Get<InventoryRoot>()!;
        var checks = new SceneObject("Checks").Add(new ResourcesTest { _inventoryRoot = root });
        var popup = DiNodeExternal.Get<UiResourceRewardAdPopup>()!;
        // The expected count comes from the crafter table itself: the main item of each row that
        // has a reward icon. An item that is main in two rows counts twice.
        var withIcons = crafter
            .ItemCrafts.Select(slot => slot.item.mainItem)
            .Where(main => main.TryFindVariable(ResourcesTest.RewardIcon, out Sprite? _))
            .ToList();
        // Without this the test could pass on an empty table, having shown nothing.
        Assert.NotEmpty(withIcons);

        checks.SceneCartResouces_ShowAllResourcesInPopup();
        game.Seconds(0.5f);
        Assert.True(popup.SceneObject.ActiveInHierarchy);
        // The icons follow one another, so the wait grows with their number: four icons get 2 +
        // 1.5 × 4 = 8 seconds.
        game.Seconds(2f + 1.5f * withIcons.Count);
        Assert.Contains(game.Logged, entry => entry.Message == $"resources count {withIcons.Count}");

        withIcons[0].TryFindVariable(ResourcesTest.RewardIcon, out Sprite? icon);
        // The search goes from an icon back to its item, and the log entry must carry the item as
        // its context as well as its name.
        checks.FindResourceWithRewardIcon(icon!);
        Assert.Equal(withIcons[0].name, game.Logged[^1].Message);
        Assert.Same(withIcons[0], game.Logged[^1].Context);
    }

    [Fact]
    public void ACrafterTableWithoutRewardIconsOpensNoPopupAndCountsNone()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(0.5f);
        var crafter = DiNodeExternal.Get<CrafterVoxelsCollection>()!;
        var bare = new VoxelType { Name = "Bare" };
        // Loading rows replaces the crafter's table, here with a single row whose main item has no
        // optional data and so no icon.
        crafter.LoadCrafterData([new CrafterVoxelsCollection.TableItem(bare)]);
        var checks = new SceneObject("Checks").Add(
            new ResourcesTest { _inventoryRoot = DiNodeExternal.Get<InventoryRoot>()! }
        );
        checks.SceneCartResouces_ShowAllResourcesInPopup();
        game.Seconds(1f);
        Assert.False(DiNodeExternal.Get<UiResourceRewardAdPopup>()!.SceneObject.ActiveInHierarchy);
        Assert.Contains(game.Logged, entry => entry.Message == "resources count 0");
        // Null drops the loaded rows, so that the collection uses its own table again.
        crafter.LoadCrafterData(null);
    }

    [Fact]
    public void TheCartsOfferEachElementOnceAndTheirNamesAreLoggedWithThem()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        var carts = Scenes.FindAll<CartResources>(includeInactive: true);
        var checks = new SceneObject("Checks").Add(
            new ResourcesTest { _inventoryRoot = DiNodeExternal.Get<InventoryRoot>()! }
        );
        var offered = checks.CartResources_GetAttachedResources();
        // Distinct keeps the first of each element in the order the carts are found, so the order
        // is checked too. Inactive carts count as well.
        Assert.Equal(carts.Select(cart => cart.resourceType).Distinct(), offered);

        // Marks where the log stood, since the names are compared with everything logged after
        // this point; any other message in between would fail the test.
        int before = game.Logged.Count;
        checks.SceneCartResources_AttachedResources_DisplayNamesPrint();
        Assert.Equal(
            offered.Select(element => element.displayName),
            game.Logged.Skip(before).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void TheResourceShowcaseLaysOnePickUpOfEachTypeInRowsOfTwenty()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        var types = Blocks.All;
        var template = Scenes.FindAll<PickUpResource>(includeInactive: true)[0];
        var showcase = new SceneObject("Showcase").Add(
            new DebugSpawnAllResources { _voxelTypeCollection = types, _pickUpResource = template }
        );
        // The showcase is laid out by the component itself as frames run, not by a call from here.
        game.Frames(2);

        // Types without a view are left out, but the ids of the others stay as they are.
        var shown = Enumerable
            .Range(0, types.Count)
            .Where(id => types.GetVoxelType(id)!._voxelView != null)
            .ToList();
        Assert.NotEmpty(shown);
        var laid = showcase.Transform.Children.Select(child => child.Get<PickUpResource>()!).ToList();
        Assert.Equal(shown.Select(id => types.GetVoxelType(id)), laid.Select(pickUp => pickUp.resourceType));
        // The place follows from the id and not from the position in the list, so a type without a
        // view leaves a gap. Id 43 lies at x = 2 × (43 / 20) = 4 and z = 2 × (43 % 20) = 6.
        Assert.Equal(
            shown.Select(id => new Vector3(2f * (id / 20), 0f, 2f * (id % 20))),
            laid.Select(pickUp => pickUp.Transform.LocalPosition)
        );
    }

    [Fact]
    public void EachChangeOfSceneWritesOneTimingLine()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(0.5f);
        ShowcaseShortcut.Toggle();
        // The change of scene takes many frames, so the test plays on until the other scene is
        // active and fails after 20 seconds of game time.
        game.Until(() => Scenes.Active.Name == ShowcaseScene.Name, 20f);
        game.Seconds(0.5f);
        ShowcaseShortcut.Toggle();
        game.Until(() => Scenes.Active.Name == MeadowScene.Name, 20f);
        game.Seconds(0.5f);

        // The whole log is searched, so the load that brought the game to the meadow must not have
        // written such a line. The lines are compared only up to the duration, which varies.
        var lines = game
            .Logged.Select(entry => entry.Message)
            .Where(message => message.StartsWith("Переход из сцены", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith(
            $"Переход из сцены {MeadowScene.Name} в сцену {ShowcaseScene.Name} длился ",
            lines[0]
        );
        Assert.StartsWith(
            $"Переход из сцены {ShowcaseScene.Name} в сцену {MeadowScene.Name} длился ",
            lines[1]
        );
    }

    [Fact]
    public void TheDependenciesAreTheLastLoaded()
    {
        using var game = new TestGame();
        var first = new TestDependencies().Clone();
        var second = new TestDependencies().Clone();
        // Nothing here sets the instance by hand; making the clones is enough, and the later takes
        // the place of the earlier.
        Assert.Same(second, TestDependencies.GetInstance());
        Assert.NotSame(first, second);
    }
}
