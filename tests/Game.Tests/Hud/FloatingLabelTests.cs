/*
 * Plays one label through its whole life and then a second, to show that the service reuses the
 * first object. The label is built by hand with a straight fade, so that its height and alpha can
 * be checked midway. The order matters: the second play comes only after the first label has been
 * switched off.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The pooled "+3" labels that rise across the HUD from a place in the world.</summary>
public sealed class FloatingLabelTests
{
    [Fact]
    [Runs(typeof(UiLabelService))]
    [Runs(typeof(UiGiveMoneyLabel))]
    public void A_label_rises_from_its_place_fades_by_its_curve_and_is_taken_again_for_the_next()
    {
        using var game = TestGame.WithCore();
        var service = Canvases
            .Screen("Hud")
            .Node("Labels")
            .Stretched()
            .SceneObject.Add(new UiLabelService { _giveMoneyLabelPrefab = Template.Build(Label) });
        var glass = new VoxelType { Name = "Glass", _ingameSprite = new Sprite(new Texture(1, 1)) };
        var camera = DiNodeExternal.Get<Camera>("main-camera")!;
        // Two units to the right of the view's centre, so that a label merely put in the middle of
        // the screen would fail the check on X.
        var place = camera.Transform.Position + camera.Transform.Forward * 10f + camera.Transform.Right * 2f;
        var pixel = camera.WorldToScreenPoint(place);
        // The same place in the service's own coordinates, in which the label's local position is
        // measured.
        var start = ((UiRect)service.Transform).ScreenToLocal(new(pixel.X, pixel.Y))!.Value;

        service.Play(place, 3, glass);
        var label = service.GetInChildren<UiGiveMoneyLabel>()!;
        Assert.Equal(("+3", glass.icon), (label._label.Text, label._image.Sprite));

        game.Seconds(0.2f);
        var halfway = label.Transform.LocalPosition;
        Assert.Equal(start.X, halfway.X, 0.01f);
        // About halfway through, it has risen roughly half of 35 units, between 14 and 21, and its
        // alpha is near a half.
        Assert.InRange(halfway.Y - start.Y, 35f * 0.4f, 35f * 0.6f);
        Assert.InRange(label._canvasGroup.Alpha, 0.4f, 0.6f);

        game.Seconds(0.3f);
        Assert.False(label.SceneObject.ActiveSelf);

        service.Play(place, 5, glass);
        Assert.Same(label, service.GetInChildren<UiGiveMoneyLabel>());
        Assert.Equal("+5", label._label.Text);
        // Counting inactive labels too proves that no second one was made.
        Assert.Single(service.GetAllInChildren<UiGiveMoneyLabel>(includeInactive: true));
    }

    private static UiGiveMoneyLabel Label()
    {
        var rect = UiRect.Create("Label");
        var root = rect.SceneObject;
        return root.Add(
            new UiGiveMoneyLabel
            {
                _label = rect.Node("Count").SceneObject.Add(new UiLabel()),
                _image = rect.Node("Icon").SceneObject.Add(new UiImage()),
                _canvasGroup = root.Add(new UiGroup()),
                _alphaCurve = Curve.Linear((0f, 1f), (1f, 0f)),
            }
        );
    }
}
