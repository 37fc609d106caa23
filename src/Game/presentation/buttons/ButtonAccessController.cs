/*
 * Keeps a button's sprites, label colours, attention animation and interactability in step with
 * one flag. SetButtonState is the way to change it; OnEnable calls it with the connection state
 * when the button depends on the network. The connection is looked at only at those moments, so a
 * change in between shows at the next call.
 */
namespace Client;

/// <summary>Switches a button between its normal and its disabled look.</summary>
public sealed class ButtonAccessController : Component
{
    [Setting]
    internal bool disableIfNoInternet;

    [Setting]
    internal UiButton button = null!;

    [Setting]
    internal PerfectButtonAnimation? buttonAnimation;

    [Setting]
    internal ImageToSet[] imagesToSet = [];

    /// <summary>
    /// Starts as true, so a first request for the normal look changes nothing and the images keep
    /// what the scene gave them.
    /// </summary>
    private bool buttonState = true;

    protected override void OnEnable()
    {
        if (disableIfNoInternet)
            SetButtonState(HasIntenetConnection());
    }

    public static bool HasIntenetConnection() => Network.IsReachable;

    public bool GetCurrentState() => buttonState;

    public void SetButtonState(bool active)
    {
        if (!Enabled || active == buttonState)
            return;

        // A request to enable can still end as disabled: with the network required and
        // unreachable, true becomes false here, and the disabled look is applied.
        buttonState = active && (!disableIfNoInternet || HasIntenetConnection());
        foreach (var entry in imagesToSet)
            entry.Show(buttonState);
        if (buttonAnimation != null)
            SwitchAnimation(buttonAnimation);
        button.Interactable = buttonState;
    }

    /// <summary>Takes the sprites that the images show now as their normal ones.</summary>
    public void GetNormalSpritesFromImages()
    {
        // An entry without an image gets null as its normal sprite.
        foreach (var entry in imagesToSet)
            entry.normalSprite = entry.image?.Sprite;
    }

    private void SwitchAnimation(PerfectButtonAnimation animation)
    {
        // The animation takes orders only while it is enabled.
        animation.Enabled = true;
        if (buttonState)
            animation.PlayAnimation();
        else
            animation.StopAnimation();
        // Comes last, because a component that was already disabled would ignore the stop and
        // leave its loop running.
        animation.Enabled = buttonState;
    }

    /// <summary>The two looks of one image and its label.</summary>
    public sealed class ImageToSet
    {
        [Setting]
        internal UiImage? image;

        [Setting]
        internal Sprite? normalSprite;

        [Setting]
        internal Sprite? disabledSprite;

        [Setting]
        internal UiLabel? text;

        [Setting]
        internal Color normalTextColor = Color.White;

        [Setting]
        internal Color disableTextColor = Color.Grey;

        internal void Show(bool normal)
        {
            image?.Sprite = normal ? normalSprite : disabledSprite;
            text?.Color = normal ? normalTextColor : disableTextColor;
        }
    }
}
