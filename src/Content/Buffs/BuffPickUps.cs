/*
 * Registers what is needed to leave a super tool's buff in the world and to let the player collect
 * it. The factory gets one prefab for each of the two tools, and the player gets a sensor that
 * looks on the layer those prefabs are put on. Template builds the prefab from the tool's model, a
 * trigger, a glow and a time bar.
 */
using Client.UI.RewardOffers;

namespace Cobbleholm.Content;

/// <summary>The super tools' buffs that a felled tree or a spent vein leaves lying for a few seconds, and his sensor for them.</summary>
internal static class BuffPickUps
{
    public static void AddTo(GameScene scene)
    {
        // Each buff is named twice, once for the factory and once inside its prefab, and the two
        // must agree.
        scene.Service(
            new PickupBuffFactory
            {
                _pickupRewardBuffDatas =
                [
                    new() { buff = Buffs.SuperAxe, prefab = Template(Buffs.SuperAxe, ToolModels.SuperAxe) },
                    new()
                    {
                        buff = Buffs.SuperPickaxe,
                        prefab = Template(Buffs.SuperPickaxe, ToolModels.SuperPickaxe),
                    },
                ],
            }
        );
        // The player has to be in the scene before this runs.
        scene
            .Get<Player>()
            .Sensor(
                new Player_Pickup_Reward_Buff_Interact { _layer = LayerMask.Of(GameLayers.Interactable) }
            );
    }

    /// <summary>The tool turning over a glow, with a bar over it that drains while it waits.</summary>
    private static PickupRewardBuff Template(BuffBase buff, Model tool) =>
        Assets.Once(
            $"Buffs/Pick-up {buff.nameKey}",
            () =>
                Cobbleholm.Engine.Template.Build(
                    $"{buff.nameKey} pick-up",
                    root =>
                    {
                        // Must stay the layer in the sensor's mask, or the sensor will not find
                        // the pick-up.
                        root.Layer = GameLayers.Interactable;
                        // Reaches from the ground to 1.6 up, and as a trigger does not stand in
                        // his way.
                        root.Add(
                            new SphereCollider
                            {
                                Radius = 0.8f,
                                Center = Vector3.Up * 0.8f,
                                IsTrigger = true,
                            }
                        );
                        var graphic = root.Child("Graphic");
                        // Spin carries the animation and Arm the offset, so the tool keeps its
                        // place relative to the turning point: 0.9 up less 0.5 puts its origin 0.4
                        // above the ground.
                        var spin = graphic.Child("Spin", at: Vector3.Up * 0.9f);
                        tool.Place(spin.Child("Arm"), at: Vector3.Down * 0.5f, scale: 1.3f);
                        spin.Add(new Animator { Graph = PropAnimation.Circling });
                        var glow = graphic.Add(
                            Emitters.Sparks(0, reach: 0.6f, Palette.Gold, Palette.Lamplight)
                        );
                        (glow.Looping, glow.PlayOnEnable, glow.Rate, glow.Area) = (true, true, 8f, new(0.8f));

                        // Hangs from the root and not from the graphic, so whatever
                        // PickupRewardBuff does to the graphic's transform leaves the bar alone.
                        var canvas = Canvases.World("Time left", root.Transform, at: Vector3.Up * 2.2f);
                        var bar = canvas.Bar("Bar", Palette.Gold, UiStyle.Pill, inset: 4f).Sized(120f, 22f);
                        return root.Add(
                            new PickupRewardBuff
                            {
                                _graphic = graphic.Transform,
                                _buff = buff,
                                _slider = bar,
                            }
                        );
                    }
                )
        );
}
