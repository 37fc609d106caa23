/*
 * Gathers the clips of every sound list into one database, with music in a table of its own, and
 * offers typed access to some of them. BuildDatabase makes the tables, while the properties read
 * them back through Assets, so they depend on the database being available there.
 */
namespace Cobbleholm.Content;

/// <summary>The game's sound tables, and the keys and clips that content hands to components.</summary>
public static class Sounds
{
    public const string Upgrade = "upgrade";

    /// <summary>Loops for a villager's speech.</summary>
    public const string LowTalk = "talk_low",
        HighTalk = "talk_high";

    public static AudioDatabase Database => Assets.Load<AudioDatabase>(AudioDatabase.AssetPath)!;

    /// <summary>
    /// Reads the database and makes a new list on each access, so keep the result if it is needed
    /// often.
    /// </summary>
    public static List<AudioClip> Steps => Numbered("step_");

    public static List<AudioClip> SwimStrokes => Numbered("swim_");

    public static AudioClip CraftComplete => Database.clips["craft_complete"];

    /// <summary>A loop.</summary>
    public static AudioClip Lava => Database.clips["lava"];

    internal static AudioDatabase BuildDatabase()
    {
        var database = new AudioDatabase();
        foreach (
            var clip in InterfaceSounds
                .All()
                .Concat(RewardSounds.All())
                .Concat(WorldSounds.All())
                .Concat(FishingSounds.All())
                .Concat(BeltSounds.All())
                .Append(Sharks.BiteSound)
        )
            database.clips.Add(clip.Name, clip);
        foreach (var clip in Music.All())
            database.music.Add(clip.Name, clip);
        return database;
    }

    /// <summary>Notes one after another, by number: 60 is middle C.</summary>
    internal static Synth Run(
        this Synth synth,
        Timbre timbre,
        float step,
        float ring,
        int[] notes,
        float at = 0f,
        float volume = 1f
    )
    {
        // A ring longer than the step makes notes overlap, and a step of 0 sounds them together.
        for (var i = 0; i < notes.Length; i++)
            synth.Tone(at + i * step, ring, Synth.Note(notes[i]), timbre: timbre, volume: volume);
        return synth;
    }

    /// <summary>
    /// Numbers run from 1, giving "step_1", "step_2" and so on up to WorldSounds.Takes, so each
    /// prefix needs a clip for every number.
    /// </summary>
    private static List<AudioClip> Numbered(string prefix) =>
        [.. Enumerable.Range(1, WorldSounds.Takes).Select(take => Database.clips[prefix + take])];
}
