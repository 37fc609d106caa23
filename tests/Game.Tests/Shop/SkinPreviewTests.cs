/*
 * Drives a PreviewsHandler on a small stage of three UI holders, with no shop around it. The
 * constructor builds the stage inside a TestGame; each test then puts on a character, an item or
 * clothes through the Set...Preview calls, lets frames pass where needed, and reads the resulting
 * scene tree. Clothes fasten to previewWearTarget, so a character has to be set before them. Head
 * and the hair joint are where most of the checks on hats look.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The live preview of skins, the clothes that fasten to a character, and the bar towards the next skins.</summary>
public sealed class SkinPreviewTests : IDisposable
{
    private readonly TestGame _game;
    /// <summary>
    /// Set by the scene callback that the constructor hands to TestGame, so the tests find it
    /// filled.
    /// </summary>
    private PreviewsHandler _previews = null!;

    public SkinPreviewTests() =>
        _game = new TestGame(_ =>
        {
            var stage = UiRect.Create("Stage");
            _previews = stage.SceneObject.Add(
                new PreviewsHandler
                {
                    previewHolder = UiRect.Create("Item", stage.Transform),
                    previewWearHolder = UiRect.Create("Character", stage.Transform),
                    previewRays = UiRect.Create("Rays", stage.Transform),
                }
            );
        });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up again on every read, so that it follows the character now shown. It needs a
    /// character set first, since the path starts at his previewWearTarget.
    /// </summary>
    private Transform Head => _previews.previewWearTarget!.Transform.Find("Person/" + PersonRig.Head)!;

    [Fact]
    public void A_second_piece_of_clothing_in_a_slot_replaces_the_first_on_the_characters_head()
    {
        _previews.SetCharacterPreview(Skins.Farmer);
        _previews.SetWearPreview(Skins.Cap, 1);
        _previews.SetWearPreview(Skins.Crown, 1);
        _game.Frames();

        // Eyes and the hair joint belong to the head itself; whatever else hangs there was put on.
        // Comparing the whole list shows both that the crown came and that the cap went.
        var worn = Head
            .Children.Where(child => child.SceneObject.Name is not ("Eyes" or PersonRig.HairJoint))
            .ToList();
        Assert.Equal(["Crown preview(Clone)"], worn.Select(child => child.SceneObject.Name));
        Assert.Equal(Layers.UI, worn[0].SceneObject.Layer);
    }

    [Fact]
    public void The_caps_hair_comes_back_when_other_clothes_take_its_slot()
    {
        _previews.SetCharacterPreview(Skins.Castaway);
        var hair = Head.Find(PersonRig.HairJoint)!.SceneObject.Get<MeshRenderer>()!;
        _previews.SetWearPreview(Skins.Cap, 1);
        _game.Frames();
        // Copied now because the same renderer is read again below: false is expected under the
        // cap, true once the headband has taken slot 1.
        bool underTheCap = hair.Enabled;

        _previews.SetWearPreview(Skins.Headband, 1);
        _game.Frames();

        Assert.Equal((false, true), (underTheCap, hair.Enabled));
    }

    /// <summary>As when the clothes' tab shows again the cap that the characters' tab had already put on.</summary>
    [Fact]
    public void The_cap_put_on_again_keeps_the_hair_hidden()
    {
        _previews.SetCharacterPreview(Skins.Castaway);
        var hair = Head.Find(PersonRig.HairJoint)!.SceneObject.Get<MeshRenderer>()!;
        _previews.SetWearPreview(Skins.Cap, 1);
        _game.Frames();

        // The same cap goes into the slot it already fills. Taking off the old one gives the hair
        // back, so the new one has to hide it after that and not before.
        _previews.SetWearPreview(Skins.Cap, 1);
        _game.Frames();

        Assert.False(hair.Enabled);
    }

    /// <summary>Two hats are never worn at once, and a beard or an eye patch is no hat.</summary>
    [Theory]
    [InlineData("Cap", "Wizard")]
    [InlineData("Top hat", "Wizard")]
    [InlineData("Crown", "Wizard")]
    [InlineData("Top hat", "Chef")]
    [InlineData("Crown", "Knight")]
    public void A_hat_takes_the_place_of_the_characters_own_headgear_and_leaves_his_face(
        string hat,
        string name
    )
    {
        _previews.SetCharacterPreview(Named(name));
        _game.Frames();
        // Measured before the hat goes on. Were a beard removed along with the old headgear, the
        // lowest visible point of the head would rise and the comparison below would fail.
        float chin = Lowest(Head);

        _previews.SetWearPreview(Named(hat), 1);
        _game.Frames();

        Assert.False(Head.Find(PersonRig.HairJoint)!.SceneObject.Get<MeshRenderer>()!.Enabled);
        Assert.Equal(chin, Lowest(Head), 0.001f);

        // Single throws when a name is missing or sold twice, so the names in the test data must
        // each match exactly one shop item.
        static UIShopItem Named(string skin) =>
            Skins
                .Categories()
                .SelectMany(category => category.pages)
                .SelectMany(page => page.items)
                .Single(item => item.Name == skin);

        // Lowest world height among the meshes that are really drawn. Disabled renderers are left
        // out, or hidden hair would still count; bounds are taken to world space because each part
        // has its own transform.
        static float Lowest(Transform head) =>
            head
                .SceneObject.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Enabled && renderer.Mesh != null)
                .Min(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Transform.WorldMatrix).Min.Y);
    }

    [Fact]
    public void A_character_put_in_anothers_place_shows_alone_in_that_same_frame()
    {
        _previews.SetCharacterPreview(Skins.Farmer);
        _game.Frames();

        // No frame runs between this call and the check. The farmer may still be among the
        // children at this point, which is why the check counts active previews and not all
        // children.
        _previews.SetCharacterPreview(Skins.Chef);

        Assert.Single(
            _previews.previewWearHolder.Transform.Children,
            child => child.SceneObject.ActiveSelf && child.SceneObject.Name.EndsWith("preview(Clone)")
        );
    }

    [Fact]
    public void The_torchs_flame_burns_on_the_preview()
    {
        _previews.SetItemPreview(Skins.Torch);

        Assert.True(Flickers(_game, _previews.currentPreview!.Transform));
    }

    /// <summary>Whether the flame under the root changes its height from frame to frame.</summary>
    internal static bool Flickers(TestGame game, Transform root)
    {
        var flame = root
            .SceneObject.GetAllInChildren<Transform>()
            .Single(part => part.SceneObject.Name == SkinAnimation.FlamePart);
        // Heights are rounded to three decimals so that tiny differences count as one. Twenty
        // frames must give at least four different values, so a still flame, or one that jumps
        // between two or three heights, does not pass.
        var heights = new HashSet<float>();
        for (int frame = 0; frame < 20; frame++)
        {
            game.Frames();
            heights.Add(MathF.Round(flame.LocalScale.Y, 3));
        }
        return heights.Count > 3;
    }

    [Fact]
    public void Clothes_wait_for_a_character_again_once_an_item_has_taken_his_place()
    {
        _previews.SetCharacterPreview(Skins.Chef);
        _previews.SetItemPreview(Skins.Torch);
        _game.Frames();

        // The torch has taken the chef's place, so there is nobody to dress: the call leaves a
        // warning in the log and currentWears stays null.
        _previews.SetWearPreview(Skins.Scarf, 1);

        Assert.Contains(
            _game.Logged,
            entry => entry is { Level: LogLevel.Warning, Message: "Set Preview Wear Target" }
        );
        Assert.Null(_previews.currentWears);
    }

    [Fact]
    public void An_item_grows_past_its_first_size_as_it_appears()
    {
        _previews.SetItemPreview(Skins.Lollipop);
        Assert.Equal(new Vector3(300f), _previews.currentPreview!.Transform.LocalScale);

        _previews.ShowPreviewAnimation(ISkinType.item);
        _game.Seconds(1.5f);

        // The scale goes from 300 to 440. The comparison is exact, so within 1.5 seconds the
        // animation must have ended on its final value and not merely come near it.
        Assert.Equal(new Vector3(440f), _previews.currentPreview!.Transform.LocalScale);
    }

    [Fact]
    public void Clothing_hides_what_it_covers_and_a_piece_with_no_joint_to_follow_is_named()
    {
        // A copy, because the next line changes alphaMask and Skins.Cape is shared with other
        // tests.
        var cape = Skins.Cape.Copy();
        // The mask takes a part's bare name, the text after the last slash: "A/B" would give "B".
        // With no slash LastIndexOf returns -1, so the slice starts at 0 and keeps the whole text.
        cape.alphaMask = [PersonRig.Torso[(PersonRig.Torso.LastIndexOf('/') + 1)..]];
        _previews.SetCharacterPreview(Skins.Knight);
        var torso = _previews.previewWearTarget!.Transform.Find("Person/" + PersonRig.Torso)!;

        _previews.SetWearPreview(cape, 0);
        var wear = _previews.currentWears![0]!;
        // A hand-made piece with two bones: the character has no joint called Tail, but he has a
        // Head.
        var tail = new SceneObject("Wearable");
        var pieces = new[] { tail.Child("Tail").Transform, tail.Child("Head").Transform };
        tail.Add(new Equipmentizer { _bones = [.. pieces] }).Equip(_previews.previewWearTarget!.Transform);

        Assert.False(torso.SceneObject.Get<MeshRenderer>()!.Enabled);
        Assert.Contains(
            _game.Logged,
            entry => entry.Message == "Unable to map bone \"Tail\" to target skeleton."
        );
        // Only the torso's renderer is switched off. Its object stays in use, since the cape hangs
        // from it.
        Assert.Contains(torso.Children, child => child.SceneObject.Name == wear.Name);
        // The bone with no match stays under its own object, while the matched one moves under the
        // character's head.
        Assert.Equal((tail.Transform, Head), (pieces[0].Parent, pieces[1].Parent));
    }
}
