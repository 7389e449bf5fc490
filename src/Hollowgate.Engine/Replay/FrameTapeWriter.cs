using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Replay;

/// <summary>
/// Writes each frame the host runs onto a tape (see <see cref="TapeCodes"/>). The buffer is made once, large
/// enough for an hour of steady play, so recording allocates nothing frame by frame; it doubles only past that.
/// </summary>
public sealed class FrameTapeWriter
{
    private byte[] _buffer;
    private int _length;
    private int _sent;
    private TapeFrame _last;
    private bool _started;
    private int _run;
    private int _lastTicks;
    private int _lastX;
    private int _lastY;

    public FrameTapeWriter(int capacity = 256 * 1024) => _buffer = new byte[Math.Max(capacity, 64)];

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Bytes on the tape, the run being counted aside.</summary>
    public int Length => _length;

    /// <summary>Takes the frame the backend just wrote into <paramref name="input"/>.</summary>
    public void Capture(InputState input, float step, int width, int height, bool background)
    {
        uint keys = 0;
        for (var k = 1; k < InputState.KeyCount && k < 32; k++)
        {
            if (input.IsKeyDown((Key)k))
            {
                keys |= 1u << k;
            }
        }

        Append(new TapeFrame(step, input.PointerPosition, input.PointerHeld, input.PointerPresent, input.SecondaryHeld,
            input.WheelDelta, keys, width, height, background));
    }

    public void Append(in TapeFrame f)
    {
        Frames++;
        if (_started && f.Repeats(_last))
        {
            _run++;
            return;
        }

        FlushRun();
        Reserve(40);
        byte tag = 0;
        var last = _last;
        if (!_started || BitConverter.SingleToUInt32Bits(f.Step) != BitConverter.SingleToUInt32Bits(last.Step))
        {
            tag |= TapeCodes.StepBit;
        }

        if (!_started || f.Pointer != last.Pointer)
        {
            tag |= TapeCodes.PointerBit;
        }

        if (!_started || f.Held != last.Held || f.Present != last.Present || f.Secondary != last.Secondary || f.Background != last.Background)
        {
            tag |= TapeCodes.FlagsBit;
        }

        if (f.Wheel != 0f)
        {
            tag |= TapeCodes.WheelBit;
        }

        if (!_started || f.Keys != last.Keys)
        {
            tag |= TapeCodes.KeysBit;
        }

        if (!_started || f.Width != last.Width || f.Height != last.Height)
        {
            tag |= TapeCodes.SizeBit;
        }

        if (tag == 0)
        {
            // Only a wheel turn that stopped: a frame like the last, written as a run of one.
            _run = 1;
            _last = f;
            _started = true;
            return;
        }

        _buffer[_length++] = tag;
        if ((tag & TapeCodes.StepBit) != 0)
        {
            WriteStep(f.Step);
        }

        if ((tag & TapeCodes.PointerBit) != 0)
        {
            WriteCoordinate(f.Pointer.X, ref _lastX);
            WriteCoordinate(f.Pointer.Y, ref _lastY);
        }

        if ((tag & TapeCodes.FlagsBit) != 0)
        {
            _buffer[_length++] = (byte)((f.Held ? TapeCodes.HeldFlag : 0) | (f.Present ? TapeCodes.PresentFlag : 0)
                | (f.Secondary ? TapeCodes.SecondaryFlag : 0) | (f.Background ? TapeCodes.BackgroundFlag : 0));
        }

        if ((tag & TapeCodes.WheelBit) != 0)
        {
            WriteRaw(f.Wheel);
        }

        if ((tag & TapeCodes.KeysBit) != 0)
        {
            WriteVarint(f.Keys);
        }

        if ((tag & TapeCodes.SizeBit) != 0)
        {
            WriteVarint((uint)Math.Max(f.Width, 0));
            WriteVarint((uint)Math.Max(f.Height, 0));
        }

        _last = f;
        _started = true;
    }

    /// <summary>A checksum of the game's state, taken during the last frame written.</summary>
    public void Mark(int wave, ulong checksum)
    {
        FlushRun();
        Reserve(20);
        _buffer[_length++] = TapeCodes.Mark;
        WriteVarint(TapeCodes.ZigZag(wave));
        for (var i = 0; i < 8; i++)
        {
            _buffer[_length++] = (byte)(checksum >> (8 * i));
        }
    }

    /// <summary>Ends the run being counted, so every frame so far is in the bytes.</summary>
    public void FlushRun()
    {
        if (_run == 0)
        {
            return;
        }

        Reserve(8);
        _buffer[_length++] = TapeCodes.Run;
        WriteVarint((uint)_run);
        _run = 0;
    }

    /// <summary>Every frame so far, as bytes (the run being counted is closed first).</summary>
    public ReadOnlySpan<byte> Written()
    {
        FlushRun();
        return _buffer.AsSpan(0, _length);
    }

    /// <summary>The bytes written since the last call: what a journal on disk still lacks.</summary>
    public ReadOnlySpan<byte> TakeUnsent()
    {
        FlushRun();
        var span = _buffer.AsSpan(_sent, _length - _sent);
        _sent = _length;
        return span;
    }

    private void WriteStep(float step)
    {
        var ticks = (int)MathF.Round(step * TapeCodes.TicksPerSecond);
        if (BitConverter.SingleToUInt32Bits(ticks / TapeCodes.TicksPerSecond) == BitConverter.SingleToUInt32Bits(step))
        {
            WriteVarint(TapeCodes.ZigZag(ticks - _lastTicks) << 1);
            _lastTicks = ticks;
        }
        else
        {
            WriteVarint(1);
            WriteRaw(step);
        }
    }

    private void WriteCoordinate(float v, ref int last)
    {
        if (v == MathF.Floor(v) && MathF.Abs(v) < (1 << 24))
        {
            var whole = (int)v;
            WriteVarint(TapeCodes.ZigZag(whole - last) << 1);
            last = whole;
        }
        else
        {
            WriteVarint(1);
            WriteRaw(v);
        }
    }

    private void WriteRaw(float v)
    {
        var bits = BitConverter.SingleToUInt32Bits(v);
        for (var i = 0; i < 4; i++)
        {
            _buffer[_length++] = (byte)(bits >> (8 * i));
        }
    }

    private void WriteVarint(uint v)
    {
        while (v >= 0x80)
        {
            _buffer[_length++] = (byte)(v | 0x80);
            v >>= 7;
        }

        _buffer[_length++] = (byte)v;
    }

    private void Reserve(int bytes)
    {
        if (_length + bytes > _buffer.Length)
        {
            Array.Resize(ref _buffer, _buffer.Length * 2);
        }
    }
}
