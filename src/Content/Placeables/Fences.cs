/*
 * Builds fences out of single priced posts, in two ways. Around groups a plot's posts into four
 * sides under one craftable with one bubble, while Row gives each post its own bubble and puts a
 * FenceParent over them. Both go through Post, which places the item and ties its model's side
 * parts to a ConnectableItem.
 */
using static Client.ConnectableItem.TypeSide;

namespace Cobbleholm.Content;

/// <summary>Fences that are bought a stretch at a time, and whose posts join up with rails.</summary>
public static class Fences
{
    private const int GateWidth = 3;
    private const int WoodPerPost = 2;

    /// <summary>Fences a plot's outermost cells side by side, leaving a gap in the middle of the south side.</summary>
    public static ConnectableItemsPack Around(
        SceneObject parent,
        string name,
        Plot plot,
        int woodPerPost = WoodPerPost
    )
    {
        // The root stands at the plot's origin, but posts are placed by their world cells and not
        // as offsets from it.
        var root = parent.Child(name, at: plot.Origin);
        var craftable = root.Add(
            new CraftableObject
            {
                _disableAtComplete = false,
                _needLoadSaves = false,
                customEnterPoint = root.Child("Enter point", at: Vector3.Up * 0.5f).Transform,
            }
        );
        return root.Add(
            new ConnectableItemsPack
            {
                _craftableObject = craftable,
                _craftPanel = Placeable.AddBubble(craftable, Vector3.Up * 1.6f),
                itemsPacks =
                [
                    .. Sides(plot)
                        .Select(side => new ConnectableItemsPack.ItemsPack
                        {
                            items = [.. side.Select(cell => Post(root, cell, hasBubble: false, woodPerPost))],
                        }),
                ],
            }
        );
    }

    /// <summary>Fences cells a post at a time: each comes on sale once the one before it stands.</summary>
    public static FenceParent Row(SceneObject parent, string name, params (int X, int Z)[] cells)
    {
        var row = parent.Child(name);
        foreach (var cell in cells)
            Post(row, cell, hasBubble: true, WoodPerPost);
        return row.Add(new FenceParent());
    }

    /// <summary>
    /// Goes round from the south row by east and north to west; the two reversals keep that
    /// direction if the plot lists its cells in rising order. Width and depth must be at least 2,
    /// or opposite sides share cells and these get two posts.
    /// </summary>
    private static IEnumerable<(int X, int Z)>[] Sides(Plot plot)
    {
        var (east, north) = (plot.X + plot.Width - 1, plot.Z + plot.Depth - 1);
        // Whole-number division: a width of 7 leaves cells 2 to 4 open with two posts on either
        // side, while 8 opens the same cells and leaves two posts west and three east. At a width
        // of 3 the south side has no posts.
        var gate = plot.X + (plot.Width - GateWidth) / 2;
        // The corners belong to the south and north rows, so the east and west sides leave them
        // out.
        var between = plot.Cells.Where(cell => cell.Z != plot.Z && cell.Z != north);
        return
        [
            plot.Cells.Where(cell => cell.Z == plot.Z && (cell.X < gate || cell.X >= gate + GateWidth)),
            between.Where(cell => cell.X == east),
            plot.Cells.Where(cell => cell.Z == north).Reverse(),
            between.Where(cell => cell.X == plot.X).Reverse(),
        ];
    }

    private static PlaceableItem Post(SceneObject parent, (int X, int Z) cell, bool hasBubble, int wood)
    {
        // The cell in the name keeps posts under one parent apart. The solid box reaches from the
        // ground to 1.1, and the halves centre the post in its cell.
        var post = new Placeable(FixtureModels.FencePost)
        {
            Name = $"Post {cell.X} {cell.Z}",
            Price = { { Items.Wood, wood } },
            Experience = 1,
            Solid = new(Vector3.Up * 0.55f, new(0.7f, 1.1f, 0.7f)),
            HasBubble = hasBubble,
        }.Place(parent, Site.At(cell.X + 0.5, cell.Z + 0.5));

        var graphic = post.graphicRoot;
        // The mask copies the graphic's layer, which Place has set while making the post solid, so
        // this must come after it. The model needs a part named after each Side value.
        graphic.SceneObject.Add(
            new ConnectableItem
            {
                placeableItem = post,
                graphic = graphic,
                connectableMask = LayerMask.Of(graphic.SceneObject.Layer),
                typeSides =
                [
                    .. Enum.GetValues<Side>()
                        .Select(side => new ConnectableItem.TypeSide
                        {
                            side = side,
                            obj = graphic.Find($"{side}")!,
                        }),
                ],
            }
        );
        return post;
    }
}
