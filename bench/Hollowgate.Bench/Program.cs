if (args.Length > 0 && args[0] == "art")
{
    Hollowgate.Bench.ArtBench.Run();
    return;
}

Console.WriteLine("bench: not written yet (try: art)");
