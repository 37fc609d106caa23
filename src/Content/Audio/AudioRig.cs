/*
 * Assembles the sound service on one scene object, with a child for each source: looping music,
 * single sounds, and a looping channel found by the name "Talk".
 */
namespace Cobbleholm.Content;

/// <summary>The template of the sound service.</summary>
internal static class AudioRig
{
    /// <summary>
    /// Tune makes its clips at loudness 2, so weigh the two numbers together.
    /// </summary>
    private const float MusicVolume = 0.15f;

    public static AudioHandler Build()
    {
        var root = new SceneObject("Audio Handler");
        return root.Add(
            new AudioHandler
            {
                musicSource = root.Child("Music").Add(new AudioSource { Loops = true, Volume = MusicVolume }),
                soundSource = root.Child("Sounds").Add(new AudioSource()),
                channels =
                [
                    new()
                    {
                        channelName = "Talk",
                        channelSource = root.Child("Talk").Add(new AudioSource { Loops = true }),
                    },
                ],
            }
        );
    }
}
