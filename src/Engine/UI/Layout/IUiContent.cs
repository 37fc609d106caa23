namespace Cobbleholm.Engine;

/// <summary>Something that a <see cref="UiFitter"/> can fit its rectangle around.</summary>
internal interface IUiContent
{
    /// <summary>The width (axis 0) or the height (axis 1) that the content needs.</summary>
    float NeededLength(int axis);
}
