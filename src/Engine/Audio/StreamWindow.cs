namespace Engine.Audio;

/// <summary>
/// What a source holds of the streamed clip it plays: the block under its play position and the block after it, each
/// read by a worker thread ahead of the mixer, so the mixer never waits on the store. <see cref="Release"/> (the
/// source stopped) lets both go; a later play reads them again. Only the mixer's thread calls in.
/// </summary>
internal sealed class StreamWindow
{
    private readonly Slot[] _slots = [new(), new()];
    private AudioClip? _clip;

    /// <summary>
    /// The block holding <paramref name="position"/>: its first sample's index, its length and its samples (empty when
    /// the store could not give them: it plays silent). False while the block is still being read.
    /// </summary>
    public bool TryRun(AudioClip clip, int position, bool loop, Action<IThreadPoolWorkItem> schedule,
        out ReadOnlySpan<short> samples, out int start, out int length)
    {
        if (clip != _clip)
        {
            Release();
            _clip = clip;
        }
        int block = position / AudioClip.BlockSamples;
        int next = (block + 1) * AudioClip.BlockSamples < clip.SampleCount ? block + 1 : loop ? 0 : -1;
        Request(clip, block, block, next, schedule);
        if (next >= 0) Request(clip, next, block, next, schedule);

        start = block * AudioClip.BlockSamples;
        length = System.Math.Min(AudioClip.BlockSamples, clip.SampleCount - start);
        foreach (var slot in _slots)
        {
            if (slot.Block != block) continue;
            switch (Volatile.Read(ref slot.State))
            {
                case Slot.Ready:
                    samples = slot.Data.AsSpan(0, length);
                    return true;
                case Slot.Failed:
                    samples = default;
                    return true;
            }
        }
        samples = default;
        return false;
    }

    /// <summary>How many blocks are in memory, read or being read.</summary>
    public int BlocksHeld
    {
        get
        {
            int held = 0;
            foreach (var slot in _slots) if (Volatile.Read(ref slot.Data) is not null) held++;
            return held;
        }
    }

    /// <summary>Lets go of both blocks; one still being read is dropped by its reader when done.</summary>
    public void Release()
    {
        foreach (var slot in _slots)
        {
            if (Interlocked.CompareExchange(ref slot.State, Slot.Abandoned, Slot.Filling) is Slot.Filling or Slot.Abandoned) continue;
            slot.Data = null;
            slot.Block = -1;
            Volatile.Write(ref slot.State, Slot.Free);
        }
        _clip = null;
    }

    // Starts reading `wanted` into a slot unless one holds it or is reading it: a free slot, or one holding a block
    // no longer wanted. With neither, a later call tries again.
    private void Request(AudioClip clip, int wanted, int current, int next, Action<IThreadPoolWorkItem> schedule)
    {
        Slot? spare = null;
        foreach (var slot in _slots)
        {
            int state = Volatile.Read(ref slot.State);
            if (state == Slot.Abandoned) continue;
            if (slot.Block == wanted && state != Slot.Free) return;
            if (state == Slot.Free || (state != Slot.Filling && slot.Block != current && slot.Block != next)) spare ??= slot;
        }
        if (spare is null) return;
        spare.Block = wanted;
        spare.Length = System.Math.Min(AudioClip.BlockSamples, clip.SampleCount - wanted * AudioClip.BlockSamples);
        spare.Store = clip.Store;
        Volatile.Write(ref spare.State, Slot.Filling);
        schedule(spare);
    }

    private sealed class Slot : IThreadPoolWorkItem
    {
        public const int Free = 0, Filling = 1, Ready = 2, Failed = 3, Abandoned = 4;

        public int State;
        // Set by the mixer's thread before a read starts, read by the worker while it reads.
        public int Block = -1;
        public int Length;
        public SampleStore? Store;
        // Written by the worker while filling, read by the mixer once ready; allocated by the worker, off the mixer's thread.
        public short[]? Data;

        public void Execute()
        {
            var data = Data ??= GC.AllocateUninitializedArray<short>(AudioClip.BlockSamples);
            bool read = Store!.TryRead(Block * AudioClip.BlockSamples, data.AsSpan(0, Length));
            // A clip's store may move (its file is written): the old one must not be kept alive here.
            Store = null;
            if (Interlocked.CompareExchange(ref State, read ? Ready : Failed, Filling) == Filling) return;
            // Released while reading: the samples are not wanted any more.
            Data = null;
            Block = -1;
            Volatile.Write(ref State, Free);
        }
    }
}
