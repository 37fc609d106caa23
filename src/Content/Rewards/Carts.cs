using Client.UI;

namespace Cobbleholm.Content;

/// <summary>Carts of goods that the player may have for an advertisement or a ticket.</summary>
public static class Carts
{
    /// <summary>Two layers of goods on the cart's bed: four below, two on top.</summary>
    private static readonly Vector3[] Load =
    [
        new(-0.6f, 0.1f, -0.3f),
        new(0.1f, 0.1f, -0.3f),
        new(-0.6f, 0.1f, 0.3f),
        new(0.1f, 0.1f, 0.3f),
        new(-0.25f, 0.6f, 0f),
        new(0.65f, 0.1f, 0f),
    ];

    private const float GoodsScale = 0.8f;
    private const float BubbleHeight = 2.2f;

    /// <param name="bubbleShift">Moves its bubbles off the middle of the cart, in the cart's own axes: clear of a
    /// neighbour's bubble.</param>
    public static CartResources Place(
        SceneObject parent,
        string name,
        Site site,
        VoxelType goods,
        int count,
        Vector3 bubbleShift = default
    )
    {
        var root = parent.Child(name, at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        AddBody(root);
        var (view, load) = AddView(root);
        var cart = root.Add(
            new CartResources
            {
                _resourceParent = load,
                _viewTransform = view.Transform,
                _resouceCount = count,
                _reloadDuration = 90f,
                _resourceType = goods,
                _pickUpResourcePrefab = Drops.AnyElement,
            }
        );
        var bubbleAt = Vector3.Up * BubbleHeight + bubbleShift;
        AddPanel(root, goods, bubbleAt);
        AddCountdown(root, cart, bubbleAt);
        return cart;
    }

    internal static void AddSensor(Player player) =>
        player.Sensor(
            new Player_CartResources_Interaction
            {
                _player = player,
                _layerMask = LayerMask.Of(GameLayers.Interactable),
            }
        );

    /// <summary>A trigger that the player steps into, around a body that he cannot hop onto.</summary>
    private static void AddBody(SceneObject root)
    {
        root.Layer = GameLayers.Interactable;
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(2.4f, 1.4f, 1.6f),
                Center = Vector3.Up * 0.7f,
            }
        );

        var body = root.Child("Body");
        body.Layer = GameLayers.NoJump;
        body.Add(new BoxCollider { Size = new(2.2f, 1.1f, 1.4f), Center = Vector3.Up * 0.55f });
    }

    /// <summary>The cart with its goods laid out on it, glittering.</summary>
    private static (SceneObject View, Transform Load) AddView(SceneObject root)
    {
        var view = StationModels.Cart.AddTo(root.Child("View"));
        var load = view.Transform.Find("Load")!;
        foreach (var spot in Load)
        {
            var pickUp = Drops.AnyElement.Clone(load);
            (pickUp.Transform.LocalPosition, pickUp.Transform.LocalScale) = (spot, new Vector3(GoodsScale));
        }
        Glitter.Place(view, new Vector3(2f, 0.5f, 1.2f), Palette.Gold, Color.White);
        return (view, load);
    }

    /// <summary>A bubble over the cart that says what it holds; a tap offers it.</summary>
    private static void AddPanel(SceneObject cart, VoxelType goods, Vector3 at)
    {
        var canvas = Canvases.World("Offer", cart.Transform, at);
        var (bubble, icon, amount) = canvas.PriceBubble(goods.icon);
        bubble.Icon(Glyphs.AdPlay, 36f).Named("Advertisement");
        var panel = canvas.SceneObject.Add(
            new UICartResourcesPanel
            {
                _panel = bubble.Transform,
                _icon = icon,
                _countText = amount,
            }
        );
        bubble.Clickable().WithClickSound().Clicked.Wire(panel.OnClick);
    }

    /// <summary>A bubble in the cart's place while it is empty, counting down to its next load.</summary>
    private static void AddCountdown(SceneObject root, CartResources cart, Vector3 at)
    {
        var canvas = Canvases.World("Refill", root.Transform, at);
        var bubble = canvas.Bubble();
        var counter = bubble.SceneObject.Add(
            new UICounter
            {
                timerIcon = bubble.Icon(null, 44f),
                timerNameText = bubble.Text("", 24f).Named("Name"),
                timerTimeText = bubble.Text("00:00", 28f).Named("Time"),
            }
        );
        var activator = canvas.SceneObject.Add(new UiWorldButtonActivator());
        activator._onShow.Wire(() => Pop(bubble.Transform, true));
        activator._onHide.Wire(() => Pop(bubble.Transform, false));
        bubble.Transform.LocalScale = Vector3.Zero;
        bubble.Hidden();
        canvas.SceneObject.Add(
            new CartResourcesCountdown
            {
                _cart = cart,
                _counter = counter,
                _activator = activator,
                _name = "Back in",
            }
        );
    }

    private static void Pop(Transform bubble, bool show)
    {
        bubble.KillTweens();
        if (show)
        {
            bubble.SceneObject.SetActive(true);
            bubble.TweenScale(1f, 0.4f).WithEase(Ease.OutBack, overshoot: 2f);
        }
        else
            bubble
                .TweenScale(0f, 0.25f)
                .WithEase(Ease.InSine)
                .OnComplete(() => bubble.SceneObject.SetActive(false));
    }
}
