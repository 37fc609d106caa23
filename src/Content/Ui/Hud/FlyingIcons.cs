namespace Cobbleholm.Content;

/// <summary>The layer on which coins and rewards fly to their counters.</summary>
internal static class FlyingIcons
{
    public static void AddTo(Component canvas)
    {
        var screen = canvas.Sheet("Flying Icons");
        screen.AsModule(new UIEffects { spriteHolder = screen.Icon(Glyphs.Coin).Hidden() });
    }
}
