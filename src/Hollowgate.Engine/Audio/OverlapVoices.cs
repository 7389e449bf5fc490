namespace Hollowgate.Engine.Audio;

/// <summary>
/// Extra voices that let a clip overlap itself (many arrows at once). Each voice is made from one clip and is only
/// ever handed out again for that clip, so two clips of the same length can never play each other's sound.
/// </summary>
/// <typeparam name="TVoice">The backend's handle of one playable copy.</typeparam>
public sealed class OverlapVoices<TVoice>(Func<AudioClip, TVoice> create, Func<TVoice, bool> isPlaying, int limit = 64)
{
    private readonly Dictionary<AudioClip, List<TVoice>> _byClip = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many voices exist, over all clips.</summary>
    public int Count { get; private set; }

    /// <summary>Every voice made so far, for unloading.</summary>
    public IEnumerable<TVoice> All => _byClip.Values.SelectMany(v => v);

    /// <summary>An idle voice of <paramref name="clip"/>, made when none is idle; false once <c>limit</c> voices exist and all of this clip's are busy.</summary>
    public bool TryGetIdle(AudioClip clip, out TVoice voice)
    {
        if (!_byClip.TryGetValue(clip, out var voices))
        {
            voices = [];
            _byClip[clip] = voices;
        }

        foreach (var v in voices)
        {
            if (!isPlaying(v))
            {
                voice = v;
                return true;
            }
        }

        if (Count >= limit)
        {
            voice = default!;
            return false;
        }

        voice = create(clip);
        voices.Add(voice);
        Count++;
        return true;
    }
}
