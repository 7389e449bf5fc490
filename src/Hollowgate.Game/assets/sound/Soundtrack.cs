namespace Hollowgate.Game.assets.sound;

/// <summary>The game's pieces: a calm dorian air for the menus and two battle pieces, all in the same modal,
/// old-world colour (open fifths, lute, recorder, horns, shawm, frame drums).</summary>
public static class Soundtrack
{
    /// <summary>The menus: D dorian in three, lute and recorder over a frame drum.</summary>
    public static readonly SongSheet Menu = new(
        "music_menu",
        100f,
        3,
        "Dm Dm C C Dm Dm Am Am G G C C Dm C Dm Dm",
        "A4/1 D5/1 E5/1 F5/2 E5/1 D5/1 C5/1 E5/1 G4/3 "
        + "A4/1 D5/1 F5/1 A5/2 G5/1 E5/1 F5/1 E5/1 C5/1.5 B4/0.5 A4/1 "
        + "B4/1 D5/1 G5/1 F5/1.5 E5/0.5 D5/1 E5/1 G5/1 C5/1 E5/2 -/1 "
        + "F5/1 E5/1 D5/1 C5/1 E5/1 G4/1 A4/1 C5/0.5 E5/0.5 D5/1 D5/2.5 -/0.5",
        LeadVoice.Recorder,
        "B.t.t.",
        "B.t.tt",
        LuteArpeggio: true,
        BassRhythm: "R.....");

    /// <summary>The first battle: E minor march, horn over strings, kick and snare.</summary>
    public static readonly SongSheet BattleMarch = new(
        "music_battle_march",
        120f,
        4,
        "Em Em C D Em Em C D Am Am Em Em C D B Em",
        "E4/1.5 F#4/0.5 G4/1 B4/1 A4/1 G4/1 F#4/2 G4/1 E4/1 C5/1 B4/1 A4/3 -/1 "
        + "E4/1.5 F#4/0.5 G4/1 B4/1 E5/1 D5/1 B4/2 C5/1 B4/1 A4/1 G4/1 F#4/2 D4/1 -/1 "
        + "A4/1.5 B4/0.5 C5/1 E5/1 D5/1 C5/1 A4/2 B4/1.5 C5/0.5 B4/1 G4/1 E4/2 G4/1 B4/1 "
        + "C5/1.5 D5/0.5 E5/1 C5/1 D5/1.5 E5/0.5 F#5/1 D5/1 D#5/2 B4/1 F#4/1 E4/3 -/1",
        LeadVoice.Horn,
        "K.h.S.h.K.K.S.h.",
        "K.h.S.h.K.S.SSTT",
        LuteArpeggio: false,
        BassRhythm: "R.R.5.R.R.R.5.8.");

    /// <summary>The second battle: D minor siege, shawm over lute and war drums.</summary>
    public static readonly SongSheet BattleSiege = new(
        "music_battle_siege",
        140f,
        4,
        "Dm Dm Bb A Dm Dm Gm A Bb C Dm Dm Gm A Dm Dm",
        "D5/0.5 A4/0.5 D5/0.5 E5/0.5 F5/1 E5/0.5 D5/0.5 C#5/0.5 D5/0.5 E5/0.5 F5/0.5 A5/2 "
        + "G5/0.5 F5/0.5 D5/1 Bb4/1 D5/1 C#5/1 E5/1 A4/2 "
        + "D5/0.5 A4/0.5 D5/0.5 E5/0.5 F5/1 G5/0.5 A5/0.5 Bb5/1 A5/1 F5/1 D5/1 "
        + "G5/1 F5/0.5 E5/0.5 D5/1 Bb4/1 A4/1 C#5/1 E5/1 -/1 "
        + "F5/1 D5/1 Bb4/1 D5/1 E5/1 G5/1 C5/1 E5/1 F5/1.5 E5/0.5 D5/1 A4/1 D5/2 F5/1 A5/1 "
        + "Bb5/1 A5/1 G5/1 D5/1 C#5/1 E5/1 A5/1 G5/1 F5/1 E5/1 D5/1 C#5/1 D5/3 -/1",
        LeadVoice.Shawm,
        "T..T..K.T..T.S.S",
        "T.T.T.T.TTTTS.SS",
        LuteArpeggio: true,
        BassRhythm: "R...R...8...R...");
}
