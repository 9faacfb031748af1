using Engine.Audio;
using Game.Sound;
using Game.Sound.Cache;

namespace Game.Tests.Sound;

public sealed class SoundCacheTests : IDisposable
{
    private const int Rate = 8000;
    private const string Build = "build1";
    private static readonly string[] Names = ["Click", "Music", "Empty"];

    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("sas-soundcache-").FullName, SoundCache.FolderName);
    private int _synthesised;

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    private static Dictionary<string, AudioClip> Clips(int rate = Rate) => new()
    {
        ["Click"] = new AudioClip("Click", rate, [0, 1200, -32767, 32767, 5, 0, -1]),
        ["Music"] = new AudioClip("Music", rate, [.. Enumerable.Range(0, 3001).Select(i => (short)(i * 37 % 65536 - 32768))]),
        ["Empty"] = new AudioClip("Empty", rate, []),
    };

    // As a start sees it, and then what it told once its cache file was written.
    private (IReadOnlyDictionary<string, AudioClip> Clips, SoundBank.Note Told) Load(string build = Build, string? folder = null)
    {
        var bank = SoundCache.LoadOrBuild(folder ?? _folder, build, Rate, Names, () => { _synthesised++; return Clips(); });
        return (bank.Clips, bank.Told.Result!.Value);
    }

    private string CachePath => Path.Combine(_folder, SoundCache.FileName(Build));

    private static void AssertSameClips(IReadOnlyDictionary<string, AudioClip> expected, IReadOnlyDictionary<string, AudioClip> actual)
    {
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (name, clip) in expected)
        {
            Assert.Equal(name, actual[name].Name);
            Assert.Equal(clip.SampleRate, actual[name].SampleRate);
            Assert.Equal(clip.Samples, actual[name].Samples);
        }
    }

    [Fact]
    public void A_second_start_reads_the_sounds_the_first_synthesised_and_kept()
    {
        var first = Load();
        Assert.Equal(1, _synthesised);
        Assert.Contains("synthesised", first.Told.Text);
        Assert.False(first.Told.IsWarning);

        var second = Load();
        Assert.Equal(1, _synthesised);
        Assert.StartsWith("Sounds read from", second.Told.Text);
        AssertSameClips(Clips(), second.Clips);
        Assert.Equal([SoundCache.FileName(Build)], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    // Each spoils the file a start would read in its own way; a start after it must never crash or play what
    // the file says, but synthesise, rewrite the file, and so read it on the start after.
    public static TheoryData<string> Damages() => new(DamageBy.Keys);

    private static readonly Dictionary<string, Action<string>> DamageBy = new()
    {
        ["empty"] = path => File.WriteAllBytes(path, []),
        ["cut in the header"] = path => Cut(path, 20),
        ["cut in the samples"] = path => Cut(path, new FileInfo(path).Length - 30),
        ["checksum cut off"] = path => Cut(path, new FileInfo(path).Length - 8),
        ["trailing bytes"] = path => File.AppendAllText(path, "more"),
        ["a sample's bit flipped"] = path => Flip(path, new FileInfo(path).Length - 40),
        ["a header byte changed"] = path => Flip(path, 9),
        ["a huge header length"] = path => Poke(path, 4, [0xff, 0xff, 0xff, 0x7f]),
        ["noise of the same length"] = path => File.WriteAllBytes(path, [.. Enumerable.Range(0, (int)new FileInfo(path).Length).Select(i => (byte)(i * 73))]),
        ["written at another rate"] = path => WriteWith(path, 16000, Names),
        ["holding other sounds"] = path => WriteWith(path, Rate, ["Click", "Music", "Other"]),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_short_or_stale_file_is_synthesised_again_and_rewritten(string damage)
    {
        Load();
        DamageBy[damage](CachePath);

        var afterDamage = Load();
        Assert.Equal(2, _synthesised);
        Assert.Contains("could not be used", afterDamage.Told.Text);
        AssertSameClips(Clips(), afterDamage.Clips);

        var next = Load();
        Assert.Equal(2, _synthesised);
        AssertSameClips(Clips(), next.Clips);
    }

    [Fact]
    public void Another_builds_file_is_never_read_and_goes_with_old_leftovers_once_this_builds_is_written()
    {
        Load(build: "old");
        var abandoned = Path.Combine(_folder, SoundCache.FileName("old") + ".tmp-4242");
        var beingWritten = Path.Combine(_folder, SoundCache.FileName(Build) + ".tmp-4343");
        File.WriteAllText(abandoned, "cut short");
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(beingWritten, "another start is writing");

        Load(build: Build);
        Assert.Equal(2, _synthesised);
        Assert.Equal([SoundCache.FileName(Build), Path.GetFileName(beingWritten)], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_synthesis_at_every_start_and_says_so()
    {
        // A file where the data folder should be: no folder can be made there, whoever runs the tests.
        var blocked = Path.Combine(Path.GetDirectoryName(_folder)!, "not-a-folder");
        File.WriteAllText(blocked, "");
        var folder = Path.Combine(blocked, SoundCache.FolderName);

        for (int start = 1; start <= 2; start++)
        {
            var bank = Load(folder: folder);
            Assert.Equal(start, _synthesised);
            AssertSameClips(Clips(), bank.Clips);
            Assert.True(bank.Told.IsWarning);
            Assert.Contains("cannot be written", bank.Told.Text);
        }
    }

    [Fact]
    public async Task The_games_own_sounds_come_back_from_the_cache_as_they_were_synthesised()
    {
        var data = Path.GetDirectoryName(_folder)!;
        var synthesised = SoundCache.Load(data);
        await synthesised.Told;
        var read = SoundCache.Load(data);
        Assert.StartsWith("Sounds read from", (await read.Told)!.Value.Text);
        AssertSameClips(synthesised.Clips, read.Clips);
        Assert.Equal(SoundNames.All.Order(), read.Clips.Keys.Order());
    }

    private static void Cut(string path, long length)
    {
        using var stream = File.OpenWrite(path);
        stream.SetLength(length);
    }

    private static void Flip(string path, long at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x10;
        File.WriteAllBytes(path, bytes);
    }

    private static void Poke(string path, long at, byte[] value)
    {
        var bytes = File.ReadAllBytes(path);
        value.CopyTo(bytes, at);
        File.WriteAllBytes(path, bytes);
    }

    private static void WriteWith(string path, int rate, string[] names)
    {
        var clips = Clips(rate);
        clips["Other"] = clips["Empty"];
        using var stream = File.Create(path);
        SoundCacheFile.Write(stream, rate, names, clips);
    }
}
