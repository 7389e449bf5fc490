using System.Text;

namespace Hollowgate;

/// <summary>
/// Standard output or error as the commands write to it. A write that fails (a full disk, a stream the shell
/// closed) is remembered instead of thrown, and nothing more is tried on that stream: a report that cannot be
/// printed must not turn into a stack trace, and a log line that cannot be echoed must never stop the game.
/// </summary>
internal sealed class GuardedWriter(TextWriter inner) : TextWriter
{
    /// <summary>Why the first write failed (the system's words); null while every write went through.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public override string NewLine
    {
        get => inner.NewLine;
        set => inner.NewLine = value;
    }

    public override void Write(char value)
    {
        if (Failure is null)
        {
            try
            {
                inner.Write(value);
            }
            catch (Exception e) when (IsStreamFailure(e))
            {
                Failed(e);
            }
        }
    }

    public override void Write(string? value)
    {
        if (Failure is null)
        {
            try
            {
                inner.Write(value);
            }
            catch (Exception e) when (IsStreamFailure(e))
            {
                Failed(e);
            }
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void Write(ReadOnlySpan<char> buffer) => Write(buffer.ToString());

    public override void WriteLine(string? value) => Write(value + NewLine);

    public override void Flush()
    {
        if (Failure is null)
        {
            try
            {
                inner.Flush();
            }
            catch (Exception e) when (IsStreamFailure(e))
            {
                Failed(e);
            }
        }
    }

    // A closed descriptor comes back as "access denied" around the system's "Bad file descriptor".
    private static bool IsStreamFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;

    private void Failed(Exception e) => Failure = (e.InnerException ?? e).Message;
}
