namespace Core;

/// <summary>The game's music and sounds, by case-sensitive key.</summary>
public sealed class AudioDatabase : DataAsset
{
    public const string AssetPath = "Core Configurations/AudioDatabase";

    public SerializedAudioClipDictionary music = [];
    public SerializedAudioClipDictionary clips = [];
}
