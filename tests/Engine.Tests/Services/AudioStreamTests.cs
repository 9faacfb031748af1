using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Services;

/// <summary>
/// Clips read from a store: music streamed a block at a time, effects read whole when wanted. Each must sound as the
/// same samples held in memory do, never make the mixer wait, and play silent (never throw) when the store fails.
/// </summary>
public class AudioStreamTests
{
    private const int Rate = 44100;
    private const int Block = AudioClip.BlockSamples;

    /// <summary>Samples behind a store that counts its reads and can be made to fail from a sample on.</summary>
    private sealed class Store(short[] samples) : SampleStore
    {
        public int Reads;
        public int FailsFrom = int.MaxValue;

        public override bool TryRead(int start, Span<short> target)
        {
            Interlocked.Increment(ref Reads);
            if (start + target.Length > FailsFrom) return false;
            samples.AsSpan(start, target.Length).CopyTo(target);
            return true;
        }
    }

    // Every sample different from its neighbours, so a sample heard twice, skipped or out of place shows.
    private static short[] Ramp(int length) => [.. Enumerable.Range(0, length).Select(i => (short)(i * 7919 % 65521 - 32760))];

    // A sample as the mix at full volume gives it.
    private static float Level(short sample) => sample * (1f / AudioClip.FullScale);

    private sealed class Player
    {
        public readonly Rig Rig = new();
        public readonly AudioSource Source;
        public readonly List<IThreadPoolWorkItem> Pending = [];

        public Player(AudioClip clip, bool loop, bool readAtOnce = true)
        {
            Source = Rig.Add<AudioSource>(clip.Name);
            Source.Clip = clip;
            Source.Loop = loop;
            Mixer.DeviceAttached = true;
            Mixer.ReadAhead = readAtOnce ? read => read.Execute() : Pending.Add;
        }

        public AudioMixer Mixer => Rig.Runtime.Audio;

        public float[] Mix(int length, int outputRate = Rate)
        {
            var buffer = new float[length];
            Mixer.Mix(buffer, outputRate);
            return buffer;
        }

        public void RunPendingReads()
        {
            foreach (var read in Pending.ToArray()) read.Execute();
            Pending.Clear();
        }
    }

    // Clip lengths on, before and after block edges; buffers shorter and longer than a block; loops that wrap inside
    // a buffer, a one-block loop, an end on a block edge, and a clip at another rate than the output.
    [Theory]
    [InlineData(Block + 1, true, 1024, 70, Rate)]
    [InlineData(2 * Block + 37, true, 1000, 120, Rate)]
    [InlineData(Block, false, 4096, 6, Rate)]
    [InlineData(3 * Block - 5, true, Block + 3, 8, Rate)]
    [InlineData(Block / 2, true, 700, 40, Rate)]
    [InlineData(2 * Block + 11, true, 1024, 150, 22050)]
    [InlineData(2 * Block + 11, false, 999, 150, 22050)]
    public void A_streamed_clip_sounds_sample_for_sample_as_the_same_samples_held(int length, bool loop, int buffer, int buffers, int clipRate)
    {
        var samples = Ramp(length);
        var held = new Player(new AudioClip("Music", clipRate, samples), loop);
        var streamed = new Player(AudioClip.Streamed("Music", clipRate, length, new Store(samples)), loop);
        held.Source.Play();
        streamed.Source.Play();

        for (int b = 0; b < buffers; b++)
        {
            Assert.Equal(held.Mix(buffer), streamed.Mix(buffer));
            Assert.Equal(held.Source.IsPlaying, streamed.Source.IsPlaying);
        }
        Assert.Equal(loop, streamed.Source.IsPlaying);
    }

    // What a game does with its sources: plays over each other, stops and replays, pauses, seeks, loops around.
    [Fact]
    public void A_scripted_run_of_plays_sounds_the_same_from_stores_as_from_memory()
    {
        var music = Ramp(2 * Block + 500);
        var effect = Ramp(3000);
        (AudioMixer Mixer, AudioSource Music, AudioSource Effect) Build(bool fromStores)
        {
            var rig = new Rig();
            var m = rig.Add<AudioSource>("Music");
            m.Clip = fromStores ? AudioClip.Streamed("Music", Rate, music.Length, new Store(music)) : new AudioClip("Music", Rate, music);
            m.Loop = true;
            m.Bus = AudioBus.Music;
            var e = rig.Add<AudioSource>("Effect");
            e.Clip = fromStores ? AudioClip.OnDemand("Effect", Rate, effect.Length, new Store(effect)) : new AudioClip("Effect", Rate, effect);
            var mixer = rig.Runtime.Audio;
            mixer.DeviceAttached = true;
            mixer.MusicVolume = 0.5f;
            mixer.ReadAhead = read => read.Execute();
            return (mixer, m, e);
        }
        var memory = Build(fromStores: false);
        var stores = Build(fromStores: true);
        var script = new (Action<AudioSource, AudioSource> Act, int Buffers)[]
        {
            ((m, _) => m.Play(), 5),
            ((_, e) => e.Play(), 3),
            ((m, _) => m.Stop(), 2),
            ((m, e) => { m.Play(); e.Play(); }, 60),
            ((m, _) => m.Pause(), 2),
            ((m, _) => m.UnPause(), 3),
            ((m, _) => m.Time = 0.5f, 4),
            ((m, _) => m.Time = (music.Length - 100) / (float)Rate, 3),
        };
        int step = 0;
        foreach (var (act, buffers) in script)
        {
            act(memory.Music, memory.Effect);
            act(stores.Music, stores.Effect);
            for (int b = 0; b < buffers; b++)
            {
                float[] expected = new float[1024], heard = new float[1024];
                memory.Mixer.Mix(expected, Rate);
                stores.Mixer.Mix(heard, Rate);
                Assert.True(expected.AsSpan().SequenceEqual(heard), $"step {step}, buffer {b}");
            }
            step++;
        }
    }

    [Fact]
    public void The_mix_never_waits_for_a_read_the_music_starts_when_its_first_block_is_in_and_runs_on_without_a_gap()
    {
        var samples = Ramp(3 * Block);
        var player = new Player(AudioClip.Streamed("Music", Rate, samples.Length, new Store(samples)), loop: true, readAtOnce: false);
        player.Source.Play();

        // The reads run only after each mix, as a slow disk would: the first mix is silent and holds the place.
        Assert.All(player.Mix(1024), s => Assert.Equal(0f, s));
        Assert.Equal(0f, player.Source.Time);
        var heard = new List<float>();
        for (int b = 0; b < 4 * samples.Length / 1024; b++)
        {
            player.RunPendingReads();
            heard.AddRange(player.Mix(1024));
        }
        for (int n = 0; n < heard.Count; n++)
            Assert.True(Level(samples[n % samples.Length]) == heard[n], $"sample {n}: {heard[n]}");
    }

    // Playing starts the reads, so a read that is in by the frame's mix (the tick plays, the mix follows) is heard
    // from its first sample, for a streamed clip and for an effect not yet read.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_play_starts_its_read_so_a_mix_after_it_lands_sounds_from_the_first_sample(bool streamed)
    {
        var samples = Ramp(2 * Block + 5);
        var clip = streamed ? AudioClip.Streamed("Sound", Rate, samples.Length, new Store(samples)) : AudioClip.OnDemand("Sound", Rate, samples.Length, new Store(samples));
        var player = new Player(clip, loop: false, readAtOnce: false);
        player.Source.Play();
        player.RunPendingReads();
        Assert.Equal(samples.Take(1024).Select(Level), player.Mix(1024));
    }

    // The pool's threads read while the mix runs as fast as it can, so blocks arrive late, mid-buffer, or after the
    // source was stopped and started again: whatever is heard must be the clip's samples in order, never a torn or
    // stale block. The samples are never 0, so the mix's silences while it waits can be told from sound.
    [Fact]
    public void With_the_pools_readers_racing_the_mix_what_is_heard_is_the_clip_in_order()
    {
        var samples = Enumerable.Range(0, 3 * Block + 999).Select(i => (short)(1 + i % 30011)).ToArray();
        var rig = new Rig();
        var source = rig.Add<AudioSource>("Music");
        source.Clip = AudioClip.Streamed("Music", Rate, samples.Length, new Store(samples));
        source.Loop = true;
        rig.Runtime.Audio.DeviceAttached = true;
        var buffer = new float[1024];
        for (int restart = 0; restart < 20; restart++)
        {
            source.Stop();
            source.Play();
            var heard = new List<float>();
            var started = DateTime.UtcNow;
            while (heard.Count < 2 * samples.Length && DateTime.UtcNow - started < TimeSpan.FromSeconds(10))
            {
                rig.Runtime.Audio.Mix(buffer, Rate);
                heard.AddRange(buffer.Where(s => s != 0));
            }
            Assert.True(heard.Count >= 2 * samples.Length, "the reads never came");
            for (int n = 0; n < heard.Count; n++)
                Assert.True(Level(samples[n % samples.Length]) == heard[n], $"restart {restart}, sample {n}: {heard[n]}");
        }
    }

    [Fact]
    public void Streaming_holds_two_blocks_at_most_none_once_stopped_and_allocates_nothing_on_the_mixers_thread()
    {
        var samples = Ramp(5 * Block + 123);
        var player = new Player(AudioClip.Streamed("Music", Rate, samples.Length, new Store(samples)), loop: true);
        player.Source.Play();
        var buffer = new float[1024];
        // The first pass reads the blocks into arrays made once per slot; the loops after reuse them.
        for (int b = 0; b < samples.Length / 1024 + 2; b++) player.Mixer.Mix(buffer, Rate);

        int most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < 3 * samples.Length / 1024; b++)
        {
            player.Mixer.Mix(buffer, Rate);
            most = System.Math.Max(most, player.Source.StreamedBlocksHeld);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(most, 1, 2);

        player.Source.Stop();
        Assert.Equal(0, player.Source.StreamedBlocksHeld);
    }

    [Fact]
    public void Without_a_device_nothing_is_read_and_playback_still_keeps_game_time()
    {
        var musicStore = new Store(Ramp(3 * Block));
        var effectStore = new Store(Ramp(Rate / 2));
        var rig = new Rig();
        var music = rig.Add<AudioSource>("Music");
        music.Clip = AudioClip.Streamed("Music", Rate, 3 * Block, musicStore);
        music.Loop = true;
        var effect = rig.Add<AudioSource>("Effect");
        var effectClip = AudioClip.OnDemand("Effect", Rate, Rate / 2, effectStore);
        effect.Clip = effectClip;
        rig.Runtime.Audio.ReadAhead = _ => throw new InvalidOperationException("nothing may be read without a device");

        music.Play();
        effect.Play();
        rig.Run(0.25f);
        Assert.True(effect.IsPlaying);
        rig.Run(0.5f);
        Assert.False(effect.IsPlaying);
        effect.Play();
        rig.Run(2f);

        Assert.Equal(2.75f % (3f * Block / Rate), music.Time, 2);
        Assert.Equal(0, musicStore.Reads + effectStore.Reads);
        Assert.Null(effectClip.Samples);
        Assert.Equal(0, music.StreamedBlocksHeld);
    }

    // A store that fails (a damaged or cut file): what it cannot give is silent, the rest sounds, and a one-shot
    // still ends when its length has played.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, Block)]
    [InlineData(true, 2 * Block)]
    [InlineData(false, 0)]
    [InlineData(false, Block)]
    public void What_a_failing_store_cannot_give_plays_silent_and_a_one_shot_still_ends_on_time(bool streamed, int failsFrom)
    {
        int length = 2 * Block + 300;
        var samples = Ramp(length);
        var clip = streamed
            ? AudioClip.Streamed("Sound", Rate, length, new Store(samples) { FailsFrom = failsFrom })
            : AudioClip.OnDemand("Sound", Rate, length, new Store(samples) { FailsFrom = failsFrom });
        var player = new Player(clip, loop: false);
        player.Source.Play();

        var heard = player.Mix(length + 1000);
        Assert.False(player.Source.IsPlaying);
        // A clip read whole has no part to give when any part fails.
        int goodUpTo = streamed ? failsFrom / Block * Block : 0;
        for (int n = 0; n < heard.Length; n++)
            Assert.True((n < goodUpTo ? Level(samples[n]) : 0f) == heard[n], $"sample {n}: {heard[n]}");
    }

    [Fact]
    public void An_effect_is_read_once_when_a_device_prepares_it_and_is_heard_from_its_first_sample()
    {
        var samples = Ramp(5000);
        var store = new Store(samples);
        var clip = AudioClip.OnDemand("Coins", Rate, samples.Length, store);
        var player = new Player(clip, loop: false);
        player.Mixer.Prepare(clip);
        player.Mixer.Prepare(clip);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(samples, clip.Samples!);

        player.Source.Play();
        var heard = player.Mix(samples.Length);
        player.Source.Play();
        player.Mix(samples.Length);
        Assert.Equal(1, store.Reads);
        Assert.Equal(samples.Select(Level), heard);
    }

    [Fact]
    public void A_clip_that_moves_to_another_store_lets_unwanted_samples_go_and_streams_from_the_new_one()
    {
        var samples = Ramp(4 * Block);
        var effect = AudioClip.OnDemand("Effect", Rate, samples.Length, new HeldSamples(samples), samples);
        var wanted = AudioClip.OnDemand("Wanted", Rate, samples.Length, new HeldSamples(samples), samples);
        var music = AudioClip.Streamed("Music", Rate, samples.Length, new HeldSamples(samples));
        var player = new Player(music, loop: true);
        player.Mixer.Prepare(wanted);
        player.Source.Play();
        var before = player.Mix(Block + 100);

        var file = new Store(samples);
        foreach (var clip in new[] { effect, wanted, music }) clip.MoveTo(file);

        Assert.Null(effect.Samples);
        Assert.Same(samples, wanted.Samples);
        var after = player.Mix(2 * Block);
        Assert.True(file.Reads > 0);
        Assert.Equal(samples.Concat(samples).Skip(Block + 100).Take(2 * Block).Select(Level), after);
        Assert.Equal(samples.Take(Block + 100).Select(Level), before);
    }
}
