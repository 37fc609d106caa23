namespace Cobbleholm.Engine;

/// <summary>Moves the emitters that have something to do; idle ones cost nothing.</summary>
internal sealed class ParticleSimulation : EngineSystem<ParticleSimulation>
{
    private readonly List<ParticleEmitter> _running = [];

    /// <summary>Apart from the rules' stream, so that effects never change how a game plays out.</summary>
    public Random Random { get; } = new(1);

    public void Add(ParticleEmitter emitter) => _running.Add(emitter);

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
