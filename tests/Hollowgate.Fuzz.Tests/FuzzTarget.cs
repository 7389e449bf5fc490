using CsCheck;

namespace Hollowgate.Fuzz.Tests;

/// <summary>One reader under the fuzzer: the real files it is seeded with, the inputs it is fed, and the check of
/// what it made of one input.</summary>
internal abstract class FuzzTarget
{
    /// <summary>The reader's name on the command line and its corpus folder.</summary>
    public abstract string Name { get; }

    /// <summary>Inputs in the test command's short run: a few seconds' worth.</summary>
    public virtual int BoundedInputs => 2_000;

    /// <summary>Threads the reader may run on at once (one for a reader of the game's process-wide state).</summary>
    public virtual int MaxThreads => int.MaxValue;

    /// <summary>Real files (shipped content, a real save) that the mutations start from.</summary>
    public abstract IReadOnlyList<byte[]> Seeds { get; }

    /// <summary>Words of the format, spliced in by the mutations so they reach past the first syntax check.</summary>
    public virtual IReadOnlyList<byte[]> Tokens => [];

    /// <summary>Inputs made from the format's parts rather than from a seed.</summary>
    public abstract Gen<byte[]> Generated { get; }

    /// <summary>Every input fed: mostly mutated seeds, some made from nothing.</summary>
    public virtual Gen<byte[]> Inputs => Gen.Frequency((3, Mutations.Of(Seeds, Tokens)), (1, Generated));

    /// <summary>Feeds one input to the reader. Returns what became of it (counted in the report); throws
    /// <see cref="FuzzFault"/> when a property does not hold, and whatever the reader let escape.</summary>
    public abstract string Check(byte[] input);

    /// <summary>Text as the game reads a file: UTF-8, a byte-order mark honoured, bad bytes replaced.</summary>
    protected static string AsFileText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

/// <summary>A property of a reader that one input broke.</summary>
internal sealed class FuzzFault(string message) : Exception(message)
{
    public static void Require(bool holds, string what)
    {
        if (!holds)
        {
            throw new FuzzFault(what);
        }
    }
}
