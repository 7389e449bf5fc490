using System.Diagnostics;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game.core;

namespace Hollowgate.Bench;

/// <summary>Times the synthesis of the whole sound bank and, given a folder, writes every clip there as WAV.</summary>
internal static class SoundBench
{
    public static void Run(string? folder)
    {
        // The first build includes JIT; the later ones are the steady cost.
        for (var run = 0; run < 4; run++)
        {
            var watch = Stopwatch.StartNew();
            _ = new SoundBank();
            Console.WriteLine($"sound bank {(run == 0 ? "(cold)" : "(warm)")}: {watch.Elapsed.TotalMilliseconds:F0} ms");
        }

        if (folder is null)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        var bank = SoundBank.Shared;
        foreach (var member in Enum.GetValues<TheSound.SOUND_IN_GAME>())
        {
            WavWriter.Write(Path.Combine(folder, member + ".wav"), bank.Effect(member));
        }

        foreach (var track in bank.Soundtrack)
        {
            WavWriter.Write(Path.Combine(folder, track.Name + ".wav"), track);
        }

        Console.WriteLine($"wrote {Enum.GetValues<TheSound.SOUND_IN_GAME>().Length + bank.Soundtrack.Count} clips to {folder}");
    }
}
