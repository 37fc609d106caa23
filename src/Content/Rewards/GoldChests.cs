/*
 * Builds the gold chest, sets copies of it at given sites, and adds to a scene what the player
 * needs to use them. Place clones a template that Build assembles: a trigger on the root, a mound
 * and a chest with clips, effects and a progress ring, tied together by one RewardGoldChest
 * component. AddTo supplies the popup, two services and the player's sensor, which looks for the
 * layer that Build puts on the root.
 */
using Client.Rewards;

namespace Cobbleholm.Content;

/// <summary>Gold chests that come up now and then out of his view: he digs one up with his shovel and takes its coins.</summary>
public static class GoldChests
{
    public const string Name = "Gold chest";

    /// <summary>
    /// Shared by the card and its heading: the heading takes 460 - 56 = 404, which is the card less
    /// its left and right insets of 28 each.
    /// </summary>
    private const float PopupWidth = 460f;

    /// <summary>Where the level's chests may come up; they start hidden.</summary>
    public static void Place(SceneObject parent, IReadOnlyList<Site> sites)
    {
        // One chest for each site, turned only about the vertical axis; an empty list places none.
        foreach (var site in sites)
            Chest.Clone(site.Position, Quaternion.Euler(0f, site.Yaw, 0f), parent.Transform);
    }

    /// <summary>
    /// The player must already be in the scene, since the sensor is attached to him here.
    /// </summary>
    internal static void AddTo(GameScene scene)
    {
        AddPopup(scene);
        scene.Service(new RewardGoldChestSpawnService());
        scene.Service(new RewardGoldChestRemote());
        scene
            .Get<Player>()
            .Sensor(
                new Player_RewardGoldChest_Interact { _chestMask = LayerMask.Of(GameLayers.Interactable) }
            );
    }

    /// <summary>No close button: the plain coins are the way out.</summary>
    private static void AddPopup(GameScene scene)
    {
        var screen = scene.Ui.Popups.Sheet("Gold Chest").Hidden();
        screen.Dimmer();
        var card = screen.Card("Window").AsColumn(16f, new Insets(28f, 22f, 28f, 34f)).Wide(PopupWidth);
        (card.Radius, card.Lip, card.ShadowBlur) = (30f, 8f, 14f);
        card.Heading("A chest of gold").Sized(PopupWidth - 56f, 52f).Localized("gold_chest_title");
        var stage = card.Plate("Stage", Palette.Sand, UiPanel.Round).Sized(170f, 170f);
        stage.Icon(StationModels.Chest.Icon, 130f).CenteredOn(UiAnchor.Center);
        var coins = card.Row("Coins", gap: 8f);
        coins.Icon(Glyphs.Coin, 48f);
        var count = coins.Outlined("+0", 44f).Named("Count");
        // The number on the button comes from the popup class's own Multiplier, so the text
        // follows when that value changes, whatever the button's name says.
        var fivefold = card.RewardButton("Fivefold", $"Take x{UIRewardGoldChestPopup.Multiplier}");
        var plain = card.Button("Continue", "Just these", Palette.Go);

        var popup = screen.AsModule(
            new UIRewardGoldChestPopup { _scaledTransform = card.Transform, _coinsCountLabel = count }
        );
        // The two buttons must keep their separate handlers: this one claims the multiplied
        // reward, the one below claims the plain coins.
        fivefold.onClick2.Wire(popup.OnClaimRewardClick);
        plain.WithClickSound("click_reward").Clicked.Wire(popup.OnClaimClick);
        scene.Register(popup);
    }

    /// <summary>
    /// Looked up on each use, but under one fixed key, so the clones in Place share one template.
    /// </summary>
    private static SceneObject Chest => Assets.Once("Rewards/Gold chest", () => Template.Build(Name, Build));

    private static void Build(SceneObject root)
    {
        // Must stay the layer named in the sensor's mask in AddTo, or the sensor no longer looks
        // for the chest.
        root.Layer = GameLayers.Interactable;
        // With its centre at 0.5 and a height of 1, the trigger reaches from the ground to 1. It
        // is wider than the mound, so the player is inside it before he stands on the earth.
        var collider = root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up * 0.5f,
                Size = new Vector3(2.2f, 1f, 2.2f),
            }
        );

        var mound = root.Child("Mound");
        // The dig and covered clips find this child by the name "Earth", below the object that
        // holds their player; renaming or moving it breaks both.
        Mound.AddTo(mound.Child("Earth"));
        var dirt = mound.Add(new ClipPlayer { Clips = [DigClip, CoveredClip] });

        var chest = root.Child("Chest");
        StationModels.Chest.AddTo(chest.Child("Model"));
        chest.Transform.LocalScale = new Vector3(0.8f);
        // The lid clips address "Model/Lid" from this object, so the child above has to be called
        // "Model".
        var lid = chest.Add(new ClipPlayer { Clips = [LidClip("reset", 0f), LidClip("play", 1f)] });

        var burst = root.Add(Emitters.Chips(24, Palette.Earth, Palette.Trunk, Palette.Sand));
        var shine = root.Child("Shine", at: Vector3.Up * 0.8f)
            .Add(Emitters.Sparks(0, reach: 1f, Palette.Gold, Palette.Lamplight));
        (shine.Looping, shine.Rate, shine.Area) = (true, 12f, new(1f, 0.4f, 1f));

        // The component gets the same two dirt clips, in the same order, as the mound's player;
        // keep both lists alike.
        var chestComponent = root.Add(
            new RewardGoldChest
            {
                _dirtAnimation = dirt,
                _chestAnimation = lid,
                _dirtClips = [DigClip, CoveredClip],
                _actionFxs = [burst],
                _endFxs = [shine],
                _collider = collider,
            }
        );
        AddProgressBar(root, chestComponent);
    }

    /// <summary>A ring over the mound that drains while he digs, and is gone otherwise.</summary>
    private static void AddProgressBar(SceneObject root, RewardGoldChest chest)
    {
        var canvas = Canvases.World("Dig progress", root.Transform, at: Vector3.Up * 2.4f);
        var track = canvas.ProgressRing("Ring", chest, 72f, Palette.Gold);
        track.At(UiAnchor.Bottom).KeptInView();
        track.Icon(Glyphs.Coin, 40f).CenteredOn(UiAnchor.Center);
    }

    private static readonly Model Mound = new(
        "Mound",
        mound =>
            mound
                .Box(Palette.Earth, (0, 0, 0), (1.6, 0.3, 1.4), taper: 0.7)
                .Box(Palette.Earth.Shade(0.9), (0.2, 0.25, -0.1), (0.8, 0.2, 0.7), taper: 0.6)
                .Block(Palette.Grass, (-0.6, 0.05, 0.5), (0.2, 0.1, 0.2))
    );

    /// <summary>The mound heaves and sinks as it is dug away.</summary>
    private static AnimationClip DigClip =>
        Assets.Once(
            "Rewards/Gold chest dig",
            () =>
                AnimationClip
                    .Once("dig", 1f)
                    .Scale("Earth", (0, 1), (0.25f, 1.1f), (0.5f, 0.9f), (0.75f, 0.8f), (1, 0.35f))
                    .MoveY("Earth", (0, 0), (0.5f, -0.05f), (1, -0.15f))
        );

    /// <summary>
    /// Holds the earth at full scale, which undoes the 0.35 that the dig clip ends on.
    /// </summary>
    private static AnimationClip CoveredClip =>
        Assets.Once(
            "Rewards/Gold chest covered",
            () => AnimationClip.Once("covered", 0.1f).Scale("Earth", 1, 1)
        );

    /// <summary>
    /// Only whether open is zero matters: any other value gives the same swing to 110 degrees. Keys
    /// run from 0 to 1 over the clip's length, so "play" keeps the lid shut for 0.3 of 0.8 seconds,
    /// or 0.24, before it opens. The asset key holds the name alone, so each name must go with one
    /// value of open and differ from "dig" and "covered".
    /// </summary>
    private static AnimationClip LidClip(string name, float open) =>
        Assets.Once(
            $"Rewards/Gold chest {name}",
            () =>
                open == 0f
                    ? AnimationClip.Once(name, 0.1f).Pitch("Model/Lid", 0, 0)
                    : AnimationClip
                        .Once(name, 0.8f)
                        .Pitch("Model/Lid", (0, 0), (0.3f, 0), (1, 110, Ease.OutBack))
        );
}
