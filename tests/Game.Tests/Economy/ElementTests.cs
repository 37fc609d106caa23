/*
 * Covers the inventory elements and the health counter, mostly without a scene. Equipment gets its
 * grade and its texts from the line it is bound to, which the Line helper sets up. The other tests
 * cover the lookup of optional data and templates, the registry's searches by key and by name, and
 * the limits of health. Those that build templates need a running TestGame first.
 */
namespace Cobbleholm.Game.Tests;

public sealed class ElementTests
{
    [Fact]
    public void EquipmentKnowsItsPlaceInItsLine()
    {
        var (wooden, iron, stranger) = (new EquipmentItem(), new EquipmentItem(), new EquipmentItem());
        var axes = Line(ToolType.Axe, wooden, iron);
        // Binds the third item to a line of its own, so that the axes must treat it as unknown.
        Line(ToolType.Sword, stranger);

        // Tiers are numbered from 1, not from 0.
        Assert.Equal((1, 2), (wooden.GetTierLevelAsNumber(), iron.GetTierLevelAsNumber()));
        Assert.Equal(
            (true, false, false),
            (wooden.HasGreaterTier(), iron.HasGreaterTier(), axes.HasGreaterTier(stranger))
        );
        Assert.Same(iron, wooden.GetNextGreatherElementTier());
        // For an element outside the line the next grade is the line's first, even though
        // HasGreaterTier has just said false for it.
        Assert.Same(wooden, axes.GetNextGreaterElementTier(stranger));
        // Asked of iron, the answer is true only for the lower grade of its own line, not for
        // itself or for an item of another line.
        Assert.Equal(
            [true, false, false],
            new[] { wooden, iron, stranger }.Select(iron.IsElementHasGreaterTier)
        );
        // With two elements, one that belongs to the line ranks above one that does not.
        Assert.True(axes.HasGreaterTier(wooden, stranger));
    }

    [Theory]
    [InlineData(ToolType.Pickaxe, "power 110%", "100%", "Stat: 110!")]
    [InlineData(ToolType.Sword, "damage 5.1", "5", "Stat: 110!")]
    [InlineData(ToolType.Armor, "health 150%", "100%", "Stat: 10!")]
    [InlineData(ToolType.Boots, "speed 110%", "100%", "Stat: 10!")]
    public void StatTextsUseTheBalancedValues(ToolType type, string withItem, string without, string ownWords)
    {
        var item = new EquipmentItem { _overrideDescription = "Stat:", _overrideDescriptionEnd = "!" };
        var line = Line(type, item);
        // The remote figures are set before any text is read and must show in it: the sword's base
        // damage of 5 becomes 5.1 with 0.1 per hit.
        item.SetRemoteExtractedPerHit(0.1f);
        item.SetRemoteUniqueValue(10);

        // Index 0 is the line's first grade; -1 stands for having none and yields the base value.
        // The item's own words are put before and after its number.
        Assert.Equal(
            (withItem, without, ownWords),
            (line.GetDescription(0, false), line.GetDescription(-1, true), item.OverrideDescription)
        );
    }

    [Fact]
    public void OptionalDataIsFoundByNameAndTypeWithEquipmentFallingBackOnItsLine()
    {
        using var game = new TestGame();
        var pivot = Template.Build("Pivot", root => root.Transform);
        // Both entries share one name, so only the requested type can tell them apart. A Transform
        // is found through the template that the second one refers to.
        OptionalData[] data =
        [
            new Description { _name = "ui-pivot", _text = "Sharp." },
            new TemplateRef { _name = "ui-pivot", _template = pivot.SceneObject },
        ];
        var item = new DefaultItem { _optionalDataArray = data };
        var axe = new EquipmentItem();
        Line(ToolType.Axe, axe)._optionalDataArray = data;

        Assert.True(item.TryFindVariable(out Transform? found) && found == pivot);
        Assert.False(item.TryFindVariable("prefab", out found));
        Assert.True(axe.TryFindVariable("ui-pivot", out found) && found == pivot);
        // Without a name the search does not fall back on the line, although the line holds a
        // Description.
        Assert.False(axe.TryFindVariable(out Description? _));
    }

    [Fact]
    public void AViewIsACopyOfTheFirstTemplateThatIsOne()
    {
        using var game = new TestGame();
        var view = Template.Build("View", root => root.Add(new View()).SceneObject);
        view.Transform.Position = Vector3.One;
        // The first entry has no template and the second no view component, so a view can come
        // only from the third.
        var item = new DefaultItem
        {
            _attachedTemplates =
            [
                new("prefab", null),
                new("prefab", Template.Build("Model", _ => { })),
                new("view", view),
            ],
        };

        var copy = item.CreateViewObject()!;

        // The copy lies at the origin although its template was moved to (1, 1, 1).
        Assert.Equal(("View(Clone)", Vector3.Zero), (copy.Name, copy.Transform.Position));
        // The empty entry of the same name is passed over.
        Assert.Equal("Model", item.GetTemplate("prefab")!.Name);
        Assert.Null(item.CreatePickUpObject(1));
    }

    [Fact]
    public void TheRegistryTellsKeysFromNames()
    {
        var (notes, coin) = (
            new ProjectInfo { Name = "coin" },
            new DefaultItem { Name = "Coin", _uniqueKey = "coin" }
        );
        // The list sets traps: a name that equals another element's key, two elements with one
        // key, and one element listed twice.
        var root = new InventoryRoot
        {
            _elements = [notes, coin, new DefaultItem { _uniqueKey = "coin" }, coin],
        };

        // FindElement compares keys and returns the first match; GetItem below compares names,
        // with regard to case, and so finds the notes instead.
        Assert.True(root.FindElement("coin", out var found) && ReferenceEquals(found, coin));
        Assert.False(root.FindElement("Coin", out _));
        Assert.Same(notes, root.GetItem("coin"));
        // The id is the first index in the list, so the coin is 1 although it also stands at 3; an
        // unlisted element gives -1.
        Assert.Equal((1, -1), (root.GetId(coin), root.GetId(new DefaultItem())));
    }

    [Fact]
    public void HealthStaysBetweenZeroAndTheFullMaximum()
    {
        var health = new Health(4);
        health.SetBonusMax(2);
        // Take returns what was really taken. The bonus raises the maximum to 6 but leaves the
        // current 4, so a negative hit takes 0, the next takes 3 and the huge one only the last 1.
        Assert.Equal((0, 3, 1), (health.Take(-5), health.Take(3), health.Take(9_999_999)));
        health.Heal(-1);
        Assert.True(health.isZero);

        health.Heal(1);
        // Starting from 1, a plain sum would overflow; the result must stop at 4 + 2 = 6.
        health.Heal(int.MaxValue);
        Assert.Equal(6, health.current);
    }

    private static EquipmentItem_TierInfo Line(ToolType type, params List<DataAsset> grades)
    {
        // The items learn their place from BindElements, so it has to run after the grades are set
        // and before any item is asked about its tier.
        var line = new EquipmentItem_TierInfo { toolType = type, Elements = grades };
        line.BindElements();
        return line;
    }

    /// <summary>
    /// Only its presence on a template matters here, so its methods do nothing.
    /// </summary>
    private sealed class View : Component, IResourceView
    {
        public void MoveToCurved(
            Vector3 position,
            Quaternion rotation,
            bool lookAlongPath,
            float time,
            Action? onComplete
        ) { }

        void IResourceView.Destroy() { }
    }
}
