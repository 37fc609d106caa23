/*
 * Listens to the factory's start and end of a run, so the display changes once per run and not
 * with each product.
 */
namespace Client;

/// <summary>Switches a factory's effect and animation between working and idle.</summary>
public sealed class FactoryFX : Component
{
    private const float FadeShare = 0.2f;

    [Setting]
    internal ResourcesFactory _resourcesFactory = null!;

    [Setting]
    internal SceneObject? _fx;

    /// <summary>Has the states "action" and "idle".</summary>
    [Setting]
    internal Animator? _animator;

    protected override void OnStart()
    {
        _resourcesFactory.onCraftStarted += () => Show(isWorking: true);
        _resourcesFactory.onCraftCompleted += () => Show(isWorking: false);
    }

    /// <summary>
    /// The effect and the animator are both optional; a missing one is skipped.
    /// </summary>
    public void UpdateFX(bool state) => _fx?.SetActive(state);

    /// <summary>
    /// The fade length is a normalized share, not seconds.
    /// </summary>
    public void RunAnim(bool state) => _animator?.CrossFadeNormalized(state ? "action" : "idle", FadeShare);

    private void Show(bool isWorking)
    {
        UpdateFX(isWorking);
        RunAnim(isWorking);
    }
}
