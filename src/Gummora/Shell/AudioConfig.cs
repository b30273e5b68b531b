/*
 * Loads the sound and track lists and throws at the first blank name, empty clip list or blank
 * clip, so a returned config has a named clip for every entry.
 */
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>The sounds and music tracks of content/config/audio.json, with the clips of each.</summary>
public sealed class AudioConfig
{
    public const string File = "config/audio.json";

    public required List<AudioAssistant.Sound> sounds;
    public required List<AudioAssistant.Sound> tracks;

    public static AudioConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<AudioConfig>(contentDirectory, File);
        Check(config.sounds, "sounds");
        Check(config.tracks, "tracks");
        return config;
    }

    /// <summary>
    /// The error path counts from zero: a blank first clip in the second sound reports
    /// "sounds[1].clips[0]". Repeated names pass.
    /// </summary>
    static void Check(List<AudioAssistant.Sound> list, string what)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (string.IsNullOrWhiteSpace(s.name)) throw new ContentLoadException(File, $"{what}[{i}].name", "must not be empty");
            // The name was checked just before, so the message can quote it.
            if (s.clips.Count == 0) throw new ContentLoadException(File, $"{what}[{i}].clips", $"'{s.name}' has no clips");
            for (int c = 0; c < s.clips.Count; c++)
                if (string.IsNullOrWhiteSpace(s.clips[c])) throw new ContentLoadException(File, $"{what}[{i}].clips[{c}]", "must not be empty");
        }
    }
}
