/*
 * Covers two separate mechanisms, each in a small core game built by the test. The follower tests
 * make holders with Holder, hand a crystal from one to another, and check both the live followers
 * and the saved records, often across a restart. The culling tests place a box 200 units from the
 * hero, let the game run until the group is switched off, then move it and see whether it returns.
 */
using Client.Conditions;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class FollowerAndCullingTests
{
    [Fact]
    public void AFollowerChangesHandsAndIsRestoredOnceEvenWhenAskedForEarly()
    {
        ResourceFollowerHolder giver = null!,
            taker = null!;
        // The holders are assigned inside the callback, so when a restart builds the scene again
        // the variables point at the new ones.
        using var game = TestGame.WithCore(_ =>
            (giver, taker) = (Holder("Giver", x: 0), Holder("Taker", x: 9))
        );
        taker.SceneObject.SetActive(true);
        giver.SceneObject.SetActive(true);

        var follower = ResourceFollowerHolder.CreateResourceFollower(Items.Crystal, giver);
        follower.SetTarget(taker.Transform);
        Assert.True(taker.HasFollower && !giver.HasFollower);
        game.Seconds(0.5f);
        // The handover counts at once, but the crystal travels: after half a second it has covered
        // less than 1 of the 9 units, and by two seconds it rests exactly over the taker.
        Assert.True(follower.Transform.Position.X < 1);
        game.Seconds(1.5f);
        Assert.Equal(new Vector3(9, follower.yOffset, 0), follower.Transform.Position);

        game.Restart();
        // Loads while the holder is still inactive. Activating it next must not load the record a
        // second time, which the count of one follower below confirms.
        taker.ForceLoad();
        taker.SceneObject.SetActive(true);
        giver.SceneObject.SetActive(true);
        Assert.Equal(1, ResourceFollower.enableFollowersCount);
        Assert.Same(Items.Crystal, ResourceFollower.FindWithTarget(taker.Transform)!.ResourceType);

        taker.DestroyFollower();
        game.Restart();
        taker.ForceLoad();
        // Destroying the follower also took its record, so a load after the restart has nothing to
        // bring back.
        Assert.False(taker.HasFollower);
    }

    [Fact]
    public void OnlyAHolderThatHasAFollowerKeepsARecord()
    {
        ResourceFollowerHolder giver = null!,
            taker = null!;
        using var game = TestGame.WithCore(_ =>
            (giver, taker) = (Holder("Giver step", x: 0), Holder("Taker step", x: 9))
        );
        giver.SceneObject.SetActive(true);
        taker.SceneObject.SetActive(true);

        var follower = ResourceFollowerHolder.CreateResourceFollower(Items.Crystal, giver);
        Assert.True(Preferences.Has("Giver step"));

        // Handed over, as a step does as it ends: the giver no longer opens, so its record would lie unread.
        follower.SetTarget(taker.Transform);
        Assert.False(Preferences.Has("Giver step"));
        Assert.True(Preferences.Has("Taker step"));

        taker.DestroyFollower();
        // A full save must not write a record again for a holder that has nothing.
        DiNodeExternal.Get<SaveService>()!.Save();
        Assert.False(Preferences.Has("Taker step"));
        Assert.False(Preferences.Has("Giver step"));
    }

    /// <summary>
    /// A step that ends by handing its crystal to him while he carries one won elsewhere leaves him the one he has, and
    /// its own goes with its record.
    /// </summary>
    [Fact]
    public void AHandOverToAHolderThatCarriesTheSameAlreadyLeavesHimOne()
    {
        ResourceFollowerHolder giver = null!,
            taker = null!;
        using var game = TestGame.WithCore(_ =>
            (giver, taker) = (Holder("Giver step", x: 0), Holder("Taker", x: 9))
        );
        giver.SceneObject.SetActive(true);
        taker.SceneObject.SetActive(true);
        // The taker's own crystal is made first and kept in a variable, so that the test can tell
        // which of two equal crystals survives the handover.
        var carried = ResourceFollowerHolder.CreateResourceFollower(Items.Crystal, taker);
        ResourceFollowerHolder.CreateResourceFollower(Items.Crystal, giver);

        new FollowResource_SetNewOwner
        {
            _resourceOwner = giver.SceneObject,
            _target = taker.SceneObject,
            _executeAt = GameActionExecuteAt.Complete,
        }.FireAction();
        game.Seconds(0.5f);

        Assert.Same(carried, ResourceFollower.FindWithTarget(taker.Transform));
        Assert.Equal(1, ResourceFollower.enableFollowersCount);
        Assert.False(giver.HasFollower);
        Assert.False(Preferences.Has("Giver step"));
    }

    /// <summary>The record of what floats over a later step is read, and its damage told of, as the line opens.</summary>
    [Fact]
    public void ADamagedRecordOverAStepNotYetOpenIsToldOfAsTheLineOpens()
    {
        const string key = "Later step Crystal";
        SceneObject later = null!;
        using var game = TestGame.WithCore(scene =>
        {
            // The damaged text is stored before the holder is created, so it is there at the first
            // read.
            Preferences.SetString(key, "garbage{[");
            scene.Service(new ValidatorsSequenceSaveOverride());
            var lamp = new SceneObject("Lamp");
            // The lamp stays off, so the condition that both steps wait for is never met: the
            // first step doesn't end and the later one doesn't open.
            lamp.SetActive(false);
            var line = new SceneObject("Line");
            line.Add(new ValidatorsSequence());
            foreach (var name in new[] { "First step", "Later step" })
            {
                // Each pass overwrites the variable, so after the loop it holds the last step,
                // which is the one that gets the holder.
                later = line.Child(name);
                later.SetActive(false);
                later.Add(
                    new ConditionValidator
                    {
                        _conditionArray = new(new IsActiveGameObject { _gameObject = lamp }),
                    }
                );
            }
            later.Child("Place").Add(new ResourceFollowerHolder { _useSave = true, _saveKey = key });
        });
        game.Frames(2);

        Assert.False(later.ActiveInHierarchy);
        var report = Assert.Single(game.TakeErrors());
        Assert.Contains($"'{key}'", report.Message);
        // The unreadable text is moved to a numbered key rather than lost, and the original key is
        // freed for a new record.
        Assert.Equal("garbage{[", Preferences.GetString($"{key}_unreadable_1"));
        Assert.False(Preferences.Has(key));
    }

    private static ResourceFollowerHolder Holder(string name, float x)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = Vector3.Right * x;
        // Switched off before the component is added, so a holder does nothing until its test
        // activates it. The name doubles as the save key, which lets tests look up the record by
        // name.
        holder.SetActive(false);
        return holder.Add(new ResourceFollowerHolder { _useSave = true, _saveKey = name });
    }

    [Fact]
    public void WhatLeavesTheViewIsToldOnceAndComesBackWithIt()
    {
        var far = Vector3.Right * 200;
        var told = new List<bool>();
        using var game = TestGame.WithCore();
        var group = new SceneObject("Group");
        // The box is an offset from the group, not a fixed place: with the group at the origin it
        // lies 200 units to the right.
        group.Add(new CullGroup { Bounds = new(far, Vector3.One) });
        group.Add(new CullActionGroup { _bounds = new(far, Vector3.One) }).OnCull += told.Add;

        game.Seconds(0.5f);
        Assert.False(group.ActiveSelf);
        // Puts the group 200 units to the left of the hero, so that its box lands on him. The
        // group is inactive by now, so its return shows that culled groups are still checked.
        group.Transform.Position = DiNodeExternal.Get<Player>()!.Transform.Position - far;
        game.Seconds(0.15f);
        Assert.True(group.ActiveSelf);
        // True is told on leaving the view and false on coming back, once each, although many
        // frames passed in between.
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void ARendererGroupKeepsTheBoxWhereItsRenderersStoodAtCreation()
    {
        using var game = TestGame.WithCore();
        var sample = new SceneObject("Sample");
        sample.Transform.Position = Vector3.Right * 200;
        sample.Add(new MeshRenderer { Mesh = Mesh.Box(Vector3.One) });
        sample.Add(new RendererCullGroup());

        game.Seconds(0.5f);
        Assert.False(sample.ActiveSelf);
        // Unlike the group above, moving the object to the hero doesn't bring it back: its box was
        // measured when the component was added and stays 200 units away.
        sample.Transform.Position = DiNodeExternal.Get<Player>()!.Transform.Position;
        game.Seconds(0.5f);
        Assert.False(sample.ActiveSelf);
    }
}
