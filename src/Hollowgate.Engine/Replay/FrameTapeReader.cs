/*
 * Decodes a recorded tape in one forward pass, turning its entries back into full frames and
 * checksum marks. An entry opens with a tag byte: a run of repeats, a mark, or a frame that gives
 * just the fields that changed. The last frame fills in what an entry leaves out, and the helpers
 * advance the byte position and the last whole step and coordinates by reference, so entries can
 * be decoded only in order from the tape's start.
 */
using System.Numerics;

namespace Hollowgate.Engine.Replay;

/// <summary>Reads a whole tape written by <see cref="FrameTapeWriter"/> back into its frames and marks.</summary>
public static class FrameTapeReader
{
    /// <summary>The frames and marks of <paramref name="tape"/>; a tape cut short (a journal a kill ended mid-write)
    /// gives the frames before the cut.</summary>
    public static (TapeFrame[] Frames, TapeMark[] Marks) Read(ReadOnlySpan<byte> tape)
    {
        // A starting capacity only: a run of a few bytes can stand for many frames, and the list
        // then grows.
        var frames = new List<TapeFrame>(Math.Max(16, tape.Length));
        var marks = new List<TapeMark>();
        var last = default(TapeFrame);
        int lastTicks = 0, lastX = 0, lastY = 0;
        var at = 0;
        try
        {
            while (at < tape.Length)
            {
                var tag = tape[at++];
                if (tag == TapeCodes.Run)
                {
                    var count = ReadVarint(tape, ref at);
                    // A wheel turn belongs to one frame, so repeats drop it. The run need not
                    // update last, since the next entry clears the wheel too.
                    var repeat = last with { Wheel = 0f };
                    for (var i = 0u; i < count; i++)
                    {
                        frames.Add(repeat);
                    }

                    continue;
                }

                if (tag == TapeCodes.Mark)
                {
                    var wave = TapeCodes.UnZigZag(ReadVarint(tape, ref at));
                    ulong sum = 0;
                    for (var i = 0; i < 8; i++)
                    {
                        sum |= (ulong)tape[at++] << (8 * i);
                    }

                    // The count so far places the mark: after 120 frames it is 120, and the
                    // checksum was taken during the frame at index 119.
                    marks.Add(new TapeMark(frames.Count, wave, sum));
                    continue;
                }

                if (tag > 63)
                {
                    throw new InvalidDataException($"the tape has an unknown entry {tag} at byte {at - 1}");
                }

                var f = last with { Wheel = 0f };
                // Fields come in the order FrameTapeWriter.Append writes them; reading one out of
                // turn would misread all the bytes after it.
                if ((tag & TapeCodes.StepBit) != 0)
                {
                    f = f with { Step = ReadStep(tape, ref at, ref lastTicks) };
                }

                if ((tag & TapeCodes.PointerBit) != 0)
                {
                    var x = ReadCoordinate(tape, ref at, ref lastX);
                    var y = ReadCoordinate(tape, ref at, ref lastY);
                    f = f with { Pointer = new Vector2(x, y) };
                }

                if ((tag & TapeCodes.FlagsBit) != 0)
                {
                    var flags = tape[at++];
                    f = f with
                    {
                        Held = (flags & TapeCodes.HeldFlag) != 0,
                        Present = (flags & TapeCodes.PresentFlag) != 0,
                        Secondary = (flags & TapeCodes.SecondaryFlag) != 0,
                        Background = (flags & TapeCodes.BackgroundFlag) != 0,
                    };
                }

                if ((tag & TapeCodes.WheelBit) != 0)
                {
                    f = f with { Wheel = ReadRaw(tape, ref at) };
                }

                if ((tag & TapeCodes.KeysBit) != 0)
                {
                    f = f with { Keys = ReadVarint(tape, ref at) };
                }

                if ((tag & TapeCodes.SizeBit) != 0)
                {
                    var w = (int)ReadVarint(tape, ref at);
                    var h = (int)ReadVarint(tape, ref at);
                    f = f with { Width = w, Height = h };
                }

                // Added only once its fields are all read, so an entry cut in the middle leaves no
                // half-filled frame.
                frames.Add(f);
                last = f;
            }
        }
        catch (IndexOutOfRangeException)
        {
            // The last entry was cut: what came before it stands.
        }

        return (frames.ToArray(), marks.ToArray());
    }

    /// <summary>
    /// A low bit of 1 means the exact float follows, and lastTicks stays put, just as in the
    /// writer. Otherwise the other bits are the zigzag difference from the last step that was whole
    /// ticks.
    /// </summary>
    private static float ReadStep(ReadOnlySpan<byte> tape, ref int at, ref int lastTicks)
    {
        var v = ReadVarint(tape, ref at);
        if ((v & 1) != 0)
        {
            return ReadRaw(tape, ref at);
        }

        lastTicks += TapeCodes.UnZigZag(v >> 1);
        return lastTicks / TapeCodes.TicksPerSecond;
    }

    /// <summary>
    /// Same scheme as the step, in whole pixels: with last at 100, a stored 20 halves to 10,
    /// unzigzags to 5 and gives 105.
    /// </summary>
    private static float ReadCoordinate(ReadOnlySpan<byte> tape, ref int at, ref int last)
    {
        var v = ReadVarint(tape, ref at);
        if ((v & 1) != 0)
        {
            return ReadRaw(tape, ref at);
        }

        last += TapeCodes.UnZigZag(v >> 1);
        return last;
    }

    private static float ReadRaw(ReadOnlySpan<byte> tape, ref int at)
    {
        uint bits = 0;
        for (var i = 0; i < 4; i++)
        {
            bits |= (uint)tape[at++] << (8 * i);
        }

        return BitConverter.UInt32BitsToSingle(bits);
    }

    /// <summary>
    /// Seven bits a byte, lowest first, with the high bit set while more follow: 0xAC 0x02 gives 44
    /// + (2 &lt;&lt; 7) = 300.
    /// </summary>
    private static uint ReadVarint(ReadOnlySpan<byte> tape, ref int at)
    {
        uint v = 0;
        var shift = 0;
        while (true)
        {
            var b = tape[at++];
            v |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return v;
            }

            shift += 7;
            // The fifth byte, at shift 28, is the last that can add to 32 bits, so a number that
            // goes on past it is refused.
            if (shift > 28)
            {
                throw new InvalidDataException("the tape has a number too long");
            }
        }
    }
}
