namespace Client;

/// <summary>Switches an effect on the player on for as long as a buff of its kind runs.</summary>
public sealed class Player_BuffViewsController : Component
{
    public List<BuffView> effects = [];

    public void EnableBuffFX(BuffBase buff)
    {
        if (Find(buff) is not { } effect)
            return;

        Log.Info("fx find");
        effect.SetViewState(true);
    }

    public void DisableBuffFX(BuffBase buff) => Find(buff)?.SetViewState(false);

    /// <summary>Hides a running buff's effect in the states that it does not suit, and shows it in the others.</summary>
    public void CheckState(BuffBase buff, Player.State state)
    {
        if (Find(buff) is { } effect)
            effect.SetViewState(!effect.disableOnStates.Contains(state));
    }

    public void HideBuffs() => SetVisibility(false);

    public void ShowBuffs() => SetVisibility(true);

    private void SetVisibility(bool visible)
    {
        foreach (var effect in effects)
            if (effect.isUsing)
                effect.SetVisibility(visible);
    }

    private BuffView? Find(BuffBase buff)
    {
        foreach (var effect in effects)
            if (effect.buff.GetType() == buff.GetType())
                return effect;

        return null;
    }

    /// <summary>The effect of every buff of one class.</summary>
    public sealed class BuffView
    {
        public BuffBase buff = null!;
        public SceneObject buffView = null!;
        public bool isUsing;
        public List<Player.State> disableOnStates = [];

        public void SetViewState(bool state) => SetVisibility(isUsing = state);

        public void SetVisibility(bool visible) => buffView.SetActive(visible);

        public bool CheckFxEnabled() => buffView.ActiveSelf;
    }
}
