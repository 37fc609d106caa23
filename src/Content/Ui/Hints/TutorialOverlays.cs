/*
 * Builds the hints that show the player where to tap, drag or look, as sheets laid over other
 * layers. Each builder that returns a module makes a sheet that lets the pointer through, adds the
 * parts of its hint, attaches the module that drives them, and leaves the sheet switched off.
 * AllHints puts several hints on one sheet, while the others make a sheet for a single hint. AddTo
 * joins the full set and a tapping hand under one FirstMinutesHints component.
 */
namespace Cobbleholm.Content;

/// <summary>The tutorial's hands over the game: the screen of every hint, and the tapping hand of the first minutes.</summary>
public static class TutorialOverlays
{
    public const string WalkText = "Drag anywhere to walk";

    private const float HandSize = 96f;

    /// <summary>Above the bottom edge, clear of the HUD's corners and of the hero in the middle.</summary>
    private const float HintRise = 150f;

    /// <summary>Below the top edge, for hints shown over a panel at the bottom, as the showcase's.</summary>
    private const float HintDrop = 220f;

    /// <param name="covering">The layers whose open screens take the drag that the walking hand asks for.</param>
    public static void AddTo(UiRect layer, params UiRect[] covering)
    {
        var tutorial = AllHints(layer, "Tutorial");
        var tap = ClickHand(layer, "Tap Hint");
        // The walking hint is the sheet with the full set and the tap hint is a sheet of its own,
        // so either can be switched without the other.
        layer.SceneObject.Add(
            new FirstMinutesHints
            {
                _walkHint = tutorial,
                _walkText = WalkText,
                _tapHint = tap,
                _notPointedAt = [RewardPiles.ButtonName],
                _coveringLayers = [.. covering.Select(cover => cover.Transform)],
            }
        );
    }

    /// <summary>The screen that holds every hint, each switched off until it is asked for.</summary>
    public static UITutorial AllHints(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        // The group is a point 45 right of the middle and 150 + 60 = 210 above the bottom edge.
        // With the cursor's rest offset of (52.2, -56.5), the hand starts at about 97 right and
        // 153.5 up.
        var infinity = Group(sheet, "Infinity").At(UiAnchor.Bottom, x: 45f, y: HintRise + 60f);
        var infinityCursor = Hand(infinity).At(UiAnchor.Center, TutorHintsRest.X, TutorHintsRest.Y);

        // At 150 - 70 = 80 above the bottom edge, the words lie below the resting hand.
        var text = Group(sheet, "Hint Text").At(UiAnchor.Bottom, y: HintRise - 70f);
        var label = text.Outlined(WalkText, UiStyle.LargeText).Localized("tutorial_walk");

        var (click, clickCursor, waves) = ClickParts(sheet);

        var swipe = Group(sheet, "Swipe").At(UiAnchor.Bottom, y: HintRise);
        var streak = swipe.Plate("Streak", Palette.Panel.WithAlpha(0.7f), UiPanel.Round).Sized(300f, 14f);
        var swipeCursor = Hand(swipe);
        // The offset counts from the swipe group, so the caption lies 150 - 110 = 40 above the
        // bottom edge.
        var swipeText = swipe.Outlined("Swipe", UiStyle.LargeText).At(UiAnchor.Center, y: -110f);

        var path = Group(sheet, "Path").Stretched();
        var pathCursor = Hand(path).At(UiAnchor.Center);

        var module = sheet.AsModule(
            new UITutorial
            {
                clickGroup = click.FadeGroup(),
                cursorClick = clickCursor,
                clickWaves = waves,
                cursorSwipe = swipeCursor,
                tutorTextSwipe = swipeText,
                swipeLine = streak,
                infinityGroup = infinity.FadeGroup(),
                infinityCursor = infinityCursor,
                tutorialGroup = text.FadeGroup(),
                tutorialText = label,
                pathCursorCanvas = path.FadeGroup(),
                pathCursor = pathCursor,
            }
        );
        // This switch is on top of those in Group: a hint here shows only while both the sheet and
        // its own group are active.
        sheet.SceneObject.SetActive(false);
        return module;
    }

    /// <summary>A tapping hand to be put beside what it points at.</summary>
    public static ClickHandTutor ClickHand(UiRect layer, string name, bool startsAtOnce = false)
    {
        var sheet = PassThrough(layer.Sheet(name));
        var (group, cursor, waves) = ClickParts(sheet);
        // ClickParts returns its group switched off. This sheet has no other hint to choose from,
        // so the group is switched on and the sheet alone decides whether the hand shows.
        group.SceneObject.SetActive(true);
        var module = sheet.AsModule(
            new ClickHandTutor
            {
                groupRect = group,
                cursorClick = cursor,
                clickWaves = waves,
                _starupInAwake = startsAtOnce,
            }
        );
        sheet.SceneObject.SetActive(false);
        return module;
    }

    /// <summary>
    /// The swipe hint on a sheet of its own, hung from the top edge instead of the bottom: the
    /// streak lies 220 below the edge and the caption 220 + 110 = 330 below it.
    /// </summary>
    public static SwipeTutor Swipe(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        var swipe = Group(sheet, "Swipe").At(UiAnchor.Top, y: -HintDrop);
        var streak = swipe.Plate("Streak", Palette.Panel.WithAlpha(0.7f), UiPanel.Round).Sized(300f, 14f);
        var cursor = Hand(swipe);
        var text = swipe.Outlined("Swipe", UiStyle.LargeText).At(UiAnchor.Center, y: -110f);
        return Hidden(
            sheet.AsModule(
                new SwipeTutor
                {
                    cursorSwipe = cursor,
                    tutorTextSwipe = text,
                    swipeLine = streak,
                }
            )
        );
    }

    /// <summary>
    /// The label sits directly on the sheet, not in a Group, so the sheet's switch is all that
    /// hides it. It starts empty, for the module to fill.
    /// </summary>
    public static TextTutor Text(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        var label = sheet.Outlined("", UiStyle.LargeText).At(UiAnchor.Top, y: -HintDrop);
        return Hidden(sheet.AsModule(new TextTutor { tutorialText = label }));
    }

    public static FingerPathTutor FingerPath(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        // Stretching replaces the zero size that Group gives, so the path covers the sheet and the
        // cursor starts from its middle.
        var path = Group(sheet, "Path").Stretched();
        var cursor = Hand(path).At(UiAnchor.Center);
        return Hidden(
            sheet.AsModule(new FingerPathTutor { pathCursorCanvas = path.FadeGroup(), pathCursor = cursor })
        );
    }

    /// <summary>A shade over the whole screen, which fades in to draw the eye to what is shown over it.</summary>
    public static FocusFadeTutor FocusFade(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        sheet.Plate("Shade", Palette.Ink.WithAlpha(0.45f), 0f).Stretched();
        var module = sheet.AsModule(new FocusFadeTutor());
        // The shade starts at alpha 0, so that switching the sheet on does not darken the screen
        // before the fade begins.
        module.canvas.Alpha = 0f;
        return Hidden(module);
    }

    public static InfinityTutor Infinity(UiRect layer, string name)
    {
        var sheet = PassThrough(layer.Sheet(name));
        // A plain node takes the place of Group here, so the holder stays active and the hand
        // shows as soon as the sheet does. It rests 220 + 56.5 = 276.5 below the top edge.
        var holder = sheet.Node("Infinity").Sized(0f, 0f).At(UiAnchor.Top, x: 45f, y: -HintDrop);
        var cursor = Hand(holder).At(UiAnchor.Center, TutorHintsRest.X, TutorHintsRest.Y);
        return Hidden(sheet.AsModule(new InfinityTutor { infinityCursor = cursor }));
    }

    /// <summary>
    /// Switches off the object that the module sits on and returns the module in its own type, so
    /// that a builder can end with this call.
    /// </summary>
    private static T Hidden<T>(T module)
        where T : UIScreen
    {
        module.SceneObject.SetActive(false);
        return module;
    }

    /// <summary>The hand's tip is its top left corner, which the ripples spread from.</summary>
    private static (UiRect Group, UiRect Cursor, UiGroup Waves) ClickParts(UiRect sheet)
    {
        var group = Group(sheet, "Click").At(UiAnchor.Center);
        var ripple = group.Plate("Ripple", Palette.Panel.WithAlpha(0.6f), UiPanel.Round).Sized(70f, 70f);
        // The hand is 96 across and centred on the group, which puts its tip at (-48, 48). The
        // ripple's centre, at (-28.8, 28.8), lies on the line to that tip and follows HandSize.
        // The ripple is added before the hand so that the hand is drawn over it.
        ripple.At(UiAnchor.Center, x: -HandSize * 0.3f, y: HandSize * 0.3f);
        var waves = ripple.FadeGroup();
        waves.Alpha = 0f;
        var cursor = Hand(group);
        return (group, cursor, waves);
    }

    /// <summary>
    /// A node without size, so that its children's offsets count from a single point. It starts
    /// switched off, and whoever needs it shown must activate it.
    /// </summary>
    private static UiRect Group(UiRect parent, string name)
    {
        var node = parent.Node(name).Sized(0f, 0f);
        PassThrough(node);
        node.SceneObject.SetActive(false);
        return node;
    }

    private static UiRect Hand(UiRect parent) =>
        parent.Icon(Glyphs.Hand, HandSize).Named("Cursor").At(UiAnchor.Center).Rect;

    /// <summary>
    /// Hints lie over the very things they point at, so they must not catch the taps and drags
    /// meant for what is below.
    /// </summary>
    private static UiRect PassThrough(UiRect part)
    {
        part.FadeGroup().CatchesPointer = false;
        return part;
    }

    /// <summary>
    /// Where the hand starts relative to its holder, shared by both infinity hints so that they
    /// begin alike.
    /// </summary>
    private static Vector2 TutorHintsRest => new(52.2f, -56.5f);
}
