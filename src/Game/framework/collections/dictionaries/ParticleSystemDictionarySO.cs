namespace Core.Collections;

/// <summary>Particle effects by key, as a data asset.</summary>
public sealed class ParticleSystemDictionarySO : DictionaryAsset<ParticleEmitter>;
