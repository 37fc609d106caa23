/*
 * Dresses the player that HeroSetup has just created: AddTo builds his model under a child named
 * View, hangs tools, oar and shovel on the right hand, and adds wardrobe, fishing, step sounds,
 * health bar and level-up anchors. The rig has to exist before the rest, because the hand is
 * looked up by name again and again. PlayerView is registered with the player, so that his states
 * and behaviours can find it. TutorialArrow stands apart and builds a template for its caller.
 */
namespace Cobbleholm.Content;

/// <summary>What is seen and heard of the player: his model, tools, steps, health bar and effects.</summary>
internal static class HeroLooks
{
    private static SceneObject Splinters =>
        Assets.Once(
            "Hero/Splinters",
            () =>
                Template.Build(
                    "Splinters",
                    root =>
                    {
                        var chips = root.Add(
                            Emitters.Chips(14, Palette.Timber, Palette.Stone, Palette.Slate)
                        );
                        // The burst needs no call to start it: enabling a copy is enough.
                        chips.PlayOnEnable = true;
                    }
                )
        );

    public static void AddTo(Player player)
    {
        var hero = player.SceneObject;
        var model = hero.Child("View");
        // Must come before the lookups of PersonRig.RightHand below. They assume that the hand is
        // there, and Tools and Shovel use it at once.
        player.Register(People.AddHero(model));
        var view = player.Register(
            model.Add(
                new PlayerView
                {
                    _playerToolsView = model.Add(Tools(model.Transform.Find(PersonRig.RightHand)!)),
                    _skinObjects = HeroSkins.Bodies(model),
                    _sharedJoints = HeroSkins.Hands(model),
                    _vesloObj = Boats.Oar(model.Transform.Find(PersonRig.RightHand)!),
                    _shovelObj = Shovel(model.Transform.Find(PersonRig.RightHand)!),
                }
            )
        );
        // Read back through the view, so it can only follow the initializer that sets _shovelObj.
        view.shovelFxPoint = view.ShovelObj!.Transform.Find(ToolModels.FxPoint);
        // _bodies names every character in the order of SkinModels.Characters. HeroSkins.Bodies
        // lists his own body and then Characters.Skip(1), so the two lists match by position only
        // while his own character stands first.
        model.Add(
            new PlayerWardrobe
            {
                _view = view,
                _categories = Skins.Categories(),
                _hand = model.Transform.Find(PersonRig.RightHand)!,
                _bodies = [.. SkinModels.Characters.Select(character => character.Name)],
            }
        );

        player._fishingBehaviour = FishingLooks.Behaviour(model.Transform.Find(PersonRig.RightHand)!);
        AddSteps(hero.Child("Steps"));
        player._uiWorldHealthBar = HealthBars.Over(
            hero.Transform,
            height: 2.7f,
            UiWorldHealthBar.HealthBarType.Heart
        );
        // The bar is there from the start but fully transparent. Its height of 2.7 is 0.9 above
        // the 1.8 capsule that HeroSetup gives him.
        player._uiWorldHealthBar.FadeGroup().Alpha = 0f;
        player._lvlUpTextParent = hero.Child("Level-up text", at: Vector3.Up * 4.2f).Transform;
        player._levelUpFxParent = hero.Child("Level-up effects", at: Vector3.Up);
        player
            ._levelUpFxParent.Child("Sparks")
            .Add(Emitters.Sparks(24, reach: 2.4f, Palette.Gold, Palette.Lamplight, Palette.Level));
    }

    /// <summary>The arrow that bobs over where he should go.</summary>
    public static SceneObject TutorialArrow() =>
        Template.Build(
            "Tutorial arrow",
            root =>
            {
                // The Animator goes on what AddTo returns rather than on the template's root.
                // Nothing is cached here, so each call builds another template.
                ItemModels
                    .TutorialArrow.AddTo(root)
                    .Add(new Animator { Graph = PropAnimation.TutorialArrow });
            }
        );

    private static SceneObject Shovel(Transform hand)
    {
        var shovel = ToolModels.Shovel.Place(hand.SceneObject);
        // Stays in the hand, inactive, until something switches it on.
        shovel.SetActive(false);
        return shovel;
    }

    private static PlayerToolsView Tools(Transform hand)
    {
        // The broken tool waits in the hand, inactive, and _breakTool keeps hold of it.
        var stump = ToolModels.Broken.Place(hand.SceneObject);
        stump.SetActive(false);
        return new()
        {
            _hands = Gear.Hands,
            _superAxe = Gear.SuperAxe,
            _superPickaxe = Gear.SuperPickaxe,
            _superAxeBuff = Buffs.SuperAxe,
            _superPickaxeBuff = Buffs.SuperPickaxe,
            _breakTool = stump,
            _breakToolFXTarget = hand,
            _breakToolFX = Splinters,
            _tools =
            [
                Slot(Gear.AxeLine, Gear.SuperAxe),
                Slot(Gear.PickaxeLine, Gear.SuperPickaxe),
                Slot(Gear.SwordLine),
            ],
        };

        // Hands comes first in each slot, then the extras. The axe slot gets Hands and the super
        // axe; the sword slot, with no extras, gets Hands alone. The graded tools come in through
        // toolTier.
        PlayerToolsView.ToolData Slot(EquipmentItem_TierInfo line, params EquipmentItem[] extras) =>
            new()
            {
                toolType = line.toolType,
                toolTier = line,
                tools = [Gear.Hands, .. extras],
                parent = hand,
            };
    }

    /// <summary>
    /// Sound source and step logic share a child of their own. The loop delay drops from 0.25 to
    /// 0.06 in a sprint.
    /// </summary>
    private static void AddSteps(SceneObject holder) =>
        holder.Add(
            new WalkingSound
            {
                _source = holder.Add(new AudioSource()),
                _clipsWalking = Sounds.Steps,
                _clipsSwimming = Sounds.SwimStrokes,
                _isCalculateMoveDirection = false,
                _delayLoop = 0.25f,
                _delayLoopSprint = 0.06f,
            }
        );
}
