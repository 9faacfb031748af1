namespace Engine.Storage;

/// <summary>
/// Writes saves on a worker thread, one at a time, newest first: a snapshot handed over while a write is
/// running replaces any older one still waiting, so a burst of saves costs one or two writes. Each write
/// goes to a temporary file that is flushed to disk and then renamed over the save, so a crash mid-write
/// leaves the previous save whole. Failures are kept for the frame thread to log; nothing here touches the log.
/// A hand-off allocates nothing: the values are copied into one of two kept snapshots (the worker serializes the
/// other), and the writer itself is the thread-pool work item.
/// </summary>
internal sealed class SaveWriter(string path, Func<IReadOnlyList<KeyValuePair<string, PreferenceValue>>, byte[]> serialize) : IThreadPoolWorkItem
{
    private readonly object _gate = new();
    private readonly Queue<string> _failures = new();
    private List<KeyValuePair<string, PreferenceValue>> _waiting = [];
    private List<KeyValuePair<string, PreferenceValue>> _working = [];
    private bool _hasWaiting;
    private bool _running;
    private bool _lastFailed;
    private int _writes;

    public string TempPath => path + ".tmp";

    /// <summary>Saves written to disk so far.</summary>
    public int Writes { get { lock (_gate) return _writes; } }

    /// <summary>Queues a snapshot of <paramref name="values"/>; it is serialized on the worker thread.</summary>
    public void Write(Dictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            _waiting.Clear();
            foreach (var pair in values) _waiting.Add(pair);
            _hasWaiting = true;
            if (_running) return;
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    // Fires on a pool thread once a hand-off finds the worker idle.
    void IThreadPoolWorkItem.Execute() => Drain();

    /// <summary>Blocks until every queued write is done; false when the last one failed.</summary>
    public bool WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_running) Monitor.Wait(_gate);
            return !_lastFailed;
        }
    }

    /// <summary>The failures since the last call, oldest first (asked every frame, so none makes no list).</summary>
    public IReadOnlyList<string> TakeFailures()
    {
        lock (_gate)
        {
            if (_failures.Count == 0) return [];
            var taken = _failures.ToList();
            _failures.Clear();
            return taken;
        }
    }

    private void Drain()
    {
        while (true)
        {
            lock (_gate)
            {
                if (!_hasWaiting)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                (_working, _waiting) = (_waiting, _working);
                _hasWaiting = false;
            }
            var failure = WriteFile(serialize(_working));
            lock (_gate)
            {
                _lastFailed = failure is not null;
                if (failure is null) _writes++;
                else _failures.Enqueue(failure);
            }
        }
    }

    private string? WriteFile(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A half-written temporary file would only mislead; the save itself is untouched.
            try { File.Delete(TempPath); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return $"Progress could not be saved to {path}: {e.Message}";
        }
    }
}
