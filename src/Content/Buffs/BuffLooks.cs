/*
 * Builds the effect that goes with each buff under a "Buffs" child of the player, and pairs it
 * with the states in which it must not show. AddTo returns these pairs for
 * Player_BuffViewsController. The tools get sparkles, the mounts get effects that also hold the
 * player's own animator, and the trowel circles him.
 */
using static Client.Player.State;

namespace Cobbleholm.Content;

/// <summary>What each buff looks like on the player.</summary>
internal static class BuffLooks
{
    /// <summary>He rides only where he would otherwise walk, hop or stand.</summary>
    private static List<Player.State> Dismounted =>
        [.. Enum.GetValues<Player.State>().Except([Movement, JumpForward, Waiting, Talking])];

    /// <summary>
    /// The player needs a "View" child by now: without it this throws, while a missing animator on
    /// it would be passed on as null.
    /// </summary>
    public static List<Player_BuffViewsController.BuffView> AddTo(Player player)
    {
        var holder = player.SceneObject.Child("Buffs");
        var rider = player.Transform.Find("View")!.Get<Animator>()!;
        return
        [
            View(Buffs.SuperAxe, Sparkles(holder.Child("Super axe"), Palette.Gold), [Swimming]),
            View(Buffs.SuperPickaxe, Sparkles(holder.Child("Super pickaxe"), Palette.Crystal), [Swimming]),
            View(Buffs.Speed, Bike(holder, rider), Dismounted),
            View(Buffs.Pig, Pig(holder, rider), Dismounted),
            View(Buffs.Trowel, Trowel(holder), [Swimming]),
        ];
    }

    /// <summary>
    /// Switches the effect off only after it is fully built, so the player starts with none
    /// showing.
    /// </summary>
    private static Player_BuffViewsController.BuffView View(
        BuffBase buff,
        SceneObject effect,
        List<Player.State> hiddenIn
    )
    {
        effect.SetActive(false);
        return new()
        {
            buff = buff,
            buffView = effect,
            disableOnStates = hiddenIn,
        };
    }

    /// <summary>
    /// With PlayOnEnable and Looping set, switching the object on is enough to start the sparks.
    /// </summary>
    private static SceneObject Sparkles(SceneObject effect, Color color)
    {
        effect.Transform.LocalPosition = Vector3.Up * 0.8f;
        var sparks = effect.Add(Emitters.Sparks(0, reach: 0.8f, color, Palette.Lamplight));
        (sparks.Looping, sparks.PlayOnEnable, sparks.Rate, sparks.Area) = (true, true, 10f, new(1.2f));
        return effect;
    }

    /// <summary>
    /// Only a template is handed over here, leaving BikeViewEffect to hold it as a prefab, whereas
    /// the pig is placed under the holder at once.
    /// </summary>
    private static SceneObject Bike(SceneObject holder, Animator rider)
    {
        var bike = Assets.Once(
            "Buffs/Bike",
            () => Template.Build("Bike", root => BuffModels.Bike.AddTo(root))
        );
        return holder
            .Child("Bike")
            .Add(new BikeViewEffect { _bikePrefab = bike, _playerAnimator = rider })
            .SceneObject;
    }

    private static SceneObject Pig(SceneObject holder, Animator rider)
    {
        var pig = BuffModels.Pig.Place(holder);
        var gait = pig.Add(new Animator { Graph = PropAnimation.PigGait });
        return pig.Add(new PigViewEffect { _pigAnimator = gait, _playerAnimator = rider }).SceneObject;
    }

    /// <summary>
    /// The animator sits on the parent and the trowel one unit out on the arm, so turning the
    /// parent carries it around him.
    /// </summary>
    private static SceneObject Trowel(SceneObject holder)
    {
        var orbit = holder.Child("Trowel");
        BuffModels.Trowel.Place(orbit.Child("Arm"), at: new(1f, 1.1f, 0f));
        orbit.Add(new Animator { Graph = PropAnimation.Circling });
        return orbit;
    }
}
