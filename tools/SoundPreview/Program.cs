using System.Globalization;
using Game.Sound;
using Game.Sound.Synthesis;
using SoundPreview;

// Writes every synthesised clip to a WAV file for listening, and prints each clip's length and levels.
// Usage: SoundPreview [folder] [sample rate]
string folder = args.Length > 0 ? args[0] : "sound-preview";
int sampleRate = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 44100;
Directory.CreateDirectory(folder);

var clips = SoundLibrary.BuildAll(sampleRate);
Console.WriteLine($"{"sound",-24}{"category",-11}{"length s",9}{"peak dBFS",10}{"level dB",10}{"target",8}");
foreach (var name in SoundNames.All)
{
    var clip = clips[name];
    var category = SoundLibrary.CategoryOf(name);
    WavFile.Write(Path.Combine(folder, name + ".wav"), clip.Samples, clip.SampleRate);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-24}{category,-11}{clip.Length,9:F2}{Loudness.ToDb(Loudness.Peak(clip.ToFloats())),10:F1}" +
        $"{SoundLibrary.LevelDb(clip, category),10:F1}{SoundCategories.TargetDb(category),8:F0}"));
}
Console.WriteLine($"Wrote {clips.Count} clips to {Path.GetFullPath(folder)}");
