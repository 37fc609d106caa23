/*
 * Sets up stands that offer a buff at a place in the world. The three public methods all go
 * through Build, which makes the stone, the turning picture, the sparks, the notice and the
 * trigger, and ties them together in a BuffView. They differ in the component that answers the
 * player's stay, and PlaceForAWhile adds a time limit and a farewell effect on top. That last step
 * finds its parts by the child names that Build gives them.
 */
using Client.Environment;

namespace Cobbleholm.Content;

/// <summary>Buffs that stand in the world on a glowing stone: hidden while theirs runs or cools down, offered when he stops by.</summary>
public static class BuffStands
{
    /// <summary>Standing idle on it opens the buff popup, once per stay.</summary>
    public static BuffView Place(SceneObject parent, BuffBase buff, Model picture, Site site) =>
        Build(parent, buff, picture, site, onPopup: false);

    /// <summary>The popup stays open while he is on it, and closes as he walks off.</summary>
    public static BuffView PlaceWhileInside(SceneObject parent, BuffBase buff, Model picture, Site site) =>
        Build(parent, buff, picture, site, onPopup: true);

    /// <summary>It stands only so many seconds after its land first shows, then fades away in a burst of stars.</summary>
    public static BuffView PlaceForAWhile(
        SceneObject parent,
        BuffBase buff,
        Model picture,
        Site site,
        float seconds
    )
    {
        // The stand is built like a lasting one first, because the lines below look up its
        // finished children.
        var view = Build(parent, buff, picture, site, onPopup: false);
        (view.isTemporary, view.destroyTime) = (true, seconds);
        var root = view.SceneObject;
        var burst = root.Child("Burst", at: Vector3.Up);
        var stars = burst.Add(
            Emitters.Sparks(24, reach: 1.6f, Palette.Gold, Palette.Lamplight, Palette.Linen)
        );
        // Together with the object being switched off next, this holds the stars back until
        // something switches the burst on.
        stars.PlayOnEnable = true;
        burst.SetActive(false);
        // "Spin", "Sparks" and "Trigger" must match the names used in Build; a renamed child would
        // be found as null and throw here, when the stand is placed, not at compile time.
        root.Add(
            new StarViewEffect
            {
                buffView = view,
                animator = root.Transform.Find("Spin")!.Get<Animator>(),
                idleFx = root.Transform.Find("Sparks")!.SceneObject,
                label = view._resourceNotif!.SceneObject,
                fx = burst,
                trigger = root.Transform.Find("Trigger")!.Get<Collider>(),
                crystal = root.Transform.Find("Spin")!,
            }
        );
        return view;
    }

    /// <summary>
    /// The discs overlap slightly so that no gap shows: the first fills heights 0 to 0.16, the
    /// second 0.15 to 0.25 and the gold one 0.24 to 0.28.
    /// </summary>
    private static readonly Model Stone = new(
        "Buff stone",
        stone =>
            stone
                .Disc(Palette.Slate, (0, 0.08, 0), 2.2, 0.16)
                .Disc(Palette.Stone, (0, 0.2, 0), 1.8, 0.1)
                .Disc(Palette.Gold, (0, 0.26, 0), 1.1, 0.04)
    );

    /// <summary>
    /// onPopup picks between the two reactions to the player; everything else is the same for all
    /// stands.
    /// </summary>
    private static BuffView Build(SceneObject parent, BuffBase buff, Model picture, Site site, bool onPopup)
    {
        var root = parent.Child($"{buff.nameKey} stand", at: site.Position);
        root.Transform.LocalRotation = Quaternion.Euler(0f, site.Yaw, 0f);
        Stone.Place(root);
        // The animation turns Spin while the picture hangs from Arm, so its offset and scale are
        // not touched by the animator.
        var spin = root.Child("Spin", at: Vector3.Up * 1.1f);
        picture.Place(spin.Child("Arm"), at: Vector3.Down * 0.4f, scale: 0.8f);
        spin.Add(new Animator { Graph = PropAnimation.Circling });
        var sparks = root.Child("Sparks")
            .Add(Emitters.Sparks(0, reach: 0.8f, Palette.Lamplight, Palette.Gold));
        (sparks.Looping, sparks.PlayOnEnable, sparks.Rate, sparks.Area) = (
            true,
            true,
            6f,
            new(1.2f, 0.4f, 1.2f)
        );

        var notice = Notice(root);
        var trigger = root.Child("Trigger");
        // Covers 1.2 to each side of the middle and from the ground up to 2, a little more than
        // the stone itself if he stands at its edge.
        trigger.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up,
                Size = new Vector3(2.4f, 2f, 2.4f),
            }
        );
        // Whichever component is chosen below listens through this one sensor, so it has to be
        // added first.
        var sensor = trigger.Add(new PlayerTrigger());
        if (onPopup)
            trigger.Add(
                new PickUpBonus_PlayerImpactVar3
                {
                    _playerTrigger = sensor,
                    _notifObject = notice.SceneObject,
                }
            );
        else
            trigger.Add(
                new PickUpBonus_PlayerImpactVar1
                {
                    _playerTrigger = sensor,
                    _notifObject = notice.SceneObject,
                }
            );
        // Comes last because it takes the notice and the trigger. It is handed the trigger's
        // object, apart from the root, so the reaction to the player can be switched without
        // hiding the stand.
        return root.Add(
            new BuffView
            {
                _playerBuff = buff,
                _resourceNotif = notice,
                _playerImpactState = trigger,
            }
        );
    }

    /// <summary>What the buff does, over the stone.</summary>
    private static BonusResourceNotif Notice(SceneObject root)
    {
        var canvas = Canvases.World("Notice", root.Transform, at: Vector3.Up * 2.3f);
        var pill = canvas.Pill("Pill").AsRow(8f, Insets.Symmetric(16f, 6f)).At(UiAnchor.Bottom).KeptInView();
        pill.Get<UiFitter>()!.MinSize = new Vector2(120f, 44f);
        var text = pill.Outlined("", 24f).Named("Text");
        return canvas.SceneObject.Add(new BonusResourceNotif { _canvas = canvas, _text = text });
    }
}
