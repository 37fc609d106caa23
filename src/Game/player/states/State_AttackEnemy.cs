using Core.Advertisement;

namespace Client;

/// <summary>Draws his sword after a hit; with nobody to fight he dies of the hit or walks on.</summary>
public sealed class State_AttackEnemy : PlayerStateBase
{
    public override Player.State KeyState => Player.State.AttackEnemy;

    protected override void Enter()
    {
        PlayerRoot.inventory.GetGreaterTierElement(ToolType.Sword, out var sword);
        View.PlayerToolsView.ChangeSkinTool(ToolType.Sword, sword);
        ShowSword(true);
        Animator.CrossFade("idle_attack", Player.FadeSeconds);
    }

    protected override void Update(float deltaTime) =>
        SetState(Health.isZero ? Player.State.Death : Player.State.Movement);

    protected override void Exit()
    {
        ShowSword(false);
        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialAttackEnemy);
    }

    private void ShowSword(bool shown) =>
        View.PlayerToolsView.GetCurrentTool(ToolType.Sword)?.SetShown(shown);
}
