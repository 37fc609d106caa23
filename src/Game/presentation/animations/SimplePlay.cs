namespace Client;

/// <summary>Plays a clip, a sound and an effect together, shortly after its object appears.</summary>
public sealed class SimplePlay : Component
{
    private const float DelaySeconds = 0.3f;

    [Setting]
    internal AnimationClip clip = null!;

    [Setting]
    internal AudioClip sound = null!;

    [Setting]
    internal SceneObject effect = null!;

    protected override void OnStart() => CallAfter(DelaySeconds, Play);

    /// <summary>The sound is played whatever the player's sound switch says.</summary>
    public void Play()
    {
        if (TryGet(out Animator? animator))
            animator.Enabled = false;
        SceneObject.GetOrAdd<ClipPlayer>().Play(clip);
        AudioSource.PlayAt(sound, Transform.Position);
        effect.SetActive(true);
    }
}
