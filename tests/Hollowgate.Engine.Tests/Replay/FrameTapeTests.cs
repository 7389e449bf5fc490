using System.Numerics;
using Hollowgate.Engine.Replay;

namespace Hollowgate.Engine.Tests.Replay;

public sealed class FrameTapeTests
{
    private static readonly TapeFrame Still = new(1f / 60f, new Vector2(640, 360), false, true, false, 0f, 0, 1280, 720, false);

    public static TheoryData<string, TapeFrame[]> Tapes => new()
    {
        { "steady frames", Enumerable.Repeat(Still, 500).ToArray() },
        { "window steps in ticks, and odd ones", [Still with { Step = 0.0167f }, Still with { Step = 0.0212f }, Still with { Step = 0.0167f }, Still with { Step = 0.013333f }, Still with { Step = 0f }, Still with { Step = 0.1f }] },
        { "a click and a drag at whole and fractional points", [Still with { Held = true }, Still with { Held = true, Pointer = new(700, 300) }, Still with { Pointer = new(700.5f, 299.25f) }, Still with { Pointer = new(-3, 9000) }] },
        { "a wheel turn does not repeat into the next frames", [Still with { Wheel = 1.5f }, Still, Still, Still with { Wheel = -1f }, Still with { Wheel = -1f }] },
        { "keys, the right button, the pointer leaving, the background", [Still with { Keys = 1u << 5 }, Still with { Keys = (1u << 5) | (1u << 17) }, Still with { Secondary = true }, Still with { Present = false }, Still with { Background = true }, Still] },
        { "a window resized", [Still, Still with { Width = 1920, Height = 1080 }, Still with { Width = 1920, Height = 1080 }, Still] },
    };

    [Theory]
    [MemberData(nameof(Tapes))]
    public void Frames_come_back_exactly(string what, TapeFrame[] frames)
    {
        var writer = new FrameTapeWriter(64);
        foreach (var f in frames)
        {
            writer.Append(f);
        }

        var (read, marks) = FrameTapeReader.Read(writer.Written());
        Assert.True(frames.SequenceEqual(read), what);
        Assert.Empty(marks);
        Assert.Equal(frames.Length, writer.Frames);
    }

    [Fact]
    public void Marks_keep_their_frame_and_a_run_split_by_one_stays_whole()
    {
        var writer = new FrameTapeWriter();
        for (var i = 0; i < 100; i++)
        {
            writer.Append(Still);
            if (i is 9 or 49)
            {
                writer.Mark(i == 9 ? -1 : 3, 0xDEADBEEF_00000000UL + (ulong)i);
            }
        }

        var (frames, marks) = FrameTapeReader.Read(writer.Written());
        Assert.Equal(100, frames.Length);
        Assert.Equal([new TapeMark(10, -1, 0xDEADBEEF_00000009UL), new TapeMark(50, 3, 0xDEADBEEF_00000031UL)], marks);
    }

    [Fact]
    public void Steady_play_costs_almost_nothing_and_uneven_window_steps_a_byte_or_two()
    {
        var steady = new FrameTapeWriter();
        var uneven = new FrameTapeWriter();
        for (var i = 0; i < 36_000; i++)
        {
            steady.Append(Still);
            uneven.Append(Still with { Step = TapeTicks.Round(0.0167f + ((i * 7919 % 31) - 15) * 0.0001f) });
        }

        Assert.True(steady.Written().Length < 32, $"{steady.Length} bytes for steady frames");
        Assert.True(uneven.Written().Length < 36_000 * 3, $"{uneven.Length} bytes for uneven frames");
    }

    [Fact]
    public void A_tape_cut_mid_entry_gives_the_frames_before_the_cut()
    {
        var writer = new FrameTapeWriter();
        writer.Append(Still);
        writer.Append(Still with { Pointer = new Vector2(1.5f, 2.5f) });
        var whole = writer.Written().ToArray();
        var (frames, _) = FrameTapeReader.Read(whole.AsSpan(0, whole.Length - 2));
        Assert.Equal([Still], frames);
    }

    [Fact]
    public void Unsent_bytes_are_each_taken_once_and_add_up_to_the_tape()
    {
        var writer = new FrameTapeWriter();
        var sent = new List<byte>();
        for (var i = 0; i < 50; i++)
        {
            writer.Append(Still with { Pointer = new Vector2(i % 7, 0) });
            if (i % 9 == 0)
            {
                sent.AddRange(writer.TakeUnsent().ToArray());
            }
        }

        sent.AddRange(writer.TakeUnsent().ToArray());
        Assert.Equal(writer.Written().ToArray(), sent);
    }

    [Fact]
    public void A_replay_file_keeps_its_header_and_tape_and_refuses_what_is_not_one()
    {
        var header = new ReplayHeader { ["version"] = "1.2.3", ["record"] = "<xml>\nlines</xml>" };
        header.Set("time", 12.345678901234);
        var bytes = ReplayFile.Write(header, [1, 2, 3]);
        var (back, tape) = ReplayFile.Read(bytes);
        Assert.Equal(header.Entries, back.Entries);
        Assert.Equal(12.345678901234, back.Double("time"));
        Assert.Equal([1, 2, 3], tape);
        Assert.Throws<InvalidDataException>(() => ReplayFile.Read("not a replay"u8.ToArray()));
        Assert.Throws<InvalidDataException>(() => ReplayFile.Read(bytes[..(bytes.Length / 2)]));
    }
}
