using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Analytics;

/// <summary>
/// Appends each event as one JSON line, {"name":…,"time":…}, to a file, from a background writer: the game's
/// call only queues the event. A write that fails is logged once per run of failures and the events of that
/// batch are dropped; nothing ever reaches the game. When more than <see cref="QueueCapacity"/> events wait,
/// the oldest are dropped.
/// </summary>
public sealed class JsonLinesAnalyticsLogger : IAnalyticsLogger, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int QueueCapacity = 4096;

    private readonly Channel<AnalyticsEvent> _queue;
    private readonly Task _writer;
    private readonly TimeProvider _time;
    private readonly ILog? _log;
    private readonly object _idleGate = new();
    private long _queued;
    private long _handled;
    private long _failedEvents;
    private bool _failing;
    private bool _disposed;

    public JsonLinesAnalyticsLogger(string filePath, ILog? log = null, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _time = time ?? TimeProvider.System;
        _queue = Channel.CreateBounded<AnalyticsEvent>(new BoundedChannelOptions(QueueCapacity)
        {
            FullMode = BoundedChannelFullMode.DropOldest,
            SingleReader = true,
            SingleWriter = false,
        }, _ => MarkHandled(1));
        _writer = Task.Run(WriteLoopAsync);
    }

    public string FilePath { get; }

    /// <summary>Events that could not be written.</summary>
    public long FailedEvents => Interlocked.Read(ref _failedEvents);

    public void LogEvent(string name)
    {
        if (_disposed || string.IsNullOrEmpty(name))
            return;
        Interlocked.Increment(ref _queued);
        if (!_queue.Writer.TryWrite(new AnalyticsEvent(name, _time.GetUtcNow())))
            Interlocked.Increment(ref _handled);
    }

    /// <summary>Waits until every event queued so far has been written or dropped; false on timeout.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        long target = Interlocked.Read(ref _queued);
        long started = Stopwatch.GetTimestamp();
        lock (_idleGate)
        {
            while (Interlocked.Read(ref _handled) < target)
            {
                TimeSpan left = timeout - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero || _writer.IsCompleted)
                    return Interlocked.Read(ref _handled) >= target;
                Monitor.Wait(_idleGate, left);
            }
        }
        return true;
    }

    /// <summary>Writes what is queued (waiting at most two seconds) and stops the writer.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _queue.Writer.TryComplete();
        try
        {
            _writer.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The writer never throws out; nothing to do if it did.
        }
    }

    private async Task WriteLoopAsync()
    {
        var batch = new List<AnalyticsEvent>();
        ChannelReader<AnalyticsEvent> reader = _queue.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (batch.Count < 256 && reader.TryRead(out AnalyticsEvent? item))
                batch.Add(item);
            Write(batch);
            MarkHandled(batch.Count);
        }
        MarkHandled(0);
    }

    private void Write(List<AnalyticsEvent> batch)
    {
        if (batch.Count == 0)
            return;
        try
        {
            var text = new StringBuilder();
            foreach (AnalyticsEvent item in batch)
                text.Append(JsonSerializer.Serialize(new AnalyticsLine(item.Name, item.Time), AnalyticsJsonContext.Default.AnalyticsLine)).Append('\n');
            string? directory = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            Storage.FileKinds.RefuseSpecial(FilePath);
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());
            stream.Write(bytes, 0, bytes.Length);
            _failing = false;
        }
        catch (Exception error)
        {
            Interlocked.Add(ref _failedEvents, batch.Count);
            if (!_failing)
                SafeLog($"Analytics events could not be written to {FilePath}: {error.Message}");
            _failing = true;
        }
    }

    private void MarkHandled(int count)
    {
        lock (_idleGate)
        {
            if (count > 0)
                Interlocked.Add(ref _handled, count);
            else if (_queue.Reader.Completion.IsCompleted)
                Interlocked.Exchange(ref _handled, Interlocked.Read(ref _queued));
            Monitor.PulseAll(_idleGate);
        }
    }

    private void SafeLog(string line)
    {
        try
        {
            _log?.Log(line);
        }
        catch (Exception)
        {
            // The game's log failing too is not the game's problem.
        }
    }
}
