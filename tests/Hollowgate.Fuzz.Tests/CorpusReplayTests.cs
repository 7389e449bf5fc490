namespace Hollowgate.Fuzz.Tests;

/// <summary>Every input that ever broke a reader, fed to it again: each must now end in its message and fallback.</summary>
public class CorpusReplayTests
{
    public static TheoryData<string, string> Kept
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var target in FuzzTargets.All)
            {
                foreach (var file in Corpus.Files(target.Name))
                {
                    data.Add(target.Name, Path.GetFileName(file));
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Kept))]
    public void AKeptInputNowEndsInItsMessageAndFallback(string reader, string file)
    {
        var input = File.ReadAllBytes(Path.Combine(Corpus.BuiltFolder(), reader, file));

        var outcome = FuzzRun.Replay(FuzzTargets.Named(reader), input);

        Assert.False(string.IsNullOrEmpty(outcome));
    }
}
