namespace Core;

/// <summary>Particle effects by key.</summary>
public sealed class SerializedParticleSystemDictionary : SerializedDictionary<string, ParticleEmitter>;
