using Core.Characters;

namespace Cobbleholm.Content;

/// <summary>
/// The stand of the framework's sample characters: one to hurt until it falls as a ragdoll, to get up again,
/// and to drive by the joystick under the main camera.
/// </summary>
public static class SampleCharactersStand
{
    public const int Index = 1;
    public const float Hurt = 50f;

    /// <summary>How hard a fallen figure is pushed over, in units per second.</summary>
    private const float Push = 3f;

    public static SamplePlayer Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Sample characters");
        var sample = SampleCharacter(stand.Root);
        SceneObject? driver = null;

        stand.Button("Hurt", "Hurt", () => HurtOnce(sample));
        stand.Button("Get up", "Get up", sample.Reset);
        stand.Button(
            "Drive",
            "Drive",
            () =>
            {
                if (driver != null)
                    return;
                driver = sample.SceneObject.Child("Driver");
                driver.Add(new PlayerBehaviour { host = sample });
            }
        );
        stand.Button(
            "Let go",
            "Let go",
            () =>
            {
                if (driver == null)
                    return;
                driver.Destroy();
                driver = null;
                sample.isPlayer = false;
                sample.movementModule!.SetInput(Vector3.Zero);
                var hero = Scenes.FindFirst<Client.Player>()!.Transform;
                CameraHandler
                    .GetInstance()
                    .mainCameraFollower.SetTarget(hero, TransformFollower.InitialUpdateType.UpdateSmoothly);
            }
        );
        return sample;
    }

    private static SamplePlayer SampleCharacter(SceneObject stand)
    {
        var holder = stand.Child("Sample", at: new Vector3(-0.9f, 0f, 0.7f));
        var motor = SampleFigures.Walker(holder);
        var animator = SampleFigures.Figure(holder);

        var waiting = stand.Child("Ragdoll waits");
        var copy = waiting.Child("Sample ragdoll", at: holder.Transform.LocalPosition);
        var copyModel = copy.Child("Model");
        People.Villager.AddTo(copyModel);
        var bodies = SampleFigures.Limber(copyModel.Transform);
        copy.SetActive(false);

        var ragdoll = holder.Add(
            new Ragdoll
            {
                ragdollParent = waiting.Transform,
                character = animator.Transform,
                ragdoll = copy.Transform,
                ragdollHip = bodies[0],
                allCharacterBodyParts = [.. SampleFigures.Parts(animator.Transform)],
            }
        );
        ragdoll.InitializeRagdoll();
        // The fallen copy lies where the figure stood, inside the figure's own capsule.
        Physics.SetLayersMeet(GameLayers.Ragdoll, holder.Layer, meet: false);
        return holder.Add(
            new SamplePlayer
            {
                rg = motor.rg,
                ragdoll = ragdoll,
                currentCollider = motor._capsuleCollider,
                movementModule = motor,
                view = holder.Add(new CharacterView { anim = animator, graphic = animator.Transform }),
                healthModule = new Core.Characters.Health { _currentHealth = 100f, _maximumHealth = 100f },
            }
        );
    }

    /// <summary>Takes a share of its health; at none it dies and is pushed over.</summary>
    private static void HurtOnce(SamplePlayer sample)
    {
        if (sample.isDead)
            return;
        var health = sample.healthModule;
        health.SetHealth(health.CurrentHealth - Hurt);
        if (health.CurrentHealth > 0f)
            return;
        sample.Dead();
        if (sample.ragdoll is { } ragdoll)
            ragdoll.ragdollHip.Velocity = -ragdoll.ragdoll.Forward * Push + Vector3.Up;
    }
}
