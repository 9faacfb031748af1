/*
 * Checks that synthesised sounds are kept in a cache file, found again by later starts, and made
 * anew when the file is missing, stale or damaged. Tests start the cache with a small set of clips
 * and a counter that goes up at each synthesis, so the count tells a cache hit from a miss. Clips
 * are then played through the real mixer and compared sample by sample with what was synthesised.
 * A bank's Told task ends once its file has been dealt with, and its Damage task once spoiled
 * samples have been met in playing, so tests wait on these before looking at the disk.
 */
using Engine;
using Engine.Audio;
using Game.Sound;
using Game.Sound.Cache;

namespace Game.Tests.Sound;

public sealed class SoundCacheTests : IDisposable
{
    private const int Rate = 8000;
    private const int Block = AudioClip.BlockSamples;
    private const string Build = "build1";
    /// <summary>
    /// The order matters: the damage test works out byte positions from Click coming first in the
    /// file and Music right after it. Empty adds no sample bytes.
    /// </summary>
    private static readonly string[] Names = ["Click", "Music", "Empty"];
    /// <summary>
    /// Decides which clips are streamed, which the sound checks compare with each clip's own flag.
    /// </summary>
    private static readonly Func<string, bool> IsMusic = name => name == "Music";

    /// <summary>
    /// A subfolder of a fresh temporary directory. The cache creates the subfolder itself, and
    /// Dispose deletes the parent, so files that tests put beside the cache go too. xUnit makes a
    /// new instance for each test case, so folder and counter start clean.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("sas-soundcache-").FullName, SoundCache.FolderName);
    private int _synthesised;

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    // The music runs over three blocks, so a damaged block in its middle leaves the others to be heard.
    private static Dictionary<string, short[]> Samples() => new()
    {
        ["Click"] = [0, 1200, -32767, 32767, 5, 0, -1],
        ["Music"] = [.. Enumerable.Range(0, 2 * Block + 3001).Select(i => (short)(i * 37 % 65536 - 32768))],
        ["Empty"] = [],
    };

    private SoundBank Load(string build = Build, string? folder = null) =>
        SoundCache.LoadOrBuild(folder ?? _folder, build, Rate, Names, IsMusic, () =>
        {
            // Runs only when the cache calls for synthesis, so an unchanged count proves that the
            // file was used.
            _synthesised++;
            return Samples().ToDictionary(pair => pair.Key, pair => new AudioClip(pair.Key, Rate, pair.Value));
        });

    // As a start sees it, and then what it told once its cache file was written.
    private (IReadOnlyDictionary<string, AudioClip> Clips, SoundBank.Note Told) Start(string build = Build, string? folder = null)
    {
        // Waiting for the note makes the start complete: the next step can read, spoil or replace
        // the file without racing its writing. The note must be there, as a null one throws.
        var bank = Load(build, folder);
        return (bank.Clips, bank.Told.Result!.Value);
    }

    private string CachePath => Path.Combine(_folder, SoundCache.FileName(Build));

    // What a clip sounds like through the mixer at full volume, in the sound device's buffers, its store read at
    // once: all its samples, or `length` of them looping.
    private static float[] Heard(AudioClip clip, int? length = null)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Play", scene =>
        {
            var source = scene.CreateRoot(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = length is not null;
        });
        runtime.Scenes.LoadScene("Play");
        runtime.Audio.DeviceAttached = true;
        runtime.Audio.ReadAhead = read => read.Execute();
        runtime.Audio.Sources[0].Play();
        var heard = new float[length ?? clip.SampleCount];
        // Mixes in buffers of 1024 with a shorter last one: Click's 7 samples take one call of 7,
        // and an empty clip takes none and gives an empty array.
        for (int start = 0; start < heard.Length; start += 1024) runtime.Audio.Mix(heard.AsSpan(start, Math.Min(1024, heard.Length - start)), clip.SampleRate);
        return heard;
    }

    // As the mix gives them: full scale is 32767, so -32768 comes out clipped at -1.
    private static float[] Levels(short[] samples) => [.. samples.Select(s => Math.Max(s * (1f / AudioClip.FullScale), -1f))];

    private static void AssertSoundAsSynthesised(IReadOnlyDictionary<string, AudioClip> clips)
    {
        // Both sides are sorted, so the order in which a bank lists its clips is free.
        Assert.Equal(Names.Order(), clips.Keys.Order());
        foreach (var (name, samples) in Samples())
        {
            Assert.Equal(name, clips[name].Name);
            Assert.Equal(Rate, clips[name].SampleRate);
            Assert.Equal(IsMusic(name), clips[name].IsStreamed);
            Assert.Equal(Levels(samples), Heard(clips[name]));
        }
    }

    [Fact]
    public void A_second_start_finds_the_sounds_the_first_synthesised_and_kept_and_holds_none_of_them_until_played()
    {
        var first = Start();
        Assert.Equal(1, _synthesised);
        Assert.Contains("synthesised", first.Told.Text);
        Assert.False(first.Told.IsWarning);

        var second = Start();
        Assert.Equal(1, _synthesised);
        Assert.StartsWith("Sounds found in", second.Told.Text);
        // Checked before anything is played, as playing is what reads samples from the file.
        Assert.All(second.Clips.Values, clip => Assert.Null(clip.Samples));
        AssertSoundAsSynthesised(second.Clips);
        // The cache file alone remains, so no temporary file of the writing is left behind.
        Assert.Equal([SoundCache.FileName(Build)], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_first_start_once_its_file_is_written_holds_what_a_second_start_holds_and_lets_the_synthesised_samples_go()
    {
        var (bank, synthesised) = FirstStartKeepingTrack();
        await bank.Told;
        // The second collection takes what the finalizers of the first have released, so an array
        // still alive afterwards is truly held by something.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(bank.Clips.Values, clip => Assert.Null(clip.Samples));
        Assert.All(synthesised, samples => Assert.False(samples.IsAlive));
        AssertSoundAsSynthesised(bank.Clips);
    }

    // In a method of its own, so no local of the test keeps the synthesised arrays alive.
    private (SoundBank Bank, WeakReference[] Synthesised) FirstStartKeepingTrack()
    {
        var made = new List<WeakReference>();
        var bank = SoundCache.LoadOrBuild(_folder, Build, Rate, Names, IsMusic, () => Samples().ToDictionary(pair => pair.Key, pair =>
        {
            // An empty array is the one every empty array is, alive for good.
            if (pair.Value.Length > 0) made.Add(new WeakReference(pair.Value));
            return new AudioClip(pair.Key, Rate, pair.Value);
        }));
        return (bank, [.. made]);
    }

    // Each spoils the file in a way a start sees from its length and header alone; the start must never crash or
    // play what the file says, but synthesise, rewrite the file, and so find it on the start after.
    public static TheoryData<string> StartDamages() => new(StartDamageBy.Keys);

    /// <summary>
    /// Only the key travels through the theory, and the test looks the action up. The noise keeps
    /// the file's length, so a length check alone cannot catch it. The last two write well-formed
    /// files with the wrong contents: one at 16000 instead of 8000, the other with Other in place
    /// of Empty, which has a name of equal length and no samples, so the name alone gives it away.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> StartDamageBy = new()
    {
        ["empty"] = path => File.WriteAllBytes(path, []),
        ["cut in the header"] = path => Cut(path, 20),
        ["cut in the samples"] = path => Cut(path, new FileInfo(path).Length - 30),
        ["trailing bytes"] = path => File.AppendAllText(path, "more"),
        ["a header byte changed"] = path => Flip(path, 9),
        ["a block checksum changed"] = path => Flip(path, 60),
        ["a huge header length"] = path => Poke(path, 4, [0xff, 0xff, 0xff, 0x7f]),
        ["noise of the same length"] = path => File.WriteAllBytes(path, [.. Enumerable.Range(0, (int)new FileInfo(path).Length).Select(i => (byte)(i * 73))]),
        ["written at another rate"] = path => WriteWith(path, 16000, Names),
        ["holding other sounds"] = path => WriteWith(path, Rate, ["Click", "Music", "Other"]),
    };

    [Theory]
    [MemberData(nameof(StartDamages))]
    public void A_file_with_a_damaged_header_a_wrong_length_or_stale_contents_is_synthesised_again_and_rewritten(string damage)
    {
        Start();
        StartDamageBy[damage](CachePath);

        // The count goes from 1 to 2 here and must stay at 2 for the next start, which shows that
        // the rewritten file is usable.
        var afterDamage = Start();
        Assert.Equal(2, _synthesised);
        Assert.Contains("could not be used", afterDamage.Told.Text);
        AssertSoundAsSynthesised(afterDamage.Clips);

        var next = Start();
        Assert.Equal(2, _synthesised);
        AssertSoundAsSynthesised(next.Clips);
    }

    // Damage a start cannot see without reading the samples, and damage done under a running game: the clip's
    // damaged part plays silent, the rest is heard, the game is told once, and the next start synthesises again.
    public static TheoryData<string, string, bool> SampleDamages() => new()
    {
        { "a sample of the music's middle block flipped", "Music", true },
        { "a sample of an effect flipped", "Click", true },
        { "the file cut short under the running game", "Music", false },
    };

    [Theory]
    [MemberData(nameof(SampleDamages))]
    public async Task Damaged_samples_play_silent_where_damaged_and_the_next_start_synthesises_again(string damage, string clip, bool beforeStart)
    {
        Start();
        // The samples fill the end of the file at two bytes each, so their start is the file
        // length less twice the number of samples, whatever the header's size.
        long samplesStart = new FileInfo(CachePath).Length - 2L * Samples().Values.Sum(s => s.Length);
        // Music begins after Click's 7 samples, 14 bytes on.
        long clipStart = samplesStart + (clip == "Music" ? 2L * Samples()["Click"].Length : 0);
        void Spoil()
        {
            // The cut leaves the music one whole block and five samples of the second. The flips
            // hit the sixth sample of the music's second block, or the second sample of Click.
            if (damage.Contains("cut short")) Cut(CachePath, clipStart + 2L * Block + 10);
            else Flip(CachePath, clip == "Music" ? clipStart + 2L * (Block + 5) : clipStart + 3);
        }

        if (beforeStart) Spoil();
        var bank = Load();
        // Still 1 even when the file was spoiled first: a start checks the header and length, not
        // the samples.
        Assert.Equal(1, _synthesised);
        if (!beforeStart) Spoil();

        var heard = Heard(bank.Clips[clip]);
        var expected = Levels(Samples()[clip]);
        // The music's first block is sound; its damaged second block, and for a cut file all after it, are silent.
        int soundUpTo = clip == "Music" ? Block : 0;
        // A flipped sample silences its own block only, so the music returns at 2 * Block, while a
        // cut file stays silent to the end. Click fits in one block, so one bad sample silences
        // all 7.
        int silentUpTo = clip == "Music" && beforeStart ? 2 * Block : expected.Length;
        for (int n = soundUpTo; n < silentUpTo; n++) expected[n] = 0;
        Assert.Equal(expected, heard);
        // Must come after the playing above, since damage is found only when samples are read. By
        // the time the note is there the file is gone, which is what makes the next start
        // synthesise.
        var told = (await bank.Damage)!.Value;
        Assert.Contains("damaged", told.Text);
        Assert.True(told.IsWarning);
        Assert.False(File.Exists(CachePath));

        AssertSoundAsSynthesised(Start().Clips);
        Assert.Equal(2, _synthesised);
    }

    [Fact]
    public void A_running_game_goes_on_reading_the_file_it_opened_when_another_start_replaces_it()
    {
        Start();
        var bank = Load();
        // Another build's start writes its file and clears this one away.
        Start(build: "next");
        Assert.False(File.Exists(CachePath));

        AssertSoundAsSynthesised(bank.Clips);
        // Looked at after every clip has been played to its end, when a failed read would have
        // been met.
        Assert.False(bank.Damage.IsCompleted);
    }

    [Fact]
    public void Another_builds_file_is_never_read_and_goes_with_old_leftovers_once_this_builds_is_written()
    {
        Start(build: "old");
        var abandoned = Path.Combine(_folder, SoundCache.FileName("old") + ".tmp-4242");
        var beingWritten = Path.Combine(_folder, SoundCache.FileName(Build) + ".tmp-4343");
        File.WriteAllText(abandoned, "cut short");
        // Set after the writing, which would stamp the file with the present time. The two
        // leftovers differ in build and in age: the hour-old one of the other build must go, the
        // fresh one of this build must stay.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(beingWritten, "another start is writing");

        Start(build: Build);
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

        // The loop number doubles as the expected count, since nothing is kept between starts. The
        // sounds must still play, from the synthesised samples.
        for (int start = 1; start <= 2; start++)
        {
            var bank = Start(folder: folder);
            Assert.Equal(start, _synthesised);
            AssertSoundAsSynthesised(bank.Clips);
            Assert.True(bank.Told.IsWarning);
            Assert.Contains("cannot be written", bank.Told.Text);
        }
    }

    [Fact]
    public async Task The_games_own_sounds_sound_from_the_cache_as_synthesised_the_music_around_its_loop()
    {
        var data = Path.GetDirectoryName(_folder)!;
        // Waits for the file to be written, or the second load might find none and synthesise as
        // well.
        await SoundCache.Load(data).Told;
        var read = SoundCache.Load(data);
        Assert.StartsWith("Sounds found in", (await read.Told)!.Value.Text);
        var synthesised = SoundLibrary.BuildAll();

        Assert.Equal(SoundNames.All.Order(), read.Clips.Keys.Order());
        foreach (var name in SoundNames.All)
        {
            var clip = read.Clips[name];
            Assert.Equal(SoundNames.IsMusic(name), clip.IsStreamed);
            // Music runs past its end by three blocks and 77 samples, so the jump back to the
            // start and the block reads after it are compared too. Effects play once.
            int? looped = clip.IsStreamed ? clip.SampleCount + 3 * Block + 77 : null;
            Assert.True(Heard(synthesised[name], looped).AsSpan().SequenceEqual(Heard(clip, looped)), name);
        }
    }

    /// <summary>
    /// Shares reading, writing and deletion, as a running bank may hold the file open.
    /// </summary>
    private static void Cut(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        stream.SetLength(length);
    }

    /// <summary>
    /// Reading moves the position on, so it is set again before writing. The exclusive or with 0x10
    /// changes one bit, so the byte is sure to differ. The position must lie within the file.
    /// </summary>
    private static void Flip(string path, long at)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        stream.Position = at;
        int b = stream.ReadByte();
        stream.Position = at;
        stream.WriteByte((byte)(b ^ 0x10));
    }

    /// <summary>
    /// Overwrites bytes in place and keeps the length, so only the contents can give the damage
    /// away. Bytes running past the end throw.
    /// </summary>
    private static void Poke(string path, long at, byte[] value)
    {
        var bytes = File.ReadAllBytes(path);
        value.CopyTo(bytes, at);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Uses the cache's own writer, so the file is well formed and only its rate or names are
    /// wrong. The stream is closed before the move puts the new file over the old one. Each name
    /// must be one of the samples or Other.
    /// </summary>
    private static void WriteWith(string path, int rate, string[] names)
    {
        var samples = Samples();
        samples["Other"] = samples["Empty"];
        using (var stream = File.Create(path + ".new"))
            SoundCacheFile.Write(stream, rate, names, [.. names.Select(name => samples[name])]);
        File.Move(path + ".new", path, overwrite: true);
    }
}
