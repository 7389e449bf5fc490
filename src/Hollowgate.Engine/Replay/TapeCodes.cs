namespace Hollowgate.Engine.Replay;

/// <summary>
/// The byte codes of a frame tape. Each entry starts with a tag: 0 and a count is a run of frames that repeat the
/// one before; 1 to 63 is one frame carrying what changed (the tag's bits); <see cref="Mark"/> is a checksum.
/// Numbers are varints, signed ones zigzagged, and a step or a coordinate that is a whole number of ticks is sent
/// as the difference from the last one, so a steady frame costs nothing and an uneven one a byte or two.
/// </summary>
internal static class TapeCodes
{
    public const byte Run = 0;
    public const byte StepBit = 1;
    public const byte PointerBit = 2;
    public const byte FlagsBit = 4;
    public const byte WheelBit = 8;
    public const byte KeysBit = 16;
    public const byte SizeBit = 32;
    public const byte Mark = 0xFF;

    public const byte HeldFlag = 1;
    public const byte PresentFlag = 2;
    public const byte SecondaryFlag = 4;
    public const byte BackgroundFlag = 8;

    /// <summary>Steps measured by a window are rounded to this many a second (see <see cref="TapeTicks"/>).</summary>
    public const float TicksPerSecond = 10000f;

    public static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));

    public static int UnZigZag(uint v) => (int)(v >> 1) ^ -(int)(v & 1);
}

/// <summary>How a window's measured frame time is rounded before the frame uses it: to a tenth of a millisecond,
/// which no player can feel and which a replay stores in a byte or two instead of four.</summary>
public static class TapeTicks
{
    public static float Round(float seconds) => MathF.Round(seconds * TapeCodes.TicksPerSecond) / TapeCodes.TicksPerSecond;
}
