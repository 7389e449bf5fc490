using Hollowgate.Bench;

if (args is ["sound", ..])
{
    SoundBench.Run(args.Length > 1 ? args[1] : null);
    return;
}

Console.WriteLine("bench: not written yet");
