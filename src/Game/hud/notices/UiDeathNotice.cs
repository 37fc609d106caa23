namespace Client;

/// <summary>
/// What the player reads when the hero dies: that he is out of hearts and comes back at a spawn point. It fades in
/// as he falls, stays over the cover while the scene starts again, and lifts with the cover.
/// </summary>
/// <remarks>It lives on an object that stays active over the cover; the message that it shows is hidden in between.</remarks>
public sealed class UiDeathNotice : Component
{
    private const float FadeSeconds = 0.3f;

    [Setting]
    internal UiGroup _message = null!;

    [Setting]
    internal UITransition _cover = null!;

    /// <summary>From his death until the scene that he comes back in is uncovered: it outlives the scene.</summary>
    private static bool _isComingBack;

    public bool IsShown => _message.SceneObject.ActiveSelf;

    /// <summary>As the scene is made, so that its very first picture, under the cover, carries the message.</summary>
    protected override void OnCreate()
    {
        if (!_isComingBack)
            return;
        _message.SceneObject.SetActive(true);
        _message.Alpha = 1f;
    }

    protected override void OnFrame()
    {
        var hero = DiNodeExternal.Get<Player>();
        if (!_isComingBack)
        {
            if (hero is { IsDead: true })
                ShowDeath();
        }
        else if (hero is { IsDead: false } && IsShown)
            FollowTheCover();
    }

    private void ShowDeath()
    {
        _isComingBack = true;
        _message.SceneObject.SetActive(true);
        _message.TweenAlpha(1f, FadeSeconds).From(0f).InRealTime();
    }

    /// <summary>Back on his feet under the cover, the message goes as the cover does.</summary>
    private void FollowTheCover()
    {
        var cover = _cover.IsCovering ? _cover.cameraBlackFade.Color.A : 0f;
        _message.Alpha = MathF.Min(_message.Alpha, cover);
        if (cover > 0f)
            return;
        _isComingBack = false;
        _message.SceneObject.SetActive(false);
    }
}
