using System.Globalization;
using System.Text;

namespace Vantorix.Engine.Diagnostics;

/// <summary>
/// The desktop platform log: each message becomes one line on standard error and one line, with a UTC
/// time stamp, appended to the log file. Safe to call from any thread and never throws: a log file that
/// cannot be written is reported once on standard error and then left out.
/// </summary>
public sealed class PlatformLog : ILog, IDisposable
{
    public const string FileName = "vantorix.log";

    /// <summary>A log file grown past this is renamed to "&lt;name&gt;.old" when the next run starts.</summary>
    public const long RotateAtBytes = 4 * 1024 * 1024;

    private readonly Lock _gate = new();
    private readonly TextWriter _errorOutput;
    private readonly TimeProvider _time;
    private StreamWriter? _file;
    private bool _disposed;

    public PlatformLog(string filePath, TextWriter? errorOutput = null, TimeProvider? time = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        // The platform's log is the one place the engine writes to the console: standard error, beside the file.
#pragma warning disable RS0030
        _errorOutput = errorOutput ?? Console.Error;
#pragma warning restore RS0030
        _time = time ?? TimeProvider.System;
        _file = OpenFile();
    }

    public string FilePath { get; }

    /// <summary>False once the log file has failed; messages then go to standard error only.</summary>
    public bool IsWritingFile
    {
        get
        {
            lock (_gate)
            {
                return _file is not null;
            }
        }
    }

    public void Log(string message)
    {
        var line = OneLine(message);
        lock (_gate)
        {
            WriteError(line);
            if (_file is null)
            {
                return;
            }

            try
            {
                _file.Write(_time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
                _file.Write(' ');
                _file.Write(line);
                _file.Write('\n');
                // Handed to the OS at once, so the lines just before a crash are in the file.
                _file.Flush();
            }
            catch (Exception ex)
            {
                AbandonFile($"Log file {FilePath} can no longer be written ({ex.Message}); logging to standard error only");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            try
            {
                _file?.Flush();
                _file?.Dispose();
            }
            catch (Exception)
            {
                // Closing a file that failed to flush leaves nothing more to do.
            }

            _file = null;
            try
            {
                _errorOutput.Flush();
            }
            catch (Exception)
            {
                // Standard error may already be gone at exit.
            }
        }
    }

    /// <summary>
    /// The message as one printable line: line breaks become "\n", every other control character (a NUL
    /// from a damaged file, a terminal escape) its "\uXXXX" form, so nothing read from outside can split
    /// a line, hide text or drive the terminal that shows the log.
    /// </summary>
    private static string OneLine(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return string.Empty;
        }

        if (!message.AsSpan().ContainsAnyInRange('\u0000', '\u001f') && !message.AsSpan().ContainsAnyInRange('\u007f', '\u009f')
            && !message.AsSpan().ContainsAny('\u2028', '\u2029'))
        {
            return message;
        }

        var builder = new StringBuilder(message.Length + 8);
        for (var i = 0; i < message.Length; i++)
        {
            var c = message[i];
            switch (c)
            {
                case '\r' when i + 1 < message.Length && message[i + 1] == '\n':
                    break;
                case '\r' or '\n' or '\u2028' or '\u2029':
                    builder.Append("\\n");
                    break;
                case '\t':
                    builder.Append(c);
                    break;
                case < ' ' or (>= '\u007f' and <= '\u009f'):
                    builder.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    break;
                default:
                    builder.Append(c);
                    break;
            }
        }

        return builder.ToString();
    }

    private StreamWriter? OpenFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // A named pipe in the log's place would hold the game until something read it.
            Storage.FileKinds.RefuseSpecial(FilePath);
            RotateIfLarge();
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception ex)
        {
            WriteError($"Log file {FilePath} cannot be written ({ex.Message}); logging to standard error only");
            return null;
        }
    }

    private void RotateIfLarge()
    {
        try
        {
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length > RotateAtBytes)
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }
        }
        catch (Exception)
        {
            // Another running game may hold the file; it grows a little longer and is rotated next time.
        }
    }

    private void AbandonFile(string notice)
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception)
        {
            // The file is being given up because it fails; a failing close changes nothing.
        }

        _file = null;
        WriteError(notice);
    }

    private void WriteError(string line)
    {
        try
        {
            _errorOutput.WriteLine(line);
        }
        catch (Exception)
        {
            // Nowhere left to report to.
        }
    }
}
