/*
 * Interact either plays the "unlock" animation, whose events come back through LockAnimation to
 * UnlockBiome and OnUnlockAnimEnds, or shakes the gate until OnLockAnimEnds frees it. The required
 * level and the test of it belong to BiomeFillProgress, which also does the unlocking.
 * ShowAvailability redraws the look at the start and again at each level-up.
 */
using System.Globalization;

namespace Client;

/// <summary>The gate of a biome that opens by level: grey and rattling until the player has reached it.</summary>
public sealed class BiomeLevelUnlock : Component
{
    private const float Coloured = 1f;
    private const float Grey = 3.33f;

    [Setting]
    internal UiGroup _uiGroup = null!;

    [Setting]
    internal UiLabel _levelText = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal Transform _graphic = null!;

    [Setting]
    internal MeshRenderer[] _meshRenderers = [];

    /// <summary>Shown once the gate can be opened.</summary>
    [Setting]
    internal SceneObject _fx = null!;

    [Setting]
    internal BiomeFillProgress _biomeFillProgress = null!;

    private PlayerLevelService _playerLevelService = null!;

    /// <summary>Set while it rattles, and for good once it unlocks.</summary>
    public bool isUsed { get; private set; }

    protected override void OnCreate()
    {
        _uiGroup.Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
        _levelText.Text = _biomeFillProgress.GetRequiredLevel().ToString(CultureInfo.InvariantCulture);
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
    }

    protected override void OnStart()
    {
        ShowAvailability();
        // The new level is ignored, since ShowAvailability asks BiomeFillProgress afresh.
        _playerLevelService.OnLevelUp += _ => ShowAvailability();
    }

    public void Interact()
    {
        // Set before either animation begins, so a reader can tell that the gate is busy. The
        // unlock branch does not clear it.
        isUsed = true;
        if (_biomeFillProgress.RequiredLevelIsReached())
            _animator.Play("unlock");
        else
            Rattle();
    }

    public void UnlockBiome() => _biomeFillProgress.UnlockLevel();

    public void OnUnlockAnimEnds() => _biomeFillProgress.DisableLevelZone();

    public void OnLockAnimEnds() => isUsed = false;

    private void Rattle()
    {
        _graphic
            .ShakeRotation(new Vector3(20f, 0f, 0f), 1f, vibrato: 7, randomness: 0f)
            .WithEase(Ease.Linear);
        // This shake carries the callback because it outlasts the other, 1.5 seconds against 1, so
        // isUsed falls only when both are over.
        Transform
            .ShakePosition(new Vector3(0.5f), 1.5f, vibrato: 5)
            .WithEase(Ease.Linear)
            .OnComplete(OnLockAnimEnds);
    }

    private void ShowAvailability()
    {
        bool isReached = _biomeFillProgress.RequiredLevelIsReached();
        foreach (var renderer in _meshRenderers)
            renderer.OwnMaterial.SetFloat(ShaderProperty.Grayscale, isReached ? Coloured : Grey);
        // The effect and the level label are opposites: one shows exactly when the other is
        // hidden.
        _fx.SetActive(isReached);
        _uiGroup.SceneObject.SetActive(!isReached);
    }
}
