/*
 * Defines the command that gathers four sets of named waves, turns each wave into a clip and
 * writes it as a WAV file in the given folder, printing its length.
 */
using System.CommandLine;
using Quarn.Engine.Audio;

namespace Quarn.Tools.Sounds;

/// <summary>Synthesises every clip of the game. Which event plays which, and how loud, is in content/BrelkSoundData.json.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the clips go; the game's are in content/sounds" };
        var command = new Command("sounds", "Synthesise the sound effects and the music") { folder };
        command.SetAction(given => Run(given.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var sets = new[] { Effects.Interface(), Effects.Production(), Effects.Combat(), Loops.All() };
        foreach (var (name, wave) in sets.SelectMany(set => set))
        {
            var clip = wave.ToClip(name);
            // The dictionary's key becomes the file name. An existing file is overwritten, so if
            // two sets shared a name, the later set's clip would remain.
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Write(clip));
            Console.WriteLine($"{name,-14}{clip.Length,6:0.00} s");
        }
    }
}
