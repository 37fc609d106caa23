namespace Cobbleholm.Engine.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly List<string> _diary = [];
    private readonly TestHost _host;

    public SceneLoadingTests()
    {
        var game = new GameDefinition();
        foreach (var name in (string[])["First", "Second"])
            game.Scenes.Add(new($"Scenes/{name}.scene", _ => new SceneObject(name).Add(new Diarist(_diary))));
        _host = new TestHost(new HostOptions { Game = game });
        _host.Frames();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_old_scene_and_its_calls_are_gone_before_the_new_one_is_created()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        DelayedCall.After(0.1f, () => Assert.Fail("A call ran into the next scene."));

        Scenes.Load("Second");
        Assert.Equal("First", Scenes.Active.Name);
        _host.Frames();

        Assert.Equal(["First disable", "First destroy", "Second create", "Second enable"], _diary[^4..]);
        Assert.Equal(1, Scenes.Active.BuildIndex);
        Assert.True(kept != null);
        _host.Seconds(0.2f);
    }

    [Fact]
    public void A_held_scene_waits_beside_the_running_one()
    {
        var load = Scenes.LoadAsync("Scenes/Second.scene")!;
        load.AllowActivation = false;
        _host.Frames(5);
        Assert.Equal(("First", 0.9f, false), (Scenes.Active.Name, load.Progress, load.IsDone));

        load.AllowActivation = true;
        _host.Frames();
        Assert.Equal(("Second", 1f, true), (Scenes.Active.Name, load.Progress, load.IsDone));
    }

    [Fact]
    public void An_additive_scene_joins_and_an_unknown_one_is_refused()
    {
        Scenes.Load(1, additive: true);
        Assert.Null(Scenes.LoadAsync("Nowhere"));
        _host.Frames();

        Assert.Equal(["First", "Second"], Scenes.FindAll<Diarist>().Select(diarist => diarist.Name));
        Assert.Equal("First", Scenes.Active.Name);
        Assert.Contains("Nowhere", Assert.Single(_host.TakeErrors()).Message);
    }
}
