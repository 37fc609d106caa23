namespace Tarsel;

/// <summary>The eases of the routine <see cref="Tweener"/>.</summary>
public enum EaseMethod
{
    Linear = 0,
    InOutQuad = 1,
    OutQuad = 2,
    InQuad = 3,
}
