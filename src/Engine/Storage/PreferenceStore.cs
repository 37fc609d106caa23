using System.Diagnostics.CodeAnalysis;

namespace Cobbleholm.Engine;

/// <summary>The run's preferences: in memory, and in a file when the host has a storage folder.</summary>
internal sealed class PreferenceStore : EngineSystem<PreferenceStore>
{
    private readonly PreferenceFile? _file;
    private readonly SemaphoreSlim _ordered = new(0);
    private bool _changed;

    /// <summary>A flush was asked for while the write before it was still on its way.</summary>
    private bool _isFlushDue;
    private Order? _order;
    private Task<Exception?>? _writing;
    private bool _isRehearsing;

    public PreferenceStore()
    {
        if (Host.Current.Options.StorageFolder is { } folder)
        {
            _file = new PreferenceFile(folder);
            // A thread of its own, ready from the start: the first save of a run would otherwise wait for one.
            new Thread(() => WriteWhenOrdered(_file)) { IsBackground = true, Name = "Preferences" }.Start();
        }
        Values = _file?.Load() ?? [];
        _file?.Report(_file.Probe());
    }

    public Dictionary<string, object> Values { get; }

    public bool IsRehearsing => _isRehearsing;

    /// <summary>Runs the writes with every change and flush left undone.</summary>
    public void Rehearse(Action writes)
    {
        var wasRehearsing = _isRehearsing;
        _isRehearsing = true;
        try
        {
            writes();
        }
        finally
        {
            _isRehearsing = wasRehearsing;
        }
    }

    public void Set(string key, object value)
    {
        if (_isRehearsing)
            return;
        _changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    /// <summary>A text of a key that holds no other value, rewritten in place.</summary>
    public void SetText(string key, ReadOnlySpan<byte> utf8)
    {
        if (_isRehearsing)
            return;
        if (Values.GetValueOrDefault(key) is not StoredText stored)
            Values[key] = stored = new StoredText();
        _changed |= stored.Set(utf8);
    }

    /// <summary>Keeps a damaged text under a key of its own, which no later damage replaces; gives that key.</summary>
    public string KeepAside(string key, string text)
    {
        var aside = PreferenceFile.AsideKey(Values, key, text);
        Set(aside, text);
        return aside;
    }

    public bool TryGetBackupValue(string key, [MaybeNullWhen(false)] out object value)
    {
        value = null;
        return _file?.TryGetBackupValue(key, out value) == true;
    }

    public void Delete(string key) => _changed |= !_isRehearsing && Values.Remove(key);

    public void DeleteAll()
    {
        if (_isRehearsing)
            return;
        _changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Starts writing a copy of the values. The disk's sync takes milliseconds, so it is done off the frame.</summary>
    /// <remarks>
    /// While the write before is still on its way, the frame does not wait for it: this one follows as soon as it is
    /// done, with the values as they stand then. Asked again before then, or with nothing new to write, it waits for
    /// that write, so that what was flushed has landed when it returns.
    /// </remarks>
    public void Flush()
    {
        if (_isRehearsing)
            return;
        if (_isFlushDue)
        {
            _isFlushDue = false;
            Settle();
            Write();
            Settle();
            return;
        }
        if (_changed && _writing is { IsCompleted: false })
        {
            _isFlushDue = true;
            return;
        }

        Settle();
        Write();
    }

    /// <summary>A write that has finished is reported within a frame, on the game's thread.</summary>
    protected internal override void BeforePhysics()
    {
        if (_writing is not { IsCompleted: true })
            return;

        Settle();
        if (_isFlushDue)
        {
            _isFlushDue = false;
            Write();
        }
    }

    protected internal override void Shutdown()
    {
        Settle();
        Flush();
        Settle();
        if (_file != null)
        {
            Volatile.Write(ref _order, null);
            _ordered.Release();
        }
    }

    private void Write()
    {
        if (!_changed || _file is null)
            return;

        _changed = false;
        var order = new Order(Snapshot());
        _writing = order.Done.Task;
        Volatile.Write(ref _order, order);
        _ordered.Release();
    }

    /// <summary>The values as they stand, for a write off the game's thread.</summary>
    private Dictionary<string, object> Snapshot()
    {
        var values = new Dictionary<string, object>(Values);
        foreach (var (key, value) in Values)
        {
            if (value is StoredText stored)
                values[key] = stored.Lend();
        }
        return values;
    }

    /// <summary>Waits for the write on its way, if any; one that failed leaves the values to be written again.</summary>
    private void Settle()
    {
        if (_writing is not { } writing)
            return;

        _writing = null;
        _changed |= !_file!.Report(writing.GetAwaiter().GetResult());
    }

    /// <summary>Writes each copy that is handed over, one at a time, until it is handed none.</summary>
    private void WriteWhenOrdered(PreferenceFile file)
    {
        while (true)
        {
            _ordered.Wait();
            if (Volatile.Read(ref _order) is not { } order)
                return;
            try
            {
                order.Done.SetResult(file.Write(order.Values));
            }
            catch (Exception error)
            {
                // Raised again on the game's thread, as it settles the write.
                order.Done.SetException(error);
            }
        }
    }

    private sealed class Order(Dictionary<string, object> values)
    {
        public Dictionary<string, object> Values { get; } = values;

        public TaskCompletionSource<Exception?> Done { get; } = new();
    }
}
