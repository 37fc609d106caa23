namespace Client;

/// <summary>The caught animals that ride on his back, one model a child, moving in step with him.</summary>
public sealed class Player_CatchedViewAnimals : Component
{
    public const string TimeAnimKey = "time";

    internal int _count;

    private Animator _playerAnimator = null!;

    /// <summary>How many models there are to show.</summary>
    public int maxCount => Transform.Children.Count;

    protected override void OnCreate()
    {
        _playerAnimator = GetInParents<DiNode>()!.GetInternalLink<Animator>();
        SetCount(_count);
    }

    protected override void OnLateFrame()
    {
        var velocity = _playerAnimator.GetFloat(Player.VelocityAnimKey);
        var time = _playerAnimator.NormalizedTime();
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.Get<Animator>() is not { } animator)
                continue;
            animator.SetFloat(Player.VelocityAnimKey, velocity);
            animator.SetFloat(TimeAnimKey, time);
        }
    }

    public int GetCount() => _count;

    /// <summary>Shows the first so many models, and hides the rest.</summary>
    public void SetCount(int count)
    {
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var model = Transform.Children[i].SceneObject;
            if (model.ActiveSelf != i < count)
                model.SetActive(i < count);
        }
        _count = count;
    }

    public void SetMaxCount() => SetCount(maxCount);
}
