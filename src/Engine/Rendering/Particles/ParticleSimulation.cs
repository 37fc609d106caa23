namespace Cobbleholm.Engine;

/// <summary>Moves the emitters that have something to do; idle ones cost nothing.</summary>
internal sealed class ParticleSimulation : EngineSystem<ParticleSimulation>
{
    private readonly List<ParticleEmitter> _running = [];

    /// <summary>
    /// Meshes that emitters drew into and gave back once switched off, when nothing drawn held them any more: the
    /// copy of an effect made at every hit is drawn for a second or so, and each one made a mesh of its own.
    /// </summary>
    private readonly Stack<Mesh> _spareMeshes = [];

    /// <summary>Apart from the rules' stream, so that effects never change how a game plays out.</summary>
    public Random Random { get; } = new(1);

    public void Add(ParticleEmitter emitter) => _running.Add(emitter);

    public Mesh LendMesh() => _spareMeshes.TryPop(out var mesh) ? mesh : new Mesh();

    /// <summary>Takes back a mesh that nothing draws any longer.</summary>
    public void TakeBack(Mesh mesh)
    {
        mesh.Clear();
        _spareMeshes.Push(mesh);
    }

    protected internal override void Present()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Advance())
                continue;
            _running[i] = _running[^1];
            _running.RemoveAt(_running.Count - 1);
        }
    }
}
