namespace Hollowgate.Game.assets.sound;

/// <summary>The lead voice of a piece.</summary>
public enum LeadVoice
{
    Recorder,
    Horn,
    Shawm,
}

/// <summary>
/// A short looping piece written out: tempo and metre, one chord per bar ("Dm", "C", "F#"), the melody as
/// "note/beats" tokens ("D5/1.5", "-/1" a rest), and a drum bar as letters per step (see
/// <see cref="Instruments.Drum"/>), with a fill for the last bar. Lute arpeggios or a string pad carry the
/// chords; the bass plays the root in the given rhythm.
/// </summary>
public sealed record SongSheet(
    string Name,
    float Bpm,
    int BeatsPerBar,
    string Chords,
    string Melody,
    LeadVoice Lead,
    string DrumBar,
    string DrumFill,
    bool LuteArpeggio,
    string BassRhythm)
{
    public float BeatSeconds => 60f / Bpm;

    public int Bars => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    public float Seconds => Bars * BeatsPerBar * BeatSeconds;
}
